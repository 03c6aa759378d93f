/*
 * Builds the header's node tree and fills the component's fields on the way. What changes with the
 * background is made twice through TwoToned, one copy for a picture and one for the solid bar. The
 * copies are gathered in headerIcon and headerImages, whose alphas SetHeaderAlpha later moves
 * against each other.
 */
namespace Talevo.Home.Header;

public sealed partial class UIHomeHeader
{
    public const float Height = Theme.HeaderHeight;

    internal static Node Build()
    {
        var view = new UIHomeHeader();
        var background = Kit.Panel("Background", Kit.Divider().Docked(Anchor.Bottom)).Backed(Theme.Surface).Stretched();
        // The background goes in first, so it is the element that GetHeaderImageAlpha reads.
        view.headerImages.Add(background.Ensure<AlphaGroup>());
        // The group around both wordmarks is separate from their own groups, so OnLateUpdate can
        // hide the name without disturbing the fade. One label is enough to test for truncation
        // because both hold the same text.
        var name = view.TwoToned("Name", Wordmark(Theme.OnColor), Wordmark(Theme.Primary));
        (view.name, view.nameText) = (name.Ensure<AlphaGroup>(), name.GetInChildren<Label>(includeInactive: true)!);
        var logo = Kit.Row("Logo", Kit.Art("logo", 76, 76), name).Gap(16).Pad(24, 0, 0, 0).As(out view.headerLogo);
        var back = view.TwoToned("BackButton", Icons.Back)
            .Sounding(SoundFxPlayerEx.ButtonSoundType.Back)
            .As(out view.back);
        // The logo and back pages must keep the order of the Pages enum, since SetPage uses its
        // number as the index. The page shown at first, 0, matches the initial Pages.Logo.
        var bar = Kit.Row(
                "Bar",
                background,
                Kit.Pages("Pages", logo, Kit.Row("Back", back)).Showing(0).Flex().As(out view.pageSelecter),
                view.Currencies(),
                view.TwoToned("Search", Icons.Search).As(out view.searchButton),
                view.TwoToned("Setting", Icons.Settings).As(out view.settingButton)
            )
            .Pad(24, 0)
            .Tall(Height)
            .As(out view.hideObj);
        var tabs = Kit.TabStrip("CategorySelect").Backed(Theme.Surface).Raised().Hidden().As(out view.categorySelect);

        // Reversed, so that the bar is drawn over the shadow of the tabs.
        return Kit.Column("Header", tabs, bar).Set<Stack>(it => it.Reverse = true).With(view);
    }

    /// <summary>
    /// Held to one line, so a lack of room shows up as truncation, which is what OnLateUpdate looks
    /// for.
    /// </summary>
    static Node Wordmark(Color color) => Kit.Heading("Text", "Talevo").Colored(color).Lines(1);

    Node Currencies() =>
        Kit.Row(
                "Currencies",
                Kit.Balance("Diamond", "diamond").NeverDimmed().Part("Text", out diamond).As(out diamondButton),
                Kit.Balance("Ticket", "ticket")
                    .NeverDimmed()
                    .Part("Text", out ticket)
                    .Part("Icon", icon => icon.Add(UITicketCooldown.Build().As(out ticketCooldown)))
                    .As(out ticketButton)
            )
            .Gap(12)
            .Pad(0, 0, 8, 0)
            .As(out currencies);

    Node TwoToned(string name, Icon icon)
    {
        // The white icon sits on a glass disc of 84 and the solid one has no disc; both lie within
        // one tappable area of 100.
        var onPicture = Kit.Layers("OnPicture", Kit.Icon(icon, 52).Colored(Theme.OnColor))
            .Sized(84)
            .Backed(Theme.Glass, Theme.Pill);
        return TwoToned(name, onPicture, Kit.Icon(icon, 56)).Sized(100).Tappable(Theme.Pill).NeverDimmed();
    }

    /// <summary>
    /// Registers the copies in the two fade lists and stacks them in one place, so a fade changes
    /// the look without moving anything.
    /// </summary>
    Node TwoToned(string name, Node onPicture, Node onBar)
    {
        headerIcon.Add(onPicture.Ensure<AlphaGroup>());
        headerImages.Add(onBar.Ensure<AlphaGroup>());
        return Kit.Layers(name, onPicture, onBar);
    }
}
