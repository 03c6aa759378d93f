/*
 * Builds the browser's dialog and the rows of its list. CommandController finds the parts by the
 * names given here, such as "search-field" and "command-list", so a name must change in both
 * places.
 */
using Talevo.Tools.Controls;
using static Talevo.Tools.Controls.ConsoleTheme;

namespace Talevo.Tools.Terminal.Browser;

public sealed partial class CommandController
{
    const string Template = "Qor.Console/Command";
    const float RowHeight = 112;

    [Template(Template)]
    static Node Build() =>
        ConsoleKit.Dialog(
            "Commands",
            ConsoleKit.Toolbar("search", ConsoleKit.Field("search-field", "Search", Icons.Search).Flex()),
            Kit.ScrollRow("group-list").Pad(Gap, 0, Gap, Gap).Gap(12),
            ConsoleKit.List("command-list", "No command matches")
        );

    /// <summary>
    /// A row is made without an entry. BindRow later sets its texts, the name's colour and whether
    /// the arrow shows, so whatever differs between entries belongs there.
    /// </summary>
    static Node MakeRow() =>
        Kit.Row(
                "row",
                Kit.Column(
                        "left",
                        ConsoleKit.Label("name").TextSize(NameSize).Bold(),
                        ConsoleKit.Label("description").TextSize(SmallSize).Colored(Muted)
                    )
                    .Lines(1)
                    .Flex(),
                Kit.Icon(Icons.ChevronRight).Named("right").Colored(Green),
                Border(Anchor.Top),
                Border(Anchor.Bottom)
            )
            .Pad(RowPadding, 0);

    static Node Border(Vector2 edge) => Kit.Block("border", RowLine).Tall(Hairline).Docked(edge);
}
