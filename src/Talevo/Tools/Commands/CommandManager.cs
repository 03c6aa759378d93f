using Talevo.Tools.Commands.Errors;
using Talevo.Tools.Commands.Tree;

namespace Talevo.Tools.Commands;

/// <summary>The tree of console commands, and the interpreter of typed lines. Main thread only.</summary>
public sealed class CommandManager : IGroupCommandRegister
{
    readonly GroupCommandNode rootNode = new(parent: null, name: "", description: "");
    readonly List<string> confidential = [];

    /// <summary>The tree of this world's commands: a second world in the process has its own.</summary>
    public static CommandManager Instance => Held.Of.Manager;

    sealed class Held : WorldHeld<Held>
    {
        public readonly CommandManager Manager = new();
    }

    public IGroupCommandNode RootCommandNode => rootNode;

    IGroupCommandRegister Root => new GroupCommand(rootNode);

    public IGroupCommandRegister RegisterGroupCommand(string name, string description) =>
        Root.RegisterGroupCommand(name, description);

    public void RegisterCommand(string name, ICommand command) => Root.RegisterCommand(name, command);

    /// <summary>Registers a command under a path of names, creating the groups on the way.</summary>
    public void RegisterCommand(IReadOnlyList<string> cmd, ICommand command)
    {
        if (cmd.Count == 0)
        {
            Log.Warning("Command Manager Error : Register empty command");
            return;
        }
        cmd.SkipLast(1)
            .Aggregate(Root, (group, name) => group.RegisterGroupCommand(name, ""))
            .RegisterCommand(cmd[^1], command);
    }

    /// <summary>Keeps what is typed after this top-level command out of the log.</summary>
    public void KeepArgumentsSecret(string name) => confidential.Add(name);

    /// <summary>Runs one typed line. A name that matches nothing is logged.</summary>
    /// <exception cref="CommandException">A quote is not closed or a required argument is missing.</exception>
    /// <exception cref="InvalidCastException">An argument is not of its type.</exception>
    public void ExcuteCommand(string command)
    {
        Log.Info($">{Masked(command).Trim()}");
        var tokens = CommandLine.Split(command) ?? throw ExceptionBuilder.UnclosedQuote(Masked(command));
        if (tokens.Length > 0)
            Run(rootNode, tokens, depth: 1);
    }

    string Masked(string line) =>
        line.Trim().Split(' ', 2) is [var name, _] && confidential.Contains(name.Trim('"')) ? $"{name} ***" : line;

    static void Run(IGroupCommandNode group, string[] tokens, int depth)
    {
        switch (group.Commands.GetValueOrDefault(tokens[depth - 1]))
        {
            case null:
                Log.Error(new InvalidCommandException(string.Join(' ', tokens[..depth])).ToString());
                break;
            case IGroupCommandNode inner when depth < tokens.Length:
                Run(inner, tokens, depth + 1);
                break;
            case IGroupCommandNode inner:
                Log.Info($"Type \"{CommandNodeUtility.GetFullCommand(inner)} help\" for usage.");
                break;
            case ICommandNode entry:
                entry.Command.Execute(tokens[..depth], tokens[depth..]);
                break;
            case HelpCommandBase help:
                help.Exclude();
                break;
            case HelpAllCommand help:
                help.Exclude();
                break;
            case var other:
                throw ExceptionBuilder.UnknownNode(other);
        }
    }
}
