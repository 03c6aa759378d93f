namespace Talevo.Tools.Commands.Tree;

/// <summary>An entry of the command tree.</summary>
public interface INode
{
    INode? Parent { get; }
    string Name { get; }
    string Description { get; }
}

/// <summary>An entry that holds further entries, in the order of their registration.</summary>
public interface IGroupCommandNode : INode
{
    IReadOnlyDictionary<string, INode> Commands { get; }
}

/// <summary>An entry that runs a command.</summary>
public interface ICommandNode : INode
{
    ICommand Command { get; }
}
