/*
 * Shows a limited-time promotion's offers and counts down to their end. Until Setup has stored an
 * end time, updates leave the text alone; afterwards each one rewrites the time left, or closes
 * the pop-up once the end has passed.
 */
using Talevo.Shop.Cards;

namespace Talevo.Shop.Promotions;

/// <summary>A pop-up with packs that are on offer until a set time, at which it closes.</summary>
public sealed class UILimitedTimePromotionPopup : UICloseable
{
    public UIText _timeLeftText = null!;
    public List<UIPopupButton> _buttons = [];

    DateTime? _endTime;

    /// <summary>
    /// Three units are shown: 1 day 02:03:04 gives 1, 2 and 3 without the seconds, while 23:59:59
    /// gives hours, minutes and seconds.
    /// </summary>
    public static string TimeLeftText(TimeSpan left) =>
        left.Days > 0
            ? Utility.WithUnits((left.Days, "วัน"), (left.Hours, "ชั่วโมง"), (left.Minutes, "นาที"))
            : Utility.WithUnits((left.Hours, "ชั่วโมง"), (left.Minutes, "นาที"), (left.Seconds, "วินาที"));

    public void Setup(Param param)
    {
        _endTime = param.endTime;
        // Zip stops at the shorter list, so buttons without an offer are not activated here.
        foreach (var (button, pack) in _buttons.Zip(param.buttonParams))
        {
            button.Node.Active = true;
            button.Setup(new(pack.OnClicked, pack.description, pack.price, pack.amount));
        }
    }

    public void UpdateTimeLeft()
    {
        // Without an end time the subtraction gives null, which ends the update here.
        if (_endTime - Utility.GetCurrentTime() is not { } left)
            return;
        if (left < TimeSpan.Zero)
            DoClose();
        else
            _timeLeftText.Text = TimeLeftText(left);
    }

    protected override void OnUpdate() => UpdateTimeLeft();

    public sealed record ButtonParam(
        Action<Action?> OnClicked,
        string description,
        string price,
        int amount,
        GameType.CurrencyType currencyType
    );

    /// <param name="endTime">In Thailand's time.</param>
    public sealed record Param(DateTime endTime, ButtonParam[] buttonParams);
}
