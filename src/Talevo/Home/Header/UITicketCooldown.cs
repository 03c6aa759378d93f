namespace Talevo.Home.Header;

/// <summary>A small dial on the header's ticket that empties as the next ticket comes.</summary>
public sealed class UITicketCooldown : Component
{
    // In finer steps the dial would have the whole screen drawn in every frame.
    const int Steps = 120;

    public Node cooldownObj = null!;
    public Image cooldownImage = null!;

    double cooldownTimer;
    DateTime? timer;

    /// <summary>Raised in every frame in which no ticket is on its way.</summary>
    public Signal OnEmptyTimer { get; } = new();

    public void Setup(DateTime? timer, double cooldownTimerConst)
    {
        UpdateCooldownConst(cooldownTimerConst);
        UpdateTimer(timer);
    }

    public void UpdateTimer(DateTime? timer) => (this.timer, cooldownObj.Active) = (timer, timer is not null);

    public void UpdateCooldownConst(double cooldown) => cooldownTimer = cooldown;

    internal static Node Build()
    {
        var view = new UITicketCooldown();
        var dial = Kit.Icon(new(solid: "M12 1A11 11 0 1 1 12 23A11 11 0 1 1 12 1Z"), 22)
            .Colored(Theme.Primary)
            .Set<Image>(it => it.Fill = ImageFill.Radial)
            .As(out view.cooldownImage);
        var disc = Kit.Layers("Dial", dial)
            .Sized(30)
            .Backed(Theme.Surface, Theme.Pill)
            .Pinned(Anchor.BottomRight, -8, -4);
        return Kit.Panel("Cooldown", disc.As(out view.cooldownObj)).With(view);
    }

    protected override void OnUpdate()
    {
        if (timer is not { } due)
        {
            OnEmptyTimer.Invoke();
            return;
        }
        if (!cooldownObj.Active)
            return;

        var ratio = (due - Time.LocalNow).TotalSeconds / cooldownTimer;
        cooldownImage.FillAmount = ratio > 0 ? (float)Math.Min(1, Math.Ceiling(ratio * Steps) / Steps) : 1;
        cooldownObj.Active = ratio > 0;
    }
}
