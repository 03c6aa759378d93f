namespace Talevo.Tools.Commands.Tree;

/// <summary>The entry ("help", "?" or "helpall") that lists its group.</summary>
public sealed class HelpCommand(IGroupCommandNode group, string name) : INode
{
    public INode Parent => group;
    public string Name => name;
    public string Description => "help";

    public void Exclude() => CommandNodeUtility.PrintHelp(group);
}
