/*
 * Builds the node tree of the search pop-up and wires its parts into the fields of UISearch,
 * UISearchHistory and UISearchResult. Search is the registered template and calls the other
 * methods for its pages and its row. Each component is created before its nodes, since As writes
 * the nodes into the component's fields while the tree is being built.
 */
namespace Talevo.Home.Search;

/// <summary>The look of the search pop-up.</summary>
static class SearchTemplates
{
    /// <summary>
    /// The order in Pages must match the page constants of UISearch: Opening comes first,
    /// Suggestions is 1 and Results is 2. The hidden Pool holds the row that the factory copies,
    /// and released rows return to it. The fade-in calls OpenAnimationFinished, which starts
    /// filling the suggestions; without that call they would stay empty.
    /// </summary>
    [Template(ResourceLoader.UIFolder + "UISearch")]
    static Node Search()
    {
        var view = new UISearch();
        return Kit.Page(
                "UISearch",
                Kit.Row(
                        "Header",
                        Kit.BackButton("Close").As(out view.closeButton),
                        Kit.Field("SearchBox", "ค้นหาชื่อเรื่องหรือผู้แต่ง", Icons.Search)
                            .Backed(Theme.Ground, Theme.Pill)
                            .Tall(104)
                            .Flex()
                            .As(out view.searchBox)
                    )
                    .Gap(8)
                    .Pad(16, 0, Theme.PageMargin, 0)
                    .Tall(Theme.HeaderHeight)
                    .Backed(Theme.Surface),
                Kit.Pages("Content", Kit.Panel("Opening"), Suggestions().As(out view.suggestions), Results(view))
                    .Flex()
                    .As(out view.contentSelecter),
                Kit.Panel("Pool", Row().As(out UISearchResult row))
                    .Hidden()
                    .With(view.factory = new() { template = row })
            )
            .OnLayer(SortingLayer.Window)
            .With(view)
            .Animated(Clips.FadeIn.Calling<UISearch>(1, it => it.OpenAnimationFinished()));
    }

    /// <summary>
    /// Both headers start hidden and are shown by UISearch once it knows that there are entries for
    /// them. The clear button is made first because it is passed into the history header.
    /// </summary>
    static Node Suggestions()
    {
        var view = new UISearchHistory();
        var clear = Kit.TextButton("ClearHistory", "ล้างทั้งหมด").Small().As(out view.clearButton);
        return Kit.ScrollColumn(
                "Suggestions",
                Kit.SectionHeader("HistoryHeader", "ค้นหาล่าสุด", clear).Hidden().As(out view.historyHeader),
                List("History").As(out view.historyParent),
                Kit.SectionHeader("RecommendHeader", "เรื่องที่น่าสนใจ").Hidden().As(out view.recommendHeader),
                List("Recommended").As(out view.recommendParent)
            )
            .Pad(Theme.PageMargin, 24)
            .Gap(16)
            .With(view);
    }

    static Node Results(UISearch view) =>
        Kit.ScrollColumn(
                "Results",
                List("List").As(out view.resultParent),
                Kit.EmptyState("Empty", "empty-search", "ไม่พบเรื่องที่ค้นหา", "ลอง|เปลี่ยน|คำค้น|แล้ว|ค้นหา|อีกครั้ง")
                    .Pad(48, 240)
                    .Hidden()
                    .As(out view.noResults)
            )
            .Pad(Theme.PageMargin, 32);

    /// <summary>
    /// A list starts hidden so that no empty card shows; SetSearchResultData activates it when
    /// there are entries.
    /// </summary>
    static Node List(string name) => Kit.Card(name).Pad(0, 12).Gap(0).Hidden();

    /// <summary>
    /// This one row serves history, recommendations and results alike. The delete button is part of
    /// the row, and UISearchResult.Setup shows or hides it for each entry.
    /// </summary>
    static Node Row()
    {
        var view = new UISearchResult();
        return Kit.Row(
                "Result",
                Kit.Picture("Picture", Theme.SmallRadius).Sized(224, 126).As(out view.picture),
                Kit.BodyText("Name").Lines(2).Flex().As(out view.nameText),
                Kit.IconButton("Delete", Icons.Close)
                    .Part("Icon", icon => icon.Sized(44))
                    .Colored(Theme.Hint)
                    .As(out view.deleteButton)
            )
            .Gap(24)
            .Pad(24, 12, 8, 12)
            .Tappable()
            .As(out view.button)
            .With(view);
    }
}
