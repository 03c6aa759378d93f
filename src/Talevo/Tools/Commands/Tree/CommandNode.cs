namespace Talevo.Tools.Commands.Tree;

/// <summary>A command under its name in a group.</summary>
sealed class CommandNode(INode parent, string name, ICommand command) : ICommandNode
{
    public INode Parent => parent;
    public string Name => name;
    public string Description => command.Description;
    public ICommand Command => command;
}
