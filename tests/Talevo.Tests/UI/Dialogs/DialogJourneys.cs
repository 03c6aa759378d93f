using Talevo.Protocol.Server;
using Talevo.UI.Tutorial;

namespace Talevo.Tests.UI.Dialogs;

/// <summary>Dialogs and overlays among the app's real screens.</summary>
public sealed class DialogJourneys
{
    [Theory]
    [InlineData(Samples.Chat)]
    [InlineData(Samples.Novel)]
    public Task The_pause_of_a_link_does_not_hold_back_the_tutorial_that_a_room_waits_for(uint story) =>
        Journey.Run(
            reader =>
            {
                reader.SignInAsGuest(tutorials: true).Sees("เริ่มอ่าน").OpenEpisode(story, 1);
                var tutorial = reader.Find<UITutorial>();
                reader.Screenshot($"tutorials/story-{story}").TapScreen().Until(() => !tutorial.IsAlive);
            },
            new() { Link = "https://example.com/read/2" }
        );
}
