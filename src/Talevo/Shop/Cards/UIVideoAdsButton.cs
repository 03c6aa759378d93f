namespace Talevo.Shop.Cards;

/// <summary>The banner that counts today's bonus videos, with a badge while some are left.</summary>
public sealed class UIVideoAdsButton : Component
{
    public UIText timer = null!;
    public Node timerParent = null!;
    public UIText bonusRemainText = null!;
    public UIWithNotice notice = null!;

    public void SetTimerText(string text) => timer.Text = text;

    public UIText GetTimerText() => timer;

    public void SetActiveTimerParent(bool active) => timerParent.Active = active;

    public void SetBonusRemainText(string text) => bonusRemainText.Text = text;

    public void SetActiveNotice(bool active)
    {
        if (active)
            notice.ShowNotice();
        else
            notice.HideNotice();
    }
}
