namespace Talevo.UI.Styling.Looks;

/// <summary>Slides the knob and colours the track of the toggle on its node.</summary>
public sealed class SwitchLook : Component
{
    const float Inset = 8;
    const float SlideTime = 0.12f;

    float progress;

    public Node Knob { get; set; } = null!;

    /// <summary>For a toggle that is on while its feature is off.</summary>
    public bool Inverted { get; set; }

    float Wanted => Node.Require<Toggle>().IsOn != Inverted ? 1 : 0;

    protected override void OnEnable() => Show(Wanted);

    // Its view sets the value after enabling it, and that is no change to be watched.
    protected override void OnStart() => Show(Wanted);

    protected override void OnUpdate()
    {
        var step = Time.RealDelta / SlideTime;
        if (progress != Wanted)
            Show(Math.Clamp(Wanted, progress - step, progress + step));
    }

    void Show(float share)
    {
        progress = share;
        Knob.X = float.Lerp(Inset, Node.Width - Knob.Width - Inset, Ease.InOutSine.At(share));
        Node.Require<Box>().Color = Color.Lerp(Theme.Track, Theme.Primary, share);
    }
}
