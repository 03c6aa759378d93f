/*
 * Derives paths and help texts from the tree on demand by following Parent links up to the top.
 * Nodes with an empty name are left out of a path, so an unnamed top adds no leading space.
 * PrintHelp combines the path, the argument list and the descriptions into one listing for a
 * group.
 */
namespace Talevo.Tools.Commands.Tree;

/// <summary>Paths and help texts of the command tree's entries.</summary>
public static class CommandNodeUtility
{
    /// <summary>The names from the top down to the node.</summary>
    public static IReadOnlyList<string> GetCommand(INode? node) =>
        node switch
        {
            null => [],
            { Name: "" } => GetCommand(node.Parent),
            _ => [.. GetCommand(node.Parent), node.Name],
        };

    /// <summary>
    /// For node "b" under "a", cmd "c" gives "a b c"; a null or empty cmd gives "a b".
    /// </summary>
    public static string GetFullCommand(INode node, string? cmd = null) =>
        string.Join(' ', string.IsNullOrEmpty(cmd) ? GetCommand(node) : GetCommand(node).Append(cmd));

    /// <summary>The entry's name with the arguments it takes.</summary>
    public static string PrintCommand(INode node) =>
        node is ICommandNode { Command.Args: var args }
            ? node.Name + string.Concat(args.Select(argument => $" <{argument.Type.Name} {argument.Name}>"))
            : node.Name;

    public static void PrintHelp(IGroupCommandNode group)
    {
        // The top group has no parent and gets no headline.
        List<string> lines = group.Parent is null ? [] : [GetFullCommand(group) + Described(group, ": ")];
        lines.Add("Available Command :");
        lines.AddRange(
            group
                .Commands.Values.Where(entry => entry is not (HelpCommandBase or HelpAllCommand))
                .Select(entry => $"  {PrintCommand(entry)}{Described(entry, "  : ")}")
        );
        Log.Info(string.Join('\n', lines));
    }

    /// <summary>
    /// Without a description the separator goes too, so no line ends in a bare colon.
    /// </summary>
    static string Described(INode node, string separator) =>
        string.IsNullOrEmpty(node.Description) ? "" : separator + node.Description;
}
