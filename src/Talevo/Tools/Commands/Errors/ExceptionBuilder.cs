/*
 * Builds each exception with its text and returns it, leaving the caller to throw it or log it.
 */
using Talevo.Tools.Commands.Values;

namespace Talevo.Tools.Commands.Errors;

/// <summary>Words the command framework's errors.</summary>
static class ExceptionBuilder
{
    /// <summary>
    /// The cause becomes the inner exception, so the logged text gives the reason after "---&gt;".
    /// </summary>
    public static RegisterCommandException CommandRefused(string path, CommandException cause) =>
        new($"Can't Add Command [{path}]", cause);

    public static RegisterCommandException GroupRefused(string path, string name) =>
        new(
            $"Can't Add Group Command [{path}]",
            new RegisterCommandException($"Group Command Name [{name}] Used by Command")
        );

    /// <summary>
    /// Only the wording depends on byGroup; the type is the same for both.
    /// </summary>
    public static DuplicateCommandException NameTaken(string name, bool byGroup) =>
        new(byGroup ? $"Command Name [{name}] Used by Group Command" : $"Duplicate Command Name [{name}]");

    public static CommandException UnclosedQuote(string line) => new($"Invalid format (mismatch \") {line}");

    public static CommandException UnknownNode(object node) =>
        new("Internal Error", new InvalidCastException(node.GetType().Name));

    /// <summary>
    /// The type shown is the argument's value type, so a missing Argument&lt;Int&gt; is reported as
    /// "Int", and the names in cmd are joined with spaces.
    /// </summary>
    public static CommandException MissingArgument(IEnumerable<string> cmd, IArgument argument) =>
        new(
            $"Can't excure command \"{string.Join(' ', cmd)}\"",
            new InvalidArgumentTypeCommandException(
                $"can't resolve value \"\" to argument \"{argument.Name}\" type \"{argument.Type.Name}\""
            )
        );
}
