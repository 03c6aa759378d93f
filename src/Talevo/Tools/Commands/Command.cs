/*
 * Adapts a plain action to ICommand: it declares no arguments, and Execute passes on the path but
 * drops any further tokens.
 */
using Talevo.Tools.Commands.Values;

namespace Talevo.Tools.Commands;

/// <summary>A command without arguments.</summary>
public sealed class Command(string description, Action<IReadOnlyList<string>> action) : ICommand
{
    public string Description => description;
    public IReadOnlyList<IArgument> Args => [];

    public void Execute(IReadOnlyList<string> cmd, IReadOnlyList<string> args) => action(cmd);
}
