namespace Talevo.Shop.Rewards.Page;

/// <summary>Slides a line that is too long for its scroll view to its end, again and again.</summary>
public sealed class Marquee : Component
{
    /// <summary>In lengths of the hidden part per second.</summary>
    const float scrollSpeed = 0.2f;

    const float delayResetPosition = 2;
    const float cooldownAfterReset = 1;

    /// <summary>Stays disabled, so that the reader cannot drag it.</summary>
    public ScrollView view = null!;

    float elapsed;

    public bool CanScroll() => view.Content.Width > view.Viewport.Width;

    public void Restart() => elapsed = 0;

    public void ScrollDescription()
    {
        elapsed = (elapsed + Time.Delta) % (cooldownAfterReset + 1 / scrollSpeed + delayResetPosition);
        view.HorizontalPosition = Math.Clamp((elapsed - cooldownAfterReset) * scrollSpeed, 0, 1);
    }

    protected override void OnUpdate()
    {
        if (CanScroll())
            ScrollDescription();
    }
}
