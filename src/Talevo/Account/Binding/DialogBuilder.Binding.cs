/*
 * Opens the dialogs for binding an account and for deleting it. A purchase prompt can lead to the
 * binding dialog, whose delete button leads to a warning and then to a confirmation that asks for
 * the user id. The delete request is sent after that id has been typed correctly. AccountBinder
 * does the provider sign-in and reports new bindings.
 */
using Talevo.Account.Binding;

namespace Talevo.UI.Dialogs;

public sealed partial class DialogBuilder
{
    /// <summary>Opens nothing while the providers are on offer already.</summary>
    public void NewBindAccountDialog(GameState gameState)
    {
        if (Scenes.Find<UIBindAccount>() is null)
            Open<UIBindAccount>("BindAccountDialog", it => SetupBindAccount(it, gameState));
    }

    /// <summary>
    /// Agreeing leads on to the binding dialog; declining has no action of its own.
    /// </summary>
    public void NewDialogAskBindAccount(GameState gameState) =>
        NewConfirmDialog(
            "แจ้งเตือน",
            "คุณต้องผูกบัญชีก่อน ถึงจะสามารถซื้อสินค้า In app purchase ได้",
            () => NewBindAccountDialog(gameState),
            null,
            "ตกลง",
            "ยกเลิก"
        );

    public void NewDialogDeleteAccount(GameState gameState) =>
        Open<UIDeleteAccountDialog>(
            "DeleteAccountDialog",
            it => it.Setup(() => NewDialogConfirmDeleteAccount(gameState))
        );

    public void NewDialogConfirmDeleteAccount(GameState gameState)
    {
        // Read once, so the id that is shown, the one that is compared and the one sent for
        // deletion are the same.
        var id = gameState.GetUserId();
        Open<UIConfirmDeleteAccount>(
            "ConfirmDeleteAccountDialog",
            it =>
                it.Setup(
                    $"User ID : {id}",
                    $"{id}",
                    onComplete: () =>
                    {
                        // What the reader did last reaches the server before the account goes.
                        NetworkHelper.SendHeld();
                        NetworkHelper.SendDeleteAccount((uint)id);
                    },
                    onEmpty: () => Refuse("กรุณากรอกเลข User ID"),
                    onError: () => Refuse("กรอกเลข User ID ไม่ถูกต้อง")
                )
        );

        // The confirmation closes with any answer, so after a refusal the reader has to start the
        // deletion again.
        void Refuse(string reason) => NewTextCustomDialog(new("ลบบัญชี", reason, "ตกลง"), disableClose: true);
    }

    void SetupBindAccount(UIBindAccount view, GameState gameState)
    {
        // With waitsForServer the binder shows the loading screen after a request, and the
        // callback given to Follow closes it when flags arrive, whether or not they hold a new
        // binding.
        var binder = new AccountBinder(this, UIBlockingScreen.Show, UIBlockingScreen.Close, waitsForServer: true);
        UIQueueShow.AddAwaited(view.Node);
        binder.Follow(view, gameState, _ => UILoading.Close());
        var param = binder.ViewParam(gameState, $"บัญชีของคุณคือ User ID : {gameState.GetUserId()}");
        // ViewParam leaves this false, which suits a panel that stays on its page; the dialog
        // instead closes as the delete warning takes over.
        view.Setup(param with { CloseOnDeleteUserPressed = true });
    }
}
