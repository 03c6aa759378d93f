namespace Talevo.Services.SafeArea;

/// <summary>Sizes its node to fill the cut-out at one edge of the screen.</summary>
public sealed class NotchExpand : SafeAreaComponent
{
    /// <summary>An edge of the screen.</summary>
    public enum Mode
    {
        Top,
        Bottom,
        Left,
        Right,
    }

    public Mode Edge { get; set; }

    public override void Apply(Edges insets)
    {
        if (Edge is Mode.Top or Mode.Bottom)
            Node.Height = Edge == Mode.Top ? insets.Top : insets.Bottom;
        else
            Node.Width = Edge == Mode.Left ? insets.Left : insets.Right;

        if (Node.Get<LayoutSize>() is { } wish)
            (wish.PreferredWidth, wish.PreferredHeight) = (Node.Width, Node.Height);
    }
}
