/*
 * Lists the reader's diamonds by source: paid, from ads and free, the last with its capacity and
 * the time left on an extension. OnCreate registers the close and timeout handlers once, while
 * Setup replaces texts, listeners and the countdown, which lets it run repeatedly on an open
 * dialog. When the countdown ends, the timer is cleared and the network helper is called.
 */
namespace Talevo.Shop.Dialogs;

/// <summary>Shows where the reader's diamonds come from, and how many free ones they may hold.</summary>
public sealed class UIDiamondInfo : UIDialogBase
{
    const string defaultDiamondTextColor = "#0FA4CD";
    const string ExtendedColor = "#FE9500";

    public UIText diamondText = null!;
    public UIText diamondFreeText = null!;
    public UIText diamondFreeExtendTimerText = null!;
    public UIText diamondAdsText = null!;
    public ButtonManager purchaseDiamondBtn = null!;
    public ExtendCapacityButton extendCapacityBtn = null!;
    public CountdownTimerUI extendDiamondTimer = null!;
    public ButtonManager infoBtn = null!;

    /// <summary>
    /// Kept in a field so that the cleanup handler, registered once, runs the action from the
    /// latest Setup. Registering in Setup instead would add another handler on each call.
    /// </summary>
    Action? onClose;

    /// <summary>May be called again on the open dialog.</summary>
    public void Setup(SetupParam param)
    {
        diamondText.Text = $"เพชรจากการเติมเงิน {Colored(param.diamond)} เม็ด";
        diamondAdsText.Text = $"เพชรจากการแลกโทเคนโฆษณา {Colored(param.diamondAds)} เม็ด";
        diamondFreeText.Text = $"เพชรจากระบบ {FreeOfCapacity(param)} เม็ด";
        // A null onExtendButtonPressed leaves the button's earlier action in place, so a refresh
        // may pass only new counts. The button is off once the count reaches the maximum, for
        // example at 2/2.
        extendCapacityBtn.Setup(
            param.currentDiamondFreeExtendCount,
            param.maxDiamondFreeExtendCount,
            param.onExtendButtonPressed
        );
        CountDownTo(param.extendDiamondFreeCapTimer);
        purchaseDiamondBtn.AddAndReplaceListener(() => CloseAfter(param.onPurchaseButtonPressed));
        infoBtn.AddAndReplaceListener(param.onDiamondFreeInfoPressed);
        onClose = param.onClose;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        AddCleanupEvent(() => onClose?.Invoke());
        // Clears the expired countdown before the update is sent, so the old time does not stay on
        // screen while a reply is awaited.
        extendDiamondTimer.OnTimeout.Add(() =>
        {
            CountDownTo(null);
            NetworkHelper.SendUpdateDiamondFreeExtendTimer();
        });
    }

    static string Colored(object value, string color = defaultDiamondTextColor) => $"<color={color}>{value}</color>";

    /// <summary>
    /// Writes the free diamonds as amount/capacity, or the amount alone when the capacity is zero
    /// or less. The capacity gets its own color tag inside the outer one: 320 diamonds, capacity
    /// 350 and one extension give 320/ in the default color and 350 in ExtendedColor. With no
    /// extension both parts share the default color.
    /// </summary>
    static string FreeOfCapacity(SetupParam param)
    {
        if (param.diamondFreeCapacity <= 0)
            return Colored(param.diamondFree);
        var color = param.currentDiamondFreeExtendCount > 0 ? ExtendedColor : defaultDiamondTextColor;
        return Colored($"{param.diamondFree}/{Colored(param.diamondFreeCapacity, color)}");
    }

    /// <summary>
    /// Starts the countdown to end, or with null switches the timer off and leaves the line empty.
    /// The text is cleared first because a disabled timer would not be there to replace the old
    /// time, and the caption carries CollapseWhenEmpty.
    /// </summary>
    void CountDownTo(DateTime? end)
    {
        diamondFreeExtendTimerText.Text = "";
        extendDiamondTimer.Enabled = end is not null;
        // The description is a plain string, not an interpolated one, so {time} reaches the timer
        // as a literal placeholder and must stay in the text.
        extendDiamondTimer.SetupTimer(
            CountdownTimerUI.TimerType.FloorDay,
            end,
            diamondFreeExtendTimerText,
            descTime: "<color=#FF0000>(เหลือ {time})</color>"
        );
    }

    [Template(ResourceLoader.UIFolder + "Templates/DiamondInfo")]
    static Node Template()
    {
        var view = new UIDiamondInfo();
        var free = Kit.Column(
            "Free",
            Line("Amount", out view.diamondFreeText),
            Kit.Caption("Timer").With(new CollapseWhenEmpty()).As(out view.diamondFreeExtendTimerText)
        );
        var info = Kit.IconButton("Info", Icons.Info).Sized(80).Colored(Theme.Primary).As(out view.infoBtn);
        return Kit.Dialog(
                view,
                Source(Icons.Wallet, Theme.Primary, Line("Paid", out view.diamondText)),
                Source(Icons.Video, Theme.Violet, Line("Ads", out view.diamondAdsText)),
                Source(Icons.Gift, Theme.Romance, free).Add(info),
                Kit.ButtonColumn(
                    Kit.Button(Kit.MainButton, "เติมเพชร", ButtonLook.Reward).As(out view.purchaseDiamondBtn),
                    ExtendCapacityButton.Piece().As(out view.extendCapacityBtn)
                )
            )
            .Titled("เพชร|ของฉัน")
            .Illustrated(Kit.Art("reward-diamond", 280, 280))
            .Closable()
            .As(out view.extendDiamondTimer);

        // Creates one caption and hands its text back through the out argument, so each source
        // line ends up in the field that Setup writes.
        static Node Line(string name, out UIText text) => Kit.Caption(name).Colored(Theme.Text).As(out text);

        static Node Source(Icon icon, Color color, Node text) =>
            Kit.Row("Source", Kit.IconDisc(icon, color, 72), text.Flex())
                .Gap(24)
                .Pad(24, 16)
                .Backed(Theme.Ground, Theme.CardRadius);
    }

    /// <summary>The diamonds by source, the state of the free ones' capacity, and the outcomes.</summary>
    public readonly record struct SetupParam(
        long diamond,
        long diamondFree,
        long diamondFreeCapacity,
        long currentDiamondFreeExtendCount,
        long maxDiamondFreeExtendCount,
        DateTime? extendDiamondFreeCapTimer,
        long diamondAds,
        Action? onPurchaseButtonPressed = null,
        Action? onDiamondFreeInfoPressed = null,
        Action? onExtendButtonPressed = null,
        Action? onClose = null
    );
}
