namespace Talevo.Services.SafeArea;

/// <summary>A component that fits its node to the screen's cut-outs, once, when it starts.</summary>
public abstract class SafeAreaComponent : Component
{
    /// <summary>The canvas in whose units the node is measured; the screen when there is none.</summary>
    public Node? CanvasRect { get; set; }

    /// <summary>The margins around a safe area, in the units of a canvas that covers the screen.</summary>
    public static Edges Insets(Rect safeArea, Vector2 screen, Vector2 canvas)
    {
        var (lower, upper) = (safeArea.Min * canvas / screen, (screen - safeArea.Max) * canvas / screen);
        return new(lower.X, upper.Y, upper.X, lower.Y);
    }

    public abstract void Apply(Edges insets);

    protected override void OnStart() => Apply(Insets(Screen.SafeArea, Screen.Size, CanvasRect?.Size ?? Screen.Size));
}
