using Talevo.Tools.Commands.Values;

namespace Talevo.Tools.Commands;

/// <summary>Something the console can run.</summary>
public interface ICommand
{
    string Description { get; }
    IReadOnlyList<IArgument> Args { get; }

    /// <param name="cmd">The names that led to the command, the top one first.</param>
    /// <param name="args">The tokens after them.</param>
    void Execute(IReadOnlyList<string> cmd, IReadOnlyList<string> args);
}
