/*
 * Checks that preferences are on disk once a frame has ended, and that an unreadable file is moved
 * away instead of failing the caller.
 */
using Talevo.Engine.Hosting;

namespace Talevo.Engine.Tests.Storage;

public sealed class PreferencesTests : WorldTest
{
    [Fact]
    public void What_a_frame_stored_is_there_at_the_next_start_without_a_quit()
    {
        Preferences.SetInt("count", 3);
        Preferences.SetFloat("volume", 37.5f);
        Preferences.SetString("name", "น้ำ");
        Host.Step();

        _ = new HeadlessHost(Host.ProfileFolder);

        Assert.Equal(
            (3, 37.5f, "น้ำ"),
            (Preferences.GetInt("count"), Preferences.GetFloat("volume"), Preferences.GetString("name"))
        );
        // A stored value of another type counts as absent, so the given default comes back.
        Assert.Equal(7, Preferences.GetInt("name", 7));
    }

    /// <summary>
    /// An unclosed object, half a surrogate pair and a root that is no object each condemn the
    /// whole file, even where count itself could be read.
    /// </summary>
    [Theory]
    [InlineData("""{"count": 3""")]
    [InlineData("""{"count": 3, "name": "\ud800"}""")]
    [InlineData("[3]")]
    public void A_damaged_file_is_set_aside(string content)
    {
        var path = Path.Combine(Host.ProfileFolder, "preferences.json");
        File.WriteAllText(path, content);

        Assert.False(Preferences.Has("count"));
        Assert.True(File.Exists(path + ".damaged"));
        Assert.Single(Logged);
    }
}
