/*
 * Builds the shortcut tiles and switches the dot on them. Build creates the component first and
 * lets the node tree fill its two fields, so Setup and SetActiveNotice need a tile that came from
 * Build. Tile and Label hold the shared look and make a tile without a component.
 */
namespace Talevo.Home.Menu;

/// <summary>A shortcut under the catalogue's banners, with a dot when something waits behind it.</summary>
public sealed class UIHomeMiniMenu : Component
{
    public const float Height = 104;

    public Node _notice = null!;
    public ButtonManager _button = null!;

    public void Setup(bool showNotice, Action? onClick)
    {
        _button.AddAndReplaceListener(onClick);
        SetActiveNotice(showNotice);
    }

    /// <summary>
    /// Changes only the dot. Whether the tile itself shows is set from outside, as UIHomeMenu does
    /// through Node.Active.
    /// </summary>
    public void SetActiveNotice(bool active) => _notice.Active = active;

    internal static Node Build(string name, Icon icon, string label)
    {
        var view = new UIHomeMiniMenu();
        return Tile(name, icon, label)
            .Add(Kit.Dot("Notice").Pinned(Anchor.TopRight, -4, -4).As(out view._notice))
            .As(out view._button)
            .With(view);
    }

    internal static Node Tile(string name, Icon icon, string label) =>
        Tile(name, Kit.Icon(icon, 48).Colored(Theme.Primary), Label(label));

    internal static Node Tile(string name, Node picture, Node words) =>
        Kit.Row(name, picture, words)
            .Justified(Align.Center)
            .Gap(12)
            .Pad(16, 0)
            .Tall(Height)
            .Flex()
            .Backed(Theme.Ground, Theme.CardRadius)
            .Tappable();

    internal static Node Label(string text) => Kit.Caption("Text", text).Bold().Colored(Theme.Text).Lines(1);
}
