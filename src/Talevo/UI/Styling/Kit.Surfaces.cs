namespace Talevo.UI.Styling;

public static partial class Kit
{
    /// <summary>A white, padded column with a soft shadow.</summary>
    public static Node Card(string name, params ReadOnlySpan<Node> children) =>
        Column(name, children).Pad(32).Gap(16).Backed(Theme.Surface, Theme.CardRadius).Raised();

    /// <summary>A card of rows from edge to edge, with a line between them.</summary>
    public static Node ListCard(string name, params Node[] rows) =>
        Card(name, [.. rows.SelectMany(row => new[] { Divider(), row }).Skip(1)])
            .Pad(0)
            .Gap(0)
            .Clipped(Theme.CardRadius);

    /// <summary>The "Header" of a page: "BackButton", "Title" and any actions.</summary>
    public static Node HeaderBar(string title, params ReadOnlySpan<Node> actions) =>
        Bar([BackButton(), Heading("Title", title).Lines(1).Flex(), .. actions]).Pad(16, 0, 24, 0);

    /// <summary>The "Header" of a page that is not gone back from: a large "Title" and any actions.</summary>
    public static Node TitleBar(string title, params ReadOnlySpan<Node> actions) =>
        Bar([Title("Title", title).Lines(1).Flex(), .. actions]).Pad(Theme.PageMargin, 0, 24, 0);

    /// <summary>A white strip for the bottom of a page, its children equally wide: buttons, or <see cref="NavItem"/>s.</summary>
    public static Node Footer(string name, params ReadOnlySpan<Node> children) =>
        Row(name, children)
            .Justified(Align.Stretch)
            .Gap(24)
            .Pad(Theme.PageMargin, 24)
            .Backed(Theme.Surface)
            .Raised(Theme.CardShadow with { Drop = -4 });

    /// <summary>A section's "Title" with actions, such as a see-all button, at its right.</summary>
    public static Node SectionHeader(string name, string title, params ReadOnlySpan<Node> actions) =>
        Row(name, [Heading("Title", title).Lines(1).Flex(), .. actions])
            .Gap(16)
            .AtLeast(height: Theme.SmallButtonHeight);

    /// <summary>A line of a menu or of the settings: an icon, a "Title", and what is given at its end.</summary>
    public static Node ListRow(string name, Icon icon, string title, params ReadOnlySpan<Node> trailing) =>
        Row(name, [IconDisc(icon, Theme.Primary, 80), BodyText("Title", title).Flex(), .. trailing])
            .Gap(24)
            .Pad(32, 16)
            .AtLeast(height: 136);

    /// <summary>A <see cref="ListRow"/> that is a button leading somewhere.</summary>
    public static Node LinkRow(string name, Icon icon, string title, params ReadOnlySpan<Node> trailing) =>
        ListRow(name, icon, title, [.. trailing, Icon(Icons.ChevronRight, 44).Colored(Theme.Hint)]).Tappable();

    /// <summary>A remark in a pale box of its colour; the text is "Text".</summary>
    public static Node Note(string name, Icon icon, string text, Color? color = null)
    {
        var tone = color ?? Theme.Primary;
        return Row(name, Icon(icon, 48).Colored(tone), Caption("Text", text).Colored(Theme.Text).Flex())
            .Gap(16)
            .Pad(24, 20)
            .Backed(tone.WithAlpha(0.1f), Theme.CardRadius);
    }

    /// <summary>A dark pill with a short message ("Text").</summary>
    public static Node Toast(string name, string text = "") =>
        Row(name, BodyText("Text", text).Centered().Colored(Theme.OnColor))
            .Pad(48, 24)
            .AtMost(width: 920)
            .Backed(Theme.Night.WithAlpha(0.92f), Theme.DialogRadius);

    /// <summary>A pale pill with a word ("Text"): a genre, a search term.</summary>
    public static Node Chip(string name, string text = "", Color? color = null)
    {
        var tone = color ?? Theme.Primary;
        return Row(name, Caption("Text", text).Colored(tone).Lines(1))
            .Justified(Align.Center)
            .Pad(28, 0)
            .Tall(68)
            .Backed(tone.WithAlpha(0.11f), Theme.Pill);
    }

    /// <summary>A small strong label ("Text") for the corner of a cover or an offer: new, free, a discount.</summary>
    public static Node Tag(string name, string text = "", Color? color = null) =>
        Row(name, Text("Text", text, Theme.TinySize).Bold().Colored(Theme.OnColor).Lines(1))
            .Justified(Align.Center)
            .Pad(16, 0)
            .Tall(48)
            .Backed(color ?? Theme.Romance, Theme.SmallRadius);

    /// <summary>A red count ("Text") of unread things; without a number it is a dot.</summary>
    public static Node Badge(string name, string count = "") =>
        Tag(name, count, Theme.Danger)
            .Backed(Theme.Danger, Theme.Pill)
            .Outlined(Theme.Surface)
            .Pad(12, 0)
            .Tall(44)
            .AtLeast(width: 44);

    public static Node Dot(string name) => Block(name, Theme.Danger, Theme.Pill).Outlined(Theme.Surface).Sized(28);

    static Node Bar(ReadOnlySpan<Node> children) =>
        Row("Header", children)
            .Gap(8)
            .Tall(Theme.HeaderHeight)
            .Backed(Theme.Surface)
            .Add(Divider().Docked(Anchor.Bottom));
}
