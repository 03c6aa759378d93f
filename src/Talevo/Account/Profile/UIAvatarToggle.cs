/*
 * Builds one selectable picture whose chosen look adds a ring and a tick. UIProfileEdit keeps a
 * hidden one as a template, copies it for each avatar and passes the copy its image loader through
 * Setup.
 */
namespace Talevo.Account.Profile;

/// <summary>One picture that the reader can choose in the editor.</summary>
public sealed class UIAvatarToggle : Component
{
    const float Size = 168;

    public UIAssetLoading avatar = null!;

    public static Node Build()
    {
        var view = new UIAvatarToggle();
        var tick = Kit.Layers("Tick", Kit.Icon(Icons.Check, 36).Colored(Theme.OnColor))
            .Sized(56)
            .Backed(Theme.Primary, Theme.Pill)
            .Outlined(Theme.Surface);
        var chosen = Kit.Panel("On", tick.Pinned(Anchor.BottomRight))
            .Backed(Color.Clear, Theme.Pill)
            .Outlined(Theme.Primary, 6);
        // 168 - 24 = 144, which leaves room around the picture for the ring of the chosen look.
        var picture = Kit.Avatar("Picture", Size - 24).As(out view.avatar);
        return Kit.TwoLooks("AvatarToggle", Kit.Panel("Off"), chosen, Theme.Pill)
            .Add(picture)
            .Set(_ => picture.Index = 0)
            .Sized(Size)
            .With(view);
    }

    public void Setup(Action<Action<Sprite?>> loader) => avatar.LoadImage(loader);
}
