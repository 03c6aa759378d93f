using static Talevo.Tools.Controls.ConsoleTheme;

namespace Talevo.Tools.Controls;

/// <summary>The kit's pieces in the console's dark dress.</summary>
public static class ConsoleKit
{
    /// <summary>The root of one of the console's screens; the pointer goes through it to the app.</summary>
    public static Node Document(params ReadOnlySpan<Node> children) =>
        Kit.Panel("Document", children).With(OverlaySettings.Panel(OverlaySettings.ConsoleOrder)).With(new Desk());

    /// <summary>A window that stays put over a dimmed screen; its cross is "close-button".</summary>
    public static Node Dialog(string title, params ReadOnlySpan<Node> body)
    {
        var header = Kit.Row(
                "header",
                Label("title", title).Styled(StyleSheet.Title),
                IconButton("close-button", Icons.Close).Styled(StyleSheet.HeaderButton)
            )
            .Styled(StyleSheet.Header);
        var frame = Kit.Column("frame", header, Kit.Column("container", body).Styled(StyleSheet.Container))
            .Styled(StyleSheet.Window)
            .Flex();
        return Kit.Column("Dialog", frame)
            .Pad(Theme.PageMargin, 160)
            .Backed(Theme.Scrim)
            .Blocking()
            .ClosedByBackKey("close-button");
    }

    /// <summary>A <see cref="Dialog"/> that is only as high as its body.</summary>
    public static Node SmallDialog(string title, params ReadOnlySpan<Node> body) =>
        Dialog(title, Kit.Column("body", body).Pad(RowPadding).Gap(24))
            .Justified(Align.Center)
            .Part("frame", frame => frame.Flex(0));

    /// <summary>While the node is shown, the back key presses this button of it and does not reach the app.</summary>
    public static Node ClosedByBackKey(this Node node, string button) =>
        node.With(new BackKeyCatcher()).Set<BackKeyCatcher>(it => it.Pressed.Wire(node.Element<Button>(button).Press));

    /// <summary>A strip of controls above or below a list.</summary>
    public static Node Toolbar(string name, params ReadOnlySpan<Node> controls) =>
        Kit.Row(name, controls).Pad(Gap).Gap(12);

    public static Node Label(string name, string text = "") =>
        Kit.BodyText(name, text).Verbatim().Styled(StyleSheet.Label);

    /// <summary>Log text, which may carry colour tags.</summary>
    public static Node Code(string name) =>
        Label(name).TextSize(CodeSize).Set<UIText>(it => (it.Font, it.Markup) = (Font.Mono, true));

    public static Node Rule() => Kit.Block("rule", Bar).Tall(Hairline);

    public static Node Button(string name, string text, Icon? icon = null)
    {
        var button = Kit.Row(name).Justified(Align.Center).Gap(8).Pad(20, 0).Tall(ControlHeight);
        if (icon is not null)
            button.Add(Kit.Icon(icon, 36));
        if (text != "")
            button.Add(Label("Text", text).Lines(1));
        return Lit(button.Styled(StyleSheet.Label).Backed(ConsoleTheme.Control, Theme.SmallRadius).Tappable());
    }

    public static Node IconButton(string name, Icon icon) => Button(name, "", icon).Wide(ControlHeight);

    public static Node MainButton(string name, string text, Icon? icon = null) =>
        Button(name, text, icon).Backed(Theme.Primary);

    public static Node Field(string name, string placeholder, Icon? icon = null) =>
        Sunken(Kit.Field(name, placeholder, icon))
            .Part("Area/Placeholder", hint => hint.Colored(Muted))
            .Set<FocusOutline>(outline => outline.Resting = Line)
            .Set<TextField>(field => field.CaretColor = Theme.Accent);

    public static Node Dropdown(string name, IEnumerable<string> options) =>
        Lit(Sunken(Kit.Dropdown(name, [.. options])))
            .Part("List", list => list.Backed(ConsoleTheme.Control, Theme.SmallRadius))
            .Part("List/Options/Content/Option", option => Lit(option.Tall(ControlHeight).Pad(20, 0)));

    public static Node Checkbox(string name, string text) =>
        Silent(Kit.Checkbox(name, text))
            .Colored(Text)
            .TextSize(NameSize)
            .Part("Mark/Off", box => box.Backed(Bar).Outlined(Line));

    /// <summary>A <see cref="VirtualList"/> that takes the room its siblings leave, and says so when it is empty.</summary>
    public static Node List(string name, string whenEmpty)
    {
        var list = new VirtualList { EmptyNote = Label("empty", whenEmpty).Colored(Muted).Centered().Stretched() };
        return Scrolling(name, list, Kit.Panel("Content")).Add(list.EmptyNote);
    }

    public static Node Scrolling(string name, ScrollView view, Node content)
    {
        view.Ends = ScrollEnds.Clamped;
        var viewport = Kit.Scroll(name, view, content).Flex().Set<LayoutSize>(it => it.PreferredHeight = 0);
        view.Bar!.Color = Muted;
        return viewport;
    }

    static Node Sunken(Node box) =>
        box.Styled(StyleSheet.Label)
            .Backed(Bar, Theme.SmallRadius)
            .Outlined(Line, Hairline)
            .Pad(20, 0)
            .Tall(ControlHeight);

    /// <summary>The kit darkens a control under the pointer, which would not show here.</summary>
    static Node Lit(Node control)
    {
        var wash = (Box)control.Require<Engine.Widgets.Control>().Target!;
        (wash.Color, wash.Radius) = (Wash, Theme.SmallRadius);
        return Silent(control);
    }

    /// <summary>The console is used before the sounds have loaded, when every click would log a warning.</summary>
    static Node Silent(Node control) => control.Set(it => it.Require<SoundFxSelectable>().Remove());
}
