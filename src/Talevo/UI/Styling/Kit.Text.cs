namespace Talevo.UI.Styling;

// Every text is a UIText; As(out UIRichText ...) or As(out WordCut ...) adds what a view writes through.
public static partial class Kit
{
    /// <summary>A large number or a greeting.</summary>
    public static Node Display(string name, string text = "") => Text(name, text, Theme.DisplaySize).Bold();

    /// <summary>The name of a story or a page.</summary>
    public static Node Title(string name, string text = "") => Text(name, text, Theme.TitleSize).Bold();

    /// <summary>The name of a section.</summary>
    public static Node Heading(string name, string text = "") => Text(name, text, Theme.HeadingSize).Bold();

    public static Node BodyText(string name, string text = "") => Text(name, text, Theme.BodySize);

    /// <summary>A remark in the secondary colour.</summary>
    public static Node Caption(string name, string text = "") =>
        Text(name, text, Theme.CaptionSize).Colored(Theme.SecondaryText);

    /// <summary>Story text, whose sizes are on the stories' own scale.</summary>
    public static Node ReadingText(string name, float size = 65) =>
        Text(name, "", size).Set<UIText>(label => label.Font = Theme.ReadingFont);

    /// <summary>Looks like <see cref="BodyText(string, string)"/>, but its size tags are on the scale of <see cref="Theme.InterfaceFont"/>.</summary>
    public static Node ScaledText(string name, string text = "") =>
        Text(name, text, Theme.BodySize / Theme.InterfaceFont.Scale)
            .Set<UIText>(label => label.Font = Theme.InterfaceFont);

    public static Node BodyText(string name, out UIRichText text) => BodyText(name).As(out text);

    /// <summary>An icon and a short text: views, likes, a date. The text is "Text".</summary>
    public static Node IconText(string name, Icon icon, string text = "") =>
        Row(name, Icon(icon, 40), Caption("Text", text).Lines(1)).Gap(8).Colored(Theme.SecondaryText);

    /// <summary>A currency's picture ("Icon") and a number ("Text"). The currency is "diamond", "ticket", "token" or "ads".</summary>
    public static Node Amount(string name, string currency, string amount = "0") =>
        Row(name, Art(currency, 52, 52).Named("Icon"), BodyText("Text", amount).Bold().Lines(1)).Gap(12);

    /// <summary>An <see cref="Amount"/> in a pill with a "Plus" mark, for a header; it is a button.</summary>
    public static Node Balance(string name, string currency) =>
        Amount(name, currency)
            .TextSize(Theme.CaptionSize)
            .Add(Icon(Icons.PlusCircleFilled, 48).Named("Plus").Colored(Theme.Primary))
            .Pad(16, 0, 12, 0)
            .Tall(72)
            .Backed(Theme.Ground, Theme.Pill)
            .Tappable();

    static Node Text(string name, string text, float size) =>
        new Node(name).With(
            new UIText
            {
                Text = text,
                FontSize = size,
                Color = Theme.Text,
            }
        );
}
