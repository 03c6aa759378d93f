using Talevo.Tools.Controls.Gestures;

namespace Talevo.Tools.Controls;

/// <summary>A panel that is dragged by its title bar, resized by its outline and raised by a press, within its parent.</summary>
public sealed class Window : Component
{
    Resizeable? resizeable;

    /// <summary>Raised at the end of a resize, and when the room around the window has changed.</summary>
    public event Action? SizeChanged;

    public Signal Closed => buttonClose.Require<Button>().Clicked;
    public Node contentContainer => Node.Element("container");

    /// <summary>The label that <see cref="Title"/> writes: the title bar's own, unless another has been put in its place.</summary>
    public Label TitleElement
    {
        get => field ?? Node.Element<Label>("title");
        set;
    }
    public bool IsFullSize => resizeable?.IsFullSize == true;

    public string Title
    {
        set => TitleElement.Text = value;
    }

    public bool ShowButtonClose
    {
        set => buttonClose.Active = value;
    }

    public bool HorizontalResize
    {
        get;
        set
        {
            field = value;
            resizeable?.HorizontalResize = value;
        }
    }

    public bool VerticalResize
    {
        get;
        set
        {
            field = value;
            resizeable?.VericalResize = value;
        }
    }

    Node headerButtonContainer => Node.Element("header-buttons");
    Node buttonClose => Node.Element("close");

    /// <summary>A window for a template, hanging from its parent's top left corner; give it a size.</summary>
    public static Node Piece(string name, Attributes attributes, params ReadOnlySpan<Node> content)
    {
        var header = Kit.Row(
            "header",
            // At full size the floating button lies on the bar's corner.
            ConsoleKit.Label("title").Styled(StyleSheet.Title).Centered(),
            Kit.Row("header-buttons").Styled(StyleSheet.HeaderButtons)
        );
        var window = Kit.Column(
                name,
                header.Styled(StyleSheet.Header),
                Kit.Column("container", content).Styled(StyleSheet.Container)
            )
            .Styled(StyleSheet.Window)
            .Pin(Anchor.TopLeft)
            .Attach(new Window());
        window.AddHeaderButton(ConsoleKit.IconButton("close", Icons.Close));
        (window.Title, window.ShowButtonClose, window.HorizontalResize, window.VerticalResize) = attributes;
        return window.Node;
    }

    public void SetFullSize() => resizeable?.SetFullSize();

    public void ShrinkTo(Vector2 room)
    {
        Node.Size = Vector2.Min(Node.Size, room);
        SizeChanged?.Invoke();
    }

    public void AddHeaderButton(Node button) =>
        headerButtonContainer.Add(button.Styled(StyleSheet.Label, StyleSheet.HeaderButton));

    protected override void OnCreate()
    {
        Node.Element("header").With(new Moveable(Node, minBeginMove: 0) { Cursor = Cursor.Move });
        Node.With(new FocusToFront());
        resizeable = new(Node) { HorizontalResize = HorizontalResize, VericalResize = VerticalResize };
        resizeable.SizeChanged += () => SizeChanged?.Invoke();
    }

    /// <summary>What a template says of a window.</summary>
    public sealed record Attributes(
        string Title = "Title",
        bool ButtonClose = false,
        bool HorizontalResize = false,
        bool VerticalResize = false
    );
}
