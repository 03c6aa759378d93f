namespace Talevo.Tools.Diagnostics;

/// <summary>Shows the smoothed frame time and the present frame rate in the lower left corner, once it is switched on.</summary>
public sealed class UIFPSDisplay : Component
{
    const float Smoothing = 0.1f;
    const float FontSize = 24;

    static readonly Color Navy = new(0, 0, 0.5f);

    Node readout = null!;
    Label label = null!;
    float deltaTime;

    public static UIFPSDisplay? instance
    {
        get => Held.Of.instance;
        private set => Held.Of.instance = value;
    }

    public bool isShowed { get; private set; }

    public void Show(bool value) => readout.Active = isShowed = value;

    protected override void OnCreate()
    {
        instance = this;
        Node.Persistent = true;
        label = new()
        {
            FontSize = FontSize,
            Color = Navy,
            Alignment = TextAlignment.TopLeft,
            Wrap = false,
            Margin = new(6, 7),
        };

        // Navy alone would be lost on a dark scene.
        readout = Kit.Block("Readout", Theme.Surface.WithAlpha(0.85f), Theme.SmallRadius).With(label);
        readout.Pin(Anchor.BottomLeft, new(10, 60)).Sized(200, 50).Hidden();
        Node.With(OverlaySettings.Panel(OverlaySettings.ToastOrder)).Add(readout);
    }

    protected override void OnUpdate()
    {
        deltaTime += (Time.RealDelta - deltaTime) * Smoothing;
        if (isShowed && Time.RealDelta > 0)
            label.Text = $"{deltaTime * 1000:0.0} ms ({(int)(1 / Time.RealDelta):0} fps)";
    }

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        public UIFPSDisplay? instance;
    }
}
