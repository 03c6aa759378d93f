/*
 * Builds the node tree of the preview's home and hands its parts to one UIEditorHome. Each helper
 * receives that view and fills some of its fields while it builds its own piece, so the fields are
 * set by the time Build attaches the view to the screen. The episode and collection templates stay
 * hidden in the tree, where Setup copies them beside themselves.
 */
using Talevo.Home.Collections;

namespace Talevo.Tools.Preview.Views;

public sealed partial class UIEditorHome
{
    [Template(TemplatePath)]
    static Node Build()
    {
        var view = new UIEditorHome();
        // The order must match the Page enum, whose values index _pages: Home is 0, Gallery 1 and
        // StoryParams 2. Only the first page begins visible, which agrees with currentPage
        // starting at 0.
        Node[] pages =
        [
            HomePage(view).Sliding(),
            CollectionTemplates.Gallery("Gallery", view._gallery = new()).Sliding().Hidden(),
            Kit.Page("StoryParams").Sliding().Hidden(),
        ];
        // Each page must carry a UIFadeTransition, because showing and hiding work through these
        // and not through the nodes.
        view._pages = Array.ConvertAll(pages, page => page.Require<UIFadeTransition>());
        return Kit.Screen(
                "EditorHome",
                UIEditorHomeHeader.Piece().As(out view._header),
                Kit.Panel("Pages", pages).Flex()
            )
            .With(view);
    }

    static Node HomePage(UIEditorHome view) =>
        Kit.Page(
            "Home",
            Kit.ScrollColumn(
                    "List",
                    Kit.Picture("Cover").Aspect(16, 10).As(out view._storyThumbnail),
                    NextRoomCard(view),
                    Episodes(view),
                    Collections(view),
                    Kit.TextButton("ClearData", "ล้างข้อมูล", Icons.Trash).At(Align.Center).As(out view._clearDataBtn)
                )
                .Pad(Theme.PageMargin, 32, Theme.PageMargin, 64)
                .Gap(32)
        );

    static Node NextRoomCard(UIEditorHome view) =>
        Kit.Card(
                "NextRoom",
                Kit.ListRow(
                    "Mode",
                    Icons.Flag,
                    "เล่น|ทีละ|ตอน|ตาม|เงื่อนไข",
                    Kit.Switch("NextRoomSwitch").As(out view._activeNextRoomConditionToggle)
                ),
                Kit.Row(
                        "Label",
                        Kit.Caption("Title", "ตอนปัจจุบัน"),
                        Kit.Dropdown("RoomLabel").Flex().As(out view._selectRoomLabel)
                    )
                    .Gap(32)
                    .Pad(32, 0, 32, 32)
                    .As(out view._roomLabelRow)
            )
            .Pad(0)
            .Gap(0);

    /// <summary>
    /// The empty state and the template share the column with the copies. Setup turns the first on
    /// when there are no episodes.
    /// </summary>
    static Node Episodes(UIEditorHome view) =>
        Kit.Column(
                "Episodes",
                Kit.SectionHeader("Header", "ตอน"),
                Kit.EmptyState(
                        "Empty",
                        "empty-shelf",
                        "ไม่มีตอนให้เล่น",
                        "ตอน|แบบ|แชต|และ|วิชวลโนเวล|ใน story.yaml จะ|แสดง|ที่นี่"
                    )
                    .Hidden()
                    .As(out view._noEpisodes),
                UIEpisodeChoice.Piece().Hidden().As(out view._episodeTemplate)
            )
            .Gap(16)
            .As(out view._episodeParent);

    /// <summary>
    /// The section and the grid are kept apart: copies of the button go into the grid, while Setup
    /// switches the section off as a whole, header included, when there are no collections.
    /// </summary>
    static Node Collections(UIEditorHome view) =>
        Kit.Column(
                "Collections",
                Kit.SectionHeader("Header", "อัลบั้มภาพ"),
                Kit.Grid("Buttons", 2, CollectionTemplates.Button().Hidden().As(out view._collectionTemplate))
                    .Gap(24)
                    .As(out view._collectionParent)
            )
            .Gap(16)
            .As(out view._collectionSection);
}
