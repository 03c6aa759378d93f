/*
 * Checks that stored credentials outlast a restart, stay unreadable on disk and recover from
 * damaged files. Start stands for a restart: it makes a new host on the same profile folder, so
 * what Credentials then returns must have come from the files there.
 */
using System.Text;
using Talevo.Engine.Hosting;

namespace Talevo.Engine.Tests.Storage;

public sealed class CredentialsTests : IDisposable
{
    const string Secret = "s3cret-token-value";

    readonly DirectoryInfo profile = Directory.CreateTempSubdirectory("talevo-");
    readonly List<LogEntry> log = [];

    public void Dispose() => profile.Delete(recursive: true);

    [Fact]
    public void A_secret_survives_a_restart_in_files_that_hide_it()
    {
        Start();
        Credentials.Set("token", Secret);
        Credentials.Set("old", "x");
        Credentials.Delete("old");

        Start();

        Assert.Equal((Secret, false), (Credentials.Get("token"), Credentials.Has("old")));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(
                UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute,
                profile.GetDirectories().Single().UnixFileMode
            );
        // Latin1 turns each byte into one character, so the search finds the secret's plain bytes
        // even amid binary data.
        foreach (var file in profile.GetFiles("*", SearchOption.AllDirectories))
        {
            Assert.DoesNotContain(Secret, Encoding.Latin1.GetString(File.ReadAllBytes(file.FullName)));
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, file.UnixFileMode);
        }
    }

    [Theory]
    [InlineData("*.bin")]
    [InlineData("*.xml")]
    public void A_damaged_store_or_key_is_set_aside_and_saving_works_again(string pattern)
    {
        Start();
        Credentials.Set("token", Secret);
        // Single also demands that the pattern match exactly one file. Cutting 20 bytes leaves a
        // file that exists but is incomplete.
        var file = profile.GetFiles(pattern, SearchOption.AllDirectories).Single().FullName;
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..^20]);

        Start();
        Assert.Null(Credentials.Get("token"));
        Credentials.Set("token", "new");
        // Another restart shows that the new value reached the disk and not just memory.
        Start();

        Assert.Equal("new", Credentials.Get("token"));
        Assert.True(File.Exists(file + ".damaged"));
        Assert.Contains(log, entry => entry.Text.Contains("set aside"));
    }

    void Start()
    {
        // The log is subscribed to after the host is made, and again for each new host.
        _ = new HeadlessHost(profile.FullName);
        Log.Written += log.Add;
    }
}
