/*
 * Follows the music and button clicks through a guest sign-in by reading the sound sources of the
 * live scenes. Music and Effects take a new snapshot at each call, so they can be polled while a
 * fade is running.
 */
namespace Talevo.Tests.Content;

public sealed class SoundJourneys
{
    [Fact]
    public Task Signing_in_brings_the_home_music_in_after_the_login_music_and_buttons_click() =>
        Journey.Run(reader =>
        {
            reader.OpenLogin().Until(() => Music() is [("BGMPlayer", "bgm-login", 1)]);
            Assert.Empty(Effects());

            reader.Tap("OtherWayLoginButton").Until(() => Effects().Any(clip => clip?.StartsWith("click") == true));
            reader.Tap("CreateGuestLoginButton").Tap("StartGame");
            // The outgoing player is renamed to "BGMPlayer-old". As the only music source in this
            // pattern, it shows the login music fading before the home music has begun.
            reader.Until(() => Music() is [("BGMPlayer-old", "bgm-login", < 1)]).Reaches("Home");
            Assert.True(Music() is [("BGMPlayer", "bgm-home", < 0.2)]);
            // The limit of 1.2 leaves a little room above the one-second fade.
            reader.Until(() => Music() is [("BGMPlayer", "bgm-home", 1)], within: 1.2);
        });

    /// <summary>
    /// The prefix also catches "BGMPlayer-old", so an unfinished cross-fade shows up as a further
    /// entry.
    /// </summary>
    static (string Player, string? Clip, double Volume)[] Music() =>
        [
            .. Scenes
                .All<SoundSource>()
                .Where(source => source.Node.Name.StartsWith("BGMPlayer"))
                .Select(source => (source.Node.Name, source.Clip?.Name, Math.Round(source.Volume, 2))),
        ];

    static IEnumerable<string?> Effects() =>
        Scenes.All<SoundSource>().Where(source => source.Node.Name == "SoundFx").Select(source => source.Clip?.Name);
}
