/*
 * Tells the reader that free diamonds have reached their limit and offers more room. Setup
 * connects the info, confirm and extend actions, and hands the extend button's state to
 * SetupExtendBtn, which can also be called alone to refresh it on the open dialog.
 */
namespace Talevo.Shop.Dialogs;

/// <summary>Says that there is no room for more free diamonds, and offers to extend it.</summary>
public sealed class UIFreeDiamondReachLimit : UIDialogBase
{
    public ButtonManager infoBtn = null!;
    public ButtonManager confirmBtn = null!;
    public ExtendCapacityButton extendBtn = null!;

    public void Setup(SetupParam param)
    {
        // The info action is attached directly, so it does not close this dialog by itself, unlike
        // the confirm action, which goes through CloseAfter.
        infoBtn.AddAndReplaceListener(param.onInfo);
        confirmBtn.AddAndReplaceListener(() => CloseAfter(param.onConfirm));
        SetupExtendBtn(param.extendCount, param.maxExtendCount, param.onExtend);
    }

    /// <summary>
    /// Leaving out onExtend keeps the action set earlier, so only the counts change. At 1 of 2 the
    /// button can still be pressed; at 2 of 2 it is turned off.
    /// </summary>
    public void SetupExtendBtn(long extendCount, long maxExtendCount, Action? onExtend = null) =>
        extendBtn.Setup(extendCount, maxExtendCount, onExtend);

    [Template(ResourceLoader.UIFolder + "Templates/FreeDiamondReachLimitDialog")]
    static Node Template()
    {
        var view = new UIFreeDiamondReachLimit();
        const string advice = "ใช้เพชร|ที่มีอยู่ หรือ|ดูโฆษณา|เพื่อ|ขยายจำนวน แล้ว|กลับมา|รับรางวัล|อีกครั้ง";
        return Kit.Dialog(
                view,
                Kit.BodyText("Message", advice).Centered(),
                Kit.TextButton("Info", "เก็บได้สูงสุดเท่าไร", Icons.Info).At(x: Align.Center).As(out view.infoBtn),
                Kit.ButtonColumn(
                    ExtendCapacityButton.Piece().As(out view.extendBtn),
                    Kit.PrimaryButton(Kit.MainButton, "ตกลง", out view.confirmBtn)
                )
            )
            .Titled("เพชรจากระบบ|เต็มแล้ว")
            .Illustrated(Kit.Art("reward-diamond", 280, 280))
            .Closable();
    }

    /// <summary>The extensions used and allowed, and the outcomes.</summary>
    public readonly record struct SetupParam(
        long extendCount,
        long maxExtendCount,
        Action? onInfo = null,
        Action? onConfirm = null,
        Action? onExtend = null
    );
}
