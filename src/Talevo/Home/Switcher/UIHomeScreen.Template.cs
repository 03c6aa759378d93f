/*
 * Builds the home screen's node tree: a slot for each page, then the menu, the header and the test
 * image over them. BuildSlot makes the slots in the order of Pages, which both indexes
 * fadeTransition and stacks the pages.
 */
using Talevo.Home.Header;
using Talevo.Home.Menu;

namespace Talevo.Home.Switcher;

public sealed partial class UIHomeScreen
{
    public const string TemplatePath = "Home/HomeScreen";

    /// <summary>A page's template lies at this path followed by its name in <see cref="Pages"/>.</summary>
    public const string PagePath = "Home/Pages/";

    [Template(TemplatePath)]
    static Node Build()
    {
        var slots = Array.ConvertAll(Enum.GetValues<Pages>(), BuildSlot);
        // The transitions must be set before the menu is built, since GetCategoryContent finds the
        // catalogue through them.
        var screen = new UIHomeScreen
        {
            fadeTransition = Array.ConvertAll(slots, it => it.Require<UIFadeTransition>()),
        };
        return Kit.Column(
                "HomeScreen",
                Kit.Panel(
                        "Content",
                        Kit.Panel("RootContent", slots),
                        UIHomeMenu
                            .Build(screen.GetCategoryContent().shortcuts)
                            .Docked(Anchor.Bottom)
                            .As(out screen.homeMenu),
                        UIHomeHeader.Build().Docked(Anchor.Top).As(out screen.homeHeader),
                        Kit.Image("TestImage").Hidden().As(out screen.testImage)
                    )
                    .Flex()
            )
            .OnLayer(SortingLayer.Default)
            .With(screen);
    }

    static Node BuildSlot(Pages page)
    {
        // A page under the header starts at the top edge; others start below it. Thus Category is
        // inset only by the menu, More only by the header, Mail by both and SuggestStory by
        // neither.
        var underHeader = page is Pages.Category or Pages.Story or Pages.SuggestStory or Pages.Reward;
        var aboveMenu =
            page is Pages.Category or Pages.Story or Pages.Reward or Pages.Mail or Pages.Shop or Pages.Profile;
        var name = page switch
        {
            Pages.Category => "CagetoryContent",
            Pages.Story or Pages.SuggestStory => $"{page}Content",
            _ => $"{page}",
        };
        // The template is found by the enum's name, not by the node's name. A page without one
        // gets a plain page, so no index is left empty.
        var slot = Templates.Build(PagePath + page) ?? Kit.Page(name);
        // Matches currentPage, which starts as Category, the enum's zero value.
        slot.Active = page == Pages.Category;
        return slot.Named(name)
            .Fill(new(0, underHeader ? 0 : UIHomeHeader.Height, 0, aboveMenu ? UIHomeMenu.Height : 0))
            .Sliding();
    }
}
