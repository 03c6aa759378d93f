namespace Talevo.Tools.Commands;

/// <summary>Adds entries to one group. A refused name is a warning in the log, never an exception.</summary>
public interface IGroupCommandRegister
{
    /// <summary>Creates the group, or finds it with the description that it was first given.</summary>
    IGroupCommandRegister RegisterGroupCommand(string name, string description);

    void RegisterCommand(string name, ICommand command);
}
