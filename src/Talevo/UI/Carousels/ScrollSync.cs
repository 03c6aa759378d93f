namespace Talevo.UI.Carousels;

/// <summary>Hands the position between two scroll views that take turns: to the first when enabled, to the second when disabled.</summary>
public sealed class ScrollSync : Component
{
    public ScrollView? scrollRect1;
    public ScrollView? scrollRect2;

    public static void Sync(ScrollView? from, ScrollView? to)
    {
        if (!from.Exists() || !to.Exists())
            return;
        to.HorizontalPosition = from.HorizontalPosition;
        to.Velocity = from.Velocity;
        from.StopMovement();
    }

    protected override void OnEnable() => Sync(scrollRect2, scrollRect1);

    protected override void OnDisable() => Sync(scrollRect1, scrollRect2);
}
