using Talevo.Home.Banners;
using Talevo.Shop.Promotions;

namespace Talevo.Shop.Cards;

/// <summary>A home banner that counts down to the end of its promotion, and then goes.</summary>
public sealed class UIPromotionBanner : UIHomeBanner
{
    public List<Label> _timeLeftTexts = [];

    DateTime? _endTime;

    /// <param name="time">In Thai time.</param>
    public void SetEndTime(DateTime time) => _endTime = time;

    protected override void OnUpdate()
    {
        if (_endTime - Utility.GetCurrentTime() is not { } left)
            return;
        if (left < TimeSpan.Zero)
        {
            Node.Active = false;
            return;
        }

        var text = UILimitedTimePromotionPopup.TimeLeftText(left);
        foreach (var label in _timeLeftTexts.TakeWhile(label => label.IsRunning))
            label.Text = text;
    }
}
