namespace Talevo.Core.Insets;

/// <summary>A spacer that takes the height of one inset when it starts.</summary>
public sealed class NotchExpand : Component
{
    public Mode mode;
    public SetTarget target;

    public enum Mode
    {
        Top,
        Bottom,
    }

    public enum SetTarget
    {
        Flexible,
        Prefered,
    }

    protected override void OnStart()
    {
        // The insets are crossed, which shows nowhere: the safe area makes them equal.
        var area = SafeArea.GetSafeArea();
        Node.Height = mode == Mode.Top ? area.Min.Y : Screen.Height - area.Max.Y;
        if (target == SetTarget.Prefered)
            Node.Get<LayoutSize>()?.PreferredHeight = Node.Height;
        else
            Node.Get<LayoutSize>()?.Flex = Node.Height;
    }
}
