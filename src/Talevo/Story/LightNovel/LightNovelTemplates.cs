/*
 * Builds the light-novel scene and its screen as trees of nodes. Screen creates the view first and
 * passes it to Page and Header, which store the nodes they build in its fields; the view is then
 * attached to the finished tree. SceneLightNovel instantiates the screen by the path in the
 * Template attribute.
 */
using Talevo.Home.Catalogue;
using Talevo.Home.Episodes;
using Talevo.Story.Widgets;

namespace Talevo.Story.LightNovel;

/// <summary>The light-novel reader's scene and screen.</summary>
static class LightNovelTemplates
{
    /// <summary>
    /// Applies to the text column alone; the footer takes Theme.PageMargin.
    /// </summary>
    const float SideMargin = 64;

    /// <summary>
    /// The scene holds just a camera node that carries SceneLightNovel; the screen is added when
    /// the state arrives.
    /// </summary>
    [Scene(SceneLightNovel.SceneName)]
    static Node[] Scene() => [SceneLoader.MainCamera(new SceneLightNovel(), Theme.Paper)];

    [Template(SceneLightNovel.UILightNovelPath)]
    static Node Screen()
    {
        // Stacked Thai marks want more air between lines than the view's defaults give.
        var view = new UILightNovel { lineSpace = 22, paragraphSpace = 40 };
        // The index page starts hidden and is bound twice: indexPage fades it in and out,
        // episodeIndex fills it with episodes.
        return Kit.Screen(
                "LightNovelScreen",
                Kit.Panel(
                        "Pages",
                        Page(view),
                        Header(view),
                        Kit.GlassButton("Top", Icons.ArrowUp).Pinned(Anchor.BottomRight, 48, 48).As(out view.buttonTop),
                        EpisodeTemplates.IndexPage().Sliding().Hidden().As(out view.indexPage).As(out view.episodeIndex)
                    )
                    .Flex()
            )
            .Backed(Theme.Paper)
            .With(view);
    }

    /// <summary>
    /// One column scrolls text, end mark, footer and recommendations together. The top padding is
    /// the header's height plus 24, so the text starts below the docked header. The shelf stays
    /// hidden until ShowRecommended turns it on.
    /// </summary>
    static Node Page(UILightNovel view) =>
        Kit.ScrollColumn(
                "Page",
                Kit.Column("Text").Pad(SideMargin, 0).As(out view.contentContainer),
                Kit.Spacer(),
                Kit.Row(
                        "EndMark",
                        Kit.Divider().Flex(),
                        Kit.Icon(Icons.Sparkle, 40).Colored(Theme.Hint),
                        Kit.Divider().Flex()
                    )
                    .Gap(24)
                    .Pad(320, 72),
                Kit.Column("Footer", EpisodeTemplates.ShortStoryDetail().As(out view.shortStoryDetail))
                    .Pad(Theme.PageMargin, 0),
                CategoryTemplates.Shelf().Pad(0, 40, 0, 0).Hidden().As(out view.recommendStories)
            )
            .Gap(0)
            .Pad(0, Theme.HeaderHeight + 24, 0, 72)
            .FillingView()
            .As(out view.scrollRect);

    /// <summary>
    /// The back button and title are made by HeaderBar itself, so they are bound by name through
    /// Part, not with As.
    /// </summary>
    static Node Header(UILightNovel view) =>
        Kit.HeaderBar(
                "",
                UICurrencyCount.Piece("Diamond", out view.diamond),
                Kit.IconButton("Menu", Icons.List).As(out view.menuButton)
            )
            .Part("BackButton", out view.buttonExit)
            .Part("Title", out view.textRoomName)
            .Docked(Anchor.Top)
            .With(
                view.fadeHeader = new()
                {
                    ignoreOverride = true,
                    fadeIn = Direction.TopToBottom,
                    fadeOut = Direction.BottomToTop,
                    fadeInSmoothTime = 0.12f,
                    fadeOutSmoothTime = 0.12f,
                }
            );
}
