using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Talevo.Engine.Storage;

/// <summary>
/// Keeps what the app stores to the user who runs it, as folders of mode 0700 and files of mode 0600 where the system
/// has Unix modes: the profile holds passwords, tokens and keys, and nothing in it is for the machine's other users.
/// </summary>
public static partial class OwnerOnly
{
    public const UnixFileMode ForFiles = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    public const UnixFileMode ForFolders = ForFiles | UnixFileMode.UserExecute;

    const UnixFileMode OthersMode =
        UnixFileMode.GroupRead
        | UnixFileMode.GroupWrite
        | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead
        | UnixFileMode.OtherWrite
        | UnixFileMode.OtherExecute;

    /// <summary>
    /// Has every folder and file that this process makes from now on, also in libraries such as the database, made
    /// for its owner only.
    /// </summary>
    public static void ForAllMade()
    {
        if (!OperatingSystem.IsWindows())
            _ = SetMask((uint)OthersMode);
    }

    /// <summary>Creates a folder, and any missing above it, for the owner only; those that exist are left as they are.</summary>
    public static string MakeFolder(string path) =>
        (
            !OperatingSystem.IsWindows() ? Directory.CreateDirectory(path, ForFolders) : Directory.CreateDirectory(path)
        ).FullName;

    /// <summary>
    /// Makes a folder as <see cref="MakeFolder"/> does, or narrows one that exists to its owner; when it was open to
    /// others, as older versions left a profile, everything in it is narrowed too.
    /// </summary>
    public static void Seal(string path)
    {
        var folder = new DirectoryInfo(MakeFolder(path));
        if (OperatingSystem.IsWindows() || (folder.UnixFileMode & OthersMode) == 0)
            return;
        Narrow(folder);
        // Links are left alone: what they point at is not the profile's.
        var below = new EnumerationOptions
        {
            RecurseSubdirectories = true,
            AttributesToSkip = FileAttributes.ReparsePoint,
            IgnoreInaccessible = true,
        };
        foreach (var entry in folder.EnumerateFileSystemInfos("*", below))
            Narrow(entry);
    }

    /// <summary>How to open a file so that, if it is made, only its owner may read it.</summary>
    public static FileStreamOptions Options(FileMode mode, FileAccess access, FileShare share = FileShare.Read)
    {
        var options = new FileStreamOptions
        {
            Mode = mode,
            Access = access,
            Share = share,
        };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = ForFiles;
        return options;
    }

    [UnsupportedOSPlatform("windows")]
    static void Narrow(FileSystemInfo entry)
    {
        try
        {
            if ((entry.UnixFileMode & OthersMode) != 0)
                entry.UnixFileMode &= ~OthersMode;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Storage] {entry.FullName} stays open to others: {e.Message}");
        }
    }

    [LibraryImport("libc", EntryPoint = "umask")]
    private static partial uint SetMask(uint mask);
}
