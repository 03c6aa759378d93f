/*
 * Keeps a group's entries by name in the order they were added, which is the order help lists them
 * in.
 */
namespace Talevo.Tools.Commands.Tree;

/// <summary>A group of commands, which starts out with its help entries.</summary>
sealed class GroupCommandNode : IGroupCommandNode
{
    readonly OrderedDictionary<string, INode> SubCommand = [];

    public GroupCommandNode(INode? parent, string name, string description)
    {
        (Parent, Name, Description) = (parent, name, description);
        // Added first, so "help" and "?" are taken before anything can be registered.
        Add(new HelpCommand(this));
        Add(new HelpAliasCommand(this));
        if (parent is null)
            Add(new HelpAllCommand(this));
    }

    public INode? Parent { get; }
    public string Name { get; }
    public string Description { get; }
    public IReadOnlyDictionary<string, INode> Commands => SubCommand;

    /// <summary>
    /// Throws if the name is taken; GroupCommand checks beforehand.
    /// </summary>
    public void Add(INode entry) => SubCommand.Add(entry.Name, entry);
}
