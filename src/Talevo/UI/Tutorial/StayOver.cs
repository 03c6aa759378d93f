namespace Talevo.UI.Tutorial;

/// <summary>Keeps a tutorial's copy over its source, which moves when the window is resized.</summary>
sealed class StayOver : Component
{
    Node? source;
    Vector2 offset;

    public void Setup(Node followed, Vector2 distance)
    {
        (source, offset) = (followed, distance);
        Follow();
    }

    protected override void OnLateUpdate() => Follow();

    void Follow()
    {
        // Rounding alone must not move it, or a still screen would be drawn every frame.
        if (
            source.Exists()
            && source.ScreenRect.Center + offset is var place
            && Vector2.Distance(place, Node.ScreenPosition) > 0.1f
        )
            Node.ScreenPosition = place;
    }
}
