namespace Talevo.Core.Insets;

/// <summary>Makes a stretched panel give up the insets when it starts.</summary>
public sealed class NotchShrink : Component
{
    public bool top;
    public bool bottom;

    protected override void OnStart()
    {
        if (!top && !bottom)
            return;
        var area = SafeArea.GetSafeArea();
        Node.OffsetMin = Node.OffsetMin with { Y = bottom ? Screen.Height - area.Max.Y : 0 };
        Node.OffsetMax = Node.OffsetMax with { Y = top ? -area.Min.Y : 0 };
    }
}
