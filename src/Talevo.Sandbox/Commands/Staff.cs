namespace Talevo.Sandbox.Commands;

/// <summary>The two kinds of command that not every reader may give.</summary>
public enum Role
{
    Developer,
    GameMaster,
}

/// <summary>
/// Says who holds a role. The sandbox is reached only from its owner's machine, so every reader does, unless the data
/// folder has a list with lines such as "Developer 1" and "GameMaster 2".
/// </summary>
public sealed class Staff : Topic
{
    public string ListFile => Path.Combine(Server.Options.DataFolder, "staff.txt");

    public bool Holds(uint readerId, Role role) =>
        !File.Exists(ListFile)
        || File.ReadLines(ListFile)
            .Any(line => line.Trim().Equals($"{role} {readerId}", StringComparison.OrdinalIgnoreCase));
}
