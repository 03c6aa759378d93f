using System.Collections.Immutable;
using Talevo.Tools.Commands.Tree;

namespace Talevo.Tools.Terminal.Browser;

/// <summary>Which entries of the command tree the browser lists, and in what order.</summary>
public static class CommandListing
{
    static readonly ImmutableArray<string> Unlisted = ["close", "help", "helpall", "?"];

    public static IEnumerable<INode> Of(IGroupCommandNode group) => Listed(group.Commands.Values);

    /// <summary>The entries of <paramref name="flat"/> of which each word is part of their own name or of a group's above them.</summary>
    public static IEnumerable<INode> Search(IEnumerable<INode> flat, string query)
    {
        var words = query.Split(' ');
        return Listed(flat.Where(entry => words.All(word => Matches(entry, word))));
    }

    /// <summary>Every entry below the group that is not a group itself.</summary>
    public static IEnumerable<INode> Flatten(INode entry) =>
        entry is IGroupCommandNode group ? group.Commands.Values.Reverse().SelectMany(Flatten) : [entry];

    static bool Matches(INode entry, string word) =>
        CommandNodeUtility.GetCommand(entry).Any(name => name.Contains(word, StringComparison.OrdinalIgnoreCase));

    static IEnumerable<INode> Listed(IEnumerable<INode> entries) =>
        entries
            .Where(entry => !Unlisted.Contains(entry.Name))
            .OrderBy(entry => entry.Name, StringComparer.InvariantCultureIgnoreCase);
}
