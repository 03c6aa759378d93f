namespace Talevo.UI.Styling;

public static partial class Kit
{
    /// <summary>A <see cref="PageSelecter"/> with the picture of each <see cref="GameType.CurrencyType"/> at its number.</summary>
    public static Node CurrencyIcons(string name, float size = 52)
    {
        string[] pictures = ["diamond", "ticket", "token", "diamond", "ads"];
        return Pages(name, [Panel("None"), .. pictures.Select(picture => Art(picture, size, size))]);
    }
}
