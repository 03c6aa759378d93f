using Talevo.Tools.Controls.Gestures;

namespace Talevo.Tools.Controls;

/// <summary>A labelled button that can be dragged out of the way, anywhere within its parent.</summary>
public sealed class FloatingButton : Component
{
    public event Action? Clicked;

    public Label TitleElement => Node.Element<Label>("title");

    public string Title
    {
        set => TitleElement.Text = value;
    }

    public static Node Piece(string name, string title = "Title") =>
        Kit.Row(name, ConsoleKit.Label("title", title).Bold().Lines(1))
            .Styled(StyleSheet.Selectable)
            .Pinned(Anchor.TopLeft)
            .With(new FloatingButton());

    protected override void OnCreate() =>
        Node.Attach(new MoveAndClickable(Node, new(MinMove: 1))).Clicks.Clicked += () => Clicked?.Invoke();
}
