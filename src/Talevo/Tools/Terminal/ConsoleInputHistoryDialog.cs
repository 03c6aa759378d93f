using Talevo.Tools.Controls;

namespace Talevo.Tools.Terminal;

/// <summary>Lists the lines typed so far, to run one again or to copy it into the command field.</summary>
public static class ConsoleInputHistoryDialog
{
    const string Template = "Qor.Console/ConsoleInputHistory";

    public static void Show(
        Node parent,
        IEnumerable<string> history,
        Action<string> onExecute,
        Action<string> onCopy,
        Action onClose
    )
    {
        string[] lines = [.. history];
        string? selected = null;
        var dialog = Templates.Instantiate(Template, parent);
        var list = dialog.Element<VirtualList>("history");
        list.Bind(lines, ConsoleTheme.ControlHeight, MakeRow, BindRow);
        list.Chosen.Add(Select);
        dialog.OnClick("execute-button", () => CloseAfter(onExecute));
        dialog.OnClick("copy-button", () => CloseAfter(onCopy));
        dialog.OnClick("close-button", Close);

        void BindRow(Node row, string line)
        {
            row.Element<Label>("line").Text = line;
            row.SetClass(StyleSheet.SelectedRow, line == selected);
        }

        void Select(int index)
        {
            selected = lines[index];
            list.Refresh();
        }

        // It closes on an error too, which can only be read in the log behind it.
        void CloseAfter(Action<string> use)
        {
            if (selected is null)
                return;
            Log.Guard(() => use(selected));
            Close();
        }

        void Close()
        {
            dialog.Destroy();
            onClose();
        }
    }

    static Node MakeRow() =>
        Kit.Row("row", ConsoleKit.Code("line").Verbatim().Lines(1).Flex()).Pad(ConsoleTheme.RowPadding, 0);

    [Template(Template)]
    static Node Build() =>
        ConsoleKit.Dialog(
            "History",
            ConsoleKit.List("history", "Nothing has been typed yet"),
            ConsoleKit.Rule(),
            ConsoleKit
                .Toolbar(
                    "buttons",
                    ConsoleKit.Button("copy-button", "Copy to input", Icons.Copy),
                    ConsoleKit.MainButton("execute-button", "Execute", Icons.Play)
                )
                .Justified(Align.Stretch)
        );
}
