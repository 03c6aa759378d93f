/*
 * Checks that nobody but the owner has rights to the profile folder or to anything in it. The
 * first run signs in, finds all entries closed, then opens them to others; the second run must
 * find them closed again as soon as it starts, and still after signing in. Both use the same two
 * helpers, one listing the entries and one picking those with a forbidden bit.
 */
using System.Runtime.Versioning;

namespace Talevo.Tests.Desktop;

[UnsupportedOSPlatform("windows")]
public sealed class ProfileTests
{
    /// <summary>
    /// All the permission bits that are not the owner's, octal 077; an entry passes only if none of
    /// them is set.
    /// </summary>
    const UnixFileMode Others =
        UnixFileMode.GroupRead
        | UnixFileMode.GroupWrite
        | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead
        | UnixFileMode.OtherWrite
        | UnixFileMode.OtherExecute;

    [Fact]
    public Task The_profile_and_all_in_it_are_the_owner_s_and_an_open_one_is_mended_at_start() =>
        Journey.Run([
            reader =>
            {
                reader.SignInAsGuest();
                Assert.Empty(OpenToOthers(reader.Profile));
                // Proves that the files worth protecting exist, since an empty list above could
                // also come from an almost empty profile.
                Assert.All(
                    ["preferences.json", "sandbox/sandbox.db", "sandbox/sandbox.db-wal", "credentials/store.bin"],
                    file => Assert.True(File.Exists(Path.Combine(reader.Profile, file)), file)
                );

                // As an older version left it.
                foreach (var entry in Everything(reader.Profile))
                    entry.UnixFileMode |=
                        entry is DirectoryInfo
                            ? Others
                            : Others & ~UnixFileMode.GroupExecute & ~UnixFileMode.OtherExecute;
            },
            reader =>
            {
                // Looked at before signing in, so it is the start that closed the entries and not
                // a later rewrite of the files.
                Assert.Empty(OpenToOthers(reader.Profile));
                reader.GetsSignedIn();
                Assert.Empty(OpenToOthers(reader.Profile));
            },
        ]);

    /// <summary>
    /// Returns path and mode as text, so a failed Assert.Empty names the open entries.
    /// </summary>
    static List<string> OpenToOthers(string profile) =>
        [
            .. Everything(profile)
                .Where(entry => (entry.UnixFileMode & Others) != 0)
                .Select(entry => $"{Path.GetRelativePath(profile, entry.FullName)} {entry.UnixFileMode}"),
        ];

    /// <summary>
    /// Enumeration yields only what is inside the folder, so the folder itself is put in front.
    /// </summary>
    static IEnumerable<FileSystemInfo> Everything(string profile) =>
        new DirectoryInfo(profile)
            .EnumerateFileSystemInfos("*", SearchOption.AllDirectories)
            .Prepend(new DirectoryInfo(profile));
}
