using Talevo.Tools.Commands.Values;
using Talevo.Tools.Controls;

namespace Talevo.Tools.Terminal.Browser;

/// <summary>The field for one argument of a command, kept in step with a drop-down of its suggested values.</summary>
sealed class ArgumentInput
{
    readonly IArgument argument;
    readonly TextField textField;

    public ArgumentInput(Node zone, IArgument argument)
    {
        this.argument = argument;
        var row = Kit.Row("row", ConsoleKit.Field("field", "").Flex(3).As(out textField)).Gap(12);
        textField.Text = argument.Default ?? "";
        textField.Changed.Add(_ => textField.Label.Color = ConsoleTheme.Text);
        if (argument.Option.Count > 0)
            row.Add(Suggestions().Flex());

        var caption = ConsoleKit.Label("caption", $"{argument.Name}({argument.Type.Name})").Colored(ConsoleTheme.Muted);
        zone.Add(Kit.Column(argument.Name, caption, row).Gap(8));
    }

    public string Text => textField.Text;

    /// <summary>Turns a 32-bit number red if it is none; the other types are checked when the command runs.</summary>
    public bool Validate()
    {
        var fails =
            (argument.Type == typeof(Int) && Int.New(Text) is null)
            || (argument.Type == typeof(UInt) && UInt.New(Text) is null);
        if (fails)
        {
            textField.Label.Color = ConsoleTheme.Red;
            // An empty field has no text to turn red.
            textField.Node.Outlined(ConsoleTheme.Red, ConsoleTheme.Hairline);
        }
        return !fails;
    }

    Node Suggestions()
    {
        var values = argument.Option.Select(option => option.StringValue).ToList();
        var node = ConsoleKit
            .Dropdown("options", argument.Option.Select(option => option.Name))
            .As(out Dropdown dropdown);
        dropdown.Changed.Add(index => textField.Text = values.ElementAtOrDefault(index) ?? Text);
        textField.Changed.Add(text => dropdown.Value = values.IndexOf(text));
        return node.Set<LayoutSize>(it => it.PreferredWidth = 360);
    }
}
