namespace Talevo.Home;

/// <summary>A small round entry that floats over the catalogue, with a dot when something waits behind it.</summary>
public sealed class UIHomeMiniMenu : Component
{
    public Node _notice = null!;
    public ButtonManager _button = null!;

    public void Setup(bool showNotice, Action? onClick)
    {
        _button.AddAndReplaceListener(onClick);
        SetActiveNotice(showNotice);
    }

    public void SetActiveNotice(bool active) => _notice.Active = active;

    internal static Node Build(string name, Icon icon, Color color)
    {
        var view = new UIHomeMiniMenu();
        return Kit.Layers(
                name,
                Kit.Icon(icon, 64).Colored(color),
                Kit.Dot("Notice").Pinned(Anchor.TopRight, 2, 2).As(out view._notice)
            )
            .Sized(UIHomeMenu.FloatingSize)
            .Backed(Theme.Surface, Theme.Pill)
            .Raised(Theme.FloatingShadow)
            .Tappable()
            .As(out view._button)
            .With(view);
    }
}
