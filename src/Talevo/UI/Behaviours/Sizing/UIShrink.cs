namespace Talevo.UI.Behaviours.Sizing;

/// <summary>Draws its node's top and bottom edges in by the screen's unsafe margins.</summary>
public sealed class UIShrink : Component
{
    public bool top;
    public bool bottom;

    protected override void OnStart()
    {
        // Crossed, like the notch components: the top takes the lower margin and the bottom the upper one.
        var safe = Core.Insets.SafeArea.GetSafeArea();
        if (top)
            Node.OffsetMax -= new Vector2(0, safe.Min.Y);
        if (bottom)
            Node.OffsetMin += new Vector2(0, Screen.Height - safe.Max.Y);
    }
}
