/*
 * Builds the node tree of the story page and, in the same pass, fills the fields of the
 * UIStoryContent that drives it. Page creates that view and hands it to Introduction, Sections and
 * Shelves, which store their nodes and components in it through As(out ...) and Part(..., out
 * ...). Cards with a view of their own come from Chapter, StorySectionTemplates and the other
 * template classes, and As picks that view up from the returned node. A row that is removed here
 * leaves its field null, and UIStoryContent uses its fields without null checks.
 */
using Talevo.Home.Catalogue;
using Talevo.Home.Collections;
using Talevo.Home.Episodes;
using Talevo.Home.Recommending;
using Talevo.Home.StoryPage.Widgets;
using Talevo.Home.Switcher;

namespace Talevo.Home.StoryPage;

/// <summary>The story page: the cover, and a sheet with everything else that slides up over it.</summary>
static class StoryPageTemplates
{
    /// <summary>
    /// The page's path is PagePath followed by "Story", because nameof yields only the last part of
    /// the name. Renaming the enum member therefore changes the path too.
    /// </summary>
    [Template(UIHomeScreen.PagePath + nameof(UIHomeScreen.Pages.Story))]
    static Node Page()
    {
        // These three have to exist before the tree is built: the calls below write into their
        // fields, such as view.storyCover.cover, which would fail on a null owner. The view's
        // other fields are filled by the As calls.
        var view = new UIStoryContent
        {
            storyCover = new(),
            storyInfo = new(),
            storyScroll = new() { Ends = ScrollEnds.Clamped },
        };
        // One node serves two owners: storyCover loads the picture into it, and storyScroll knows
        // it as its banner.
        var cover = Kit.Picture("Cover", new Corners())
            .Aspect(1, 1)
            .As(out view.storyCover.cover)
            .As(out view.storyScroll.banner)
            .Docked(Anchor.Top);
        // CoverWindow has the same 1:1 shape as the cover, so the sheet starts just below the
        // picture and the cover shows until the content is scrolled.
        var content = Kit.Column(
            "Content",
            Kit.Panel("CoverWindow").Aspect(1, 1).As(out view.storyScroll.coverWindow),
            Kit.Column("Sheet", Introduction(view), Sections(view), Shelves(view)).Pad(0, 0, 0, 48).Backed(Theme.Ground)
        );
        return Kit.Page("StoryContent", cover, Kit.Scroll("Scroll", view.storyScroll, content).Flex())
            .Clipped()
            .With(view.storyCover)
            .With(view.storyInfo)
            .With(view);
    }

    /// <summary>
    /// Fills three views at once: the name goes to storyCover, the credits and categories to
    /// storyInfo, the chapter line and buttons to the page's own view.
    /// </summary>
    static Node Introduction(UIStoryContent view)
    {
        var info = view.storyInfo;
        // The text is taken out first because the LocalizeText attached below needs it when it is
        // created.
        var status = Kit.IconText("Status", Icons.Book).Part("Text", out UIText statusText);
        return Kit.Column(
                "Introduction",
                Kit.Title("StoryName").Lines(3).As(out view.storyCover.storyName),
                Kit.Wrap(
                        "Credits",
                        Kit.IconText("Author", Icons.Edit).Part("Text", out info.author),
                        Kit.IconText("Artist", Icons.Picture).Part("Text", out info.artist),
                        status.With(info.status = new() { text = statusText })
                    )
                    .Gap(32, 0),
                RecommendTemplates.CategoryChips().Pad(0, 8).As(out info.categoriesGroup),
                Chapter().As(out view.chapter).As(out view.currentChapterObj),
                Actions(view)
            )
            .Gap(16)
            .Pad(Theme.PageMargin, 40, Theme.PageMargin, 16)
            .Backed(Theme.Surface, new Corners(0, 0, Theme.DialogRadius, Theme.DialogRadius))
            .Raised();
    }

