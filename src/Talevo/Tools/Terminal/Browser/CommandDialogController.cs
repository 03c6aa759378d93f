/*
 * Makes an input for each argument of a command and runs the command with their texts. Both
 * execute buttons lead to Run, which validates, notes the call, executes it and closes the dialog;
 * they differ only in whether the browser is closed afterwards. Closing calls onClose first,
 * through which the browser beneath is shown again.
 */
using Talevo.Tools.Commands;
using Talevo.Tools.Commands.Tree;
using Talevo.Tools.Controls;

namespace Talevo.Tools.Terminal.Browser;

/// <summary>Asks for a command's arguments, runs it, and notes the same call as a line in the console's history.</summary>
public sealed class CommandDialogController(
    ICommandNode entry,
    Action closeBrowser,
    ConsoleInputHistory history,
    Action onClose
) : Component
{
    const string Template = "Qor.Console/CommandDialog";

    /// <summary>
    /// The command's names from the tree, used alike for the title, the history line and the
    /// execution.
    /// </summary>
    readonly IReadOnlyList<string> path = CommandNodeUtility.GetCommand(entry);
    ArgumentInput[] textFields = [];

    public static void Create(
        Node parent,
        ICommandNode entry,
        Action closeBrowser,
        ConsoleInputHistory history,
        Action onClose
    ) =>
        Templates
            .Instantiate(Template, parent)
            .Attach(new CommandDialogController(entry, closeBrowser, history, onClose));

    public void Close()
    {
        onClose();
        Node.Destroy();
    }

    protected override void OnCreate()
    {
        Node.Element<Label>("label").Text =
            string.Join(' ', path) + (entry.Description == "" ? "" : $"\n{entry.Description}");
        var zone = Node.Element("input-zone");
        textFields = [.. entry.Command.Args.Select(argument => new ArgumentInput(zone, argument))];
        zone.Active = textFields.Length > 0;
        Node.OnClick("close-button", Close);
        Node.OnClick("execute-button", () => Run(then: null));
        Node.OnClick("execute-close-button", () => Run(then: closeBrowser));
    }

    /// <summary>
    /// If a field fails its check, nothing is noted or run and the dialog stays open for
    /// correction. Otherwise the given action follows once the dialog has closed; null leaves the
    /// browser open.
    /// </summary>
    void Run(Action? then)
    {
        // Every field is asked, so that all the wrong ones turn red.
        if (Array.ConvertAll(textFields, input => input.Validate()).Contains(false))
            return;

        var values = Array.ConvertAll(textFields, input => input.Text);
        // Noted before the command runs, so the line is in the history even if Execute throws. The
        // path comes first and the values follow in the order of the arguments.
        history.AddToHistory(CommandLine.Join([.. path, .. values]));
        history.textField.Text = "";
        entry.Command.Execute(path, values);
        Close();
        then?.Invoke();
    }

    /// <summary>
    /// The names of the label, the zone and the buttons are those that OnCreate looks up. The zone
    /// starts empty and receives its fields there.
    /// </summary>
    [Template(Template)]
    static Node Build() =>
        ConsoleKit.SmallDialog(
            "Command",
            ConsoleKit.Label("label").TextSize(ConsoleTheme.NameSize).Bold(),
            Kit.Column("input-zone").Gap(ConsoleTheme.Gap),
            Kit.Row(
                    "buttons",
                    ConsoleKit.Button("execute-button", "Execute"),
                    ConsoleKit.MainButton("execute-close-button", "Execute and close")
                )
                .Gap(12)
                .Justified(Align.Stretch)
        );
}
