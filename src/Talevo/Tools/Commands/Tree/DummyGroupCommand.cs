using Talevo.Tools.Commands.Errors;

namespace Talevo.Tools.Commands.Tree;

/// <summary>Stands for a group that was refused, and warns of each command that is lost with it.</summary>
sealed class DummyGroupCommand(string path, CommandException refusal) : IGroupCommandRegister
{
    public IGroupCommandRegister RegisterGroupCommand(string name, string description) =>
        new DummyGroupCommand($"{path} {name}", refusal);

    public void RegisterCommand(string name, ICommand command) =>
        Log.Warning(ExceptionBuilder.CommandRefused($"{path} {name}", refusal).ToString());
}