    /// <summary>
    /// Part returns the text inside a row, and UIChapter shows or hides the row through that text's
    /// parent. An extra node between the two would make it switch the wrong one. RequireStory has
    /// fixed wording, so the row itself is kept instead.
    /// </summary>
    static Node Chapter()
    {
        var view = new UIChapter();
        return Kit.Column(
                "CurrentChapter",
                Kit.Note("Chapter", Icons.PlayFilled, "").Bold().Part("Text", out view.chapter),
                Kit.Note("ToBeContinue", Icons.Clock, "", Theme.Violet).Part("Text", out view.toBeContinue),
                Kit.Note(
                        "RequireStory",
                        Icons.LockFilled,
                        "อ่าน|เรื่อง|ก่อนหน้า|ให้จบ|เพื่อ|ปลดล็อก|เรื่องนี้",
                        Theme.Reward
                    )
                    .As(out view.requireStoryText)
            )
            .Gap(16)
            .With(view);
    }

    static Node Actions(UIStoryContent view)
    {
        // The order matters: ShowFavorite selects page 0, the outline, for a story that is not a
        // favourite and page 1, the filled heart, for one that is.
        var heart = Kit.Pages("Heart", Kit.Icon(Icons.Heart), Kit.Icon(Icons.HeartFilled))
            .Colored(Theme.Romance)
            .As(out view.favoritePageSelecter);
        return Kit.Row(
                "Actions",
                Action("Favorite", heart, "เรื่องโปรด").As(out view.favoriteButton),
                Action("Donate", Icons.Gift, "สนับสนุน").As(out view.donateButton),
                Action("Share", Icons.Share, "แชร์").As(out view.shareButton),
                Action("Checkpoint", Icons.Flag, "เช็กพอยต์").As(out view.checkpointButton),
                Action("Language", Icons.Globe, "ภาษา").As(out view.languageButton),
                Action("SuggestStories", Icons.Sparkle, "แนะนำ").As(out view.suggestStoriesButton)
            )
            .Justified(Align.Stretch);
    }

    static Node Action(string name, Icon icon, string text) =>
        Action(name, Kit.Icon(icon).Colored(Theme.Primary), text);

    /// <summary>
    /// Takes a node instead of an icon so that the two-page heart fits too. Sizing the mark here
    /// keeps the buttons alike.
    /// </summary>
    static Node Action(string name, Node mark, string text) =>
        Kit.Column(name, mark.Sized(Theme.IconSize), Kit.Caption("Text", text).TextSize(Theme.TinySize).Lines(1))
            .Centered()
            .Gap(8)
            .Pad(0, 16)
            .Tappable(Theme.CardRadius);

    /// <summary>
    /// The order of the arguments is the order on the page. The whole column is also kept as
    /// readerPassParent.
    /// </summary>
    static Node Sections(UIStoryContent view) =>
        Kit.Column(
                "Sections",
                StorySectionTemplates.Progress().As(out view.storyProgression),
                Kit.Card(
                    "Synopsis",
                    Kit.Heading("Title", "เรื่องย่อ"),
                    StorySectionTemplates.Synopsis().As(out view.storyInfo.synopsisV2)
                ),
                StorySectionTemplates.UnlockAll().As(out view._storyUnlockAll),
                EpisodeTemplates.IndexSection().As(out view.episodeIndex),
                StorySectionTemplates.Pass().As(out view.storyPass),
                StorySectionTemplates.Currency().As(out view._storyCurrency)
            )
            .Gap(24)
            .Pad(Theme.PageMargin, 32)
            .As(out view.readerPassParent);

    /// <summary>
    /// The hidden category template stands beside NextStories, not in it, because
    /// SetupRecommendNextStoryCategory destroys the children of NextStories each time and would
    /// take the template with them.
    /// </summary>
    static Node Shelves(UIStoryContent view) =>
        Kit.Column(
            "Shelves",
            CollectionTemplates.Section().As(out view.collection),
            Kit.Column("NextStories").As(out view.categoryParent),
            CategoryTemplates.Shelf().Hidden().As(out view.categoryTemplate)
        );
}
