using Talevo.UI.Dialogs.Bodies;
using Talevo.UI.Dialogs.Queue;

namespace Talevo.UI.Dialogs;

public sealed partial class DialogBuilder
{
    /// <summary>
    /// Says that a purchase went through, with nothing that arrives on its own over it. A guest is offered binding by
    /// a button that says so; closing the notice declines it.
    /// </summary>
    /// <param name="offerBinding">Whether to offer binding, as a guest on Home is.</param>
    /// <param name="opened">Runs once the notice stands, or would have stood, on the screen.</param>
    public void NewPurchaseResultDialog(GameState gameState, bool offerBinding, Action opened)
    {
        Open<UINotice>(
            "NoticeDialog",
            it =>
            {
                UIQueueShow.HoldWhile(it.Node);
                if (offerBinding)
                {
                    it.Setup("ซื้อสินค้าสำเร็จ", "แจ้งเตือน", () => NewBindAccountDialog(gameState), showBtn: true);
                    it.confirm?.Node.AllInChildren<Label>().FirstOrDefault()?.Text = "ผูกบัญชี";
                }
                else
                    it.Setup("ซื้อสินค้าสำเร็จ", null, null, showBtn: true);
                it.Node.Get<UIDialogBase>()?.SetEnableCloseButton(offerBinding);
            }
        );
        // The notice is made from a posted action; this one comes after it, whether or not it was made.
        Dispatcher.Post(opened);
    }
}
