namespace Talevo.UI.Overlays;

/// <summary>A dimming layer that fades in each time it is shown.</summary>
public sealed class UIBlocking : Component
{
    const float crossFadeTime = 0.2f;

    /// <summary>Puts such a layer behind the other children of a node.</summary>
    public static Node Setup(Node parent) => Backdrop.Add(ResourceLoader.UIFolder + "Blocking", parent);

    protected override void OnEnable()
    {
        if (Node.Get<Graphic>() is { } layer)
            StartRoutine(Routine.Over(crossFadeTime, share => layer.Tint = layer.Tint.WithAlpha(share)));
    }
}
