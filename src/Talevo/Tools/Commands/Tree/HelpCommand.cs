namespace Talevo.Tools.Commands.Tree;

/// <summary>An entry that lists its group when it is run.</summary>
public abstract class HelpCommandBase(IGroupCommandNode group) : INode
{
    public INode Parent => group;
    public abstract string Name { get; }
    public string Description => "help";

    public void Exclude() => CommandNodeUtility.PrintHelp(group);
}

/// <summary>The "help" entry of every group.</summary>
public sealed class HelpCommand(IGroupCommandNode group) : HelpCommandBase(group)
{
    public override string Name => "help";
}

/// <summary>The "?" entry of every group.</summary>
public sealed class HelpAliasCommand(IGroupCommandNode group) : HelpCommandBase(group)
{
    public override string Name => "?";
}

/// <summary>The top's "helpall" entry, which lists the top, as "help" does.</summary>
public sealed class HelpAllCommand(IGroupCommandNode group) : INode
{
    public INode Parent => group;
    public string Name => "helpall";
    public string Description => "help";

    public void Exclude() => CommandNodeUtility.PrintHelp(group);
}
