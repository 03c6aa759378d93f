namespace Talevo.Sandbox.Commands;

/// <summary>The two kinds of command that not every reader may give.</summary>
public enum Role
{
    Developer,
    GameMaster,
}

/// <summary>
/// Says who holds a role. Any program on the machine can reach the sandbox, so only its owner is obeyed: the app in
/// the sandbox's own process, whoever it signs in as, and the readers that the data folder's list names, with lines
/// such as "Developer 1" and "GameMaster 2".
/// </summary>
public sealed class Staff : Topic
{
    public string ListFile => Path.Combine(Server.Options.DataFolder, "staff.txt");

    public bool Holds(Session session, Role role) => session.IsFromOwnProcess || IsListed(session.ReaderId, role);

    bool IsListed(uint readerId, Role role) =>
        File.Exists(ListFile)
        && File.ReadLines(ListFile)
            .Any(line => line.Trim().Equals($"{role} {readerId}", StringComparison.OrdinalIgnoreCase));
}
