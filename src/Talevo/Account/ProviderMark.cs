namespace Talevo.Account;

/// <summary>How a sign-in provider is shown: its name, and a plain pictogram in a colour of the theme.</summary>
public sealed record ProviderMark(string Name, Icon Icon, Color Color)
{
    public static ProviderMark Apple { get; } = new("Apple", Icons.Phone, Theme.Text);
    public static ProviderMark Line { get; } = new("LINE", Icons.ChatFilled, Theme.Success);
    public static ProviderMark Google { get; } = new("Google", Icons.Globe, Theme.Reward);

    public static ProviderMark Quillon { get; } =
        new(
            "QUILLON ID",
            new Icon("M20 4C12 4 7 8.5 7 17C15.5 17 20 12 20 4ZM4 20L14 10M10.5 13.5H17.5"),
            Theme.Violet
        );

    public Node Disc(float size = 80) => Kit.IconDisc(Icon, Color, size);
}
