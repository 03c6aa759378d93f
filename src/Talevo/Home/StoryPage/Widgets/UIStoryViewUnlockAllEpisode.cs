namespace Talevo.Home.StoryPage.Widgets;

/// <summary>The offer to buy all remaining episodes of a light novel at once.</summary>
public sealed class UIStoryViewUnlockAllEpisode : Component
{
    public Node _discountLabel = null!;
    public UIText _discountText = null!;
    public ButtonManager _unlockBtn = null!;

    public void Setup(int discount, Action onUnlockBtnClicked)
    {
        _unlockBtn.AddAndReplaceListener(onUnlockBtnClicked);
        (_discountLabel.Active, _discountText.Text) = (discount > 0, $"-{discount}%");
    }

    public void Show() => Node.Active = true;

    public void Hide() => Node.Active = false;
}
