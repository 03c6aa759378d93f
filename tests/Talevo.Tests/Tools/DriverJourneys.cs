/*
 * Runs the scripted driver steps against the game and its sandbox server, from signing in to
 * finishing stories. Each step is an enumerator of waits: Start hands it to the current world and
 * returns at once, while Run also advances the reader until the step is done. This lets a long
 * step stay active while the test performs what it is waiting for. Results are checked through the
 * scenes on screen and the messages the sandbox received.
 */
using Talevo.Core.Startup;
using Talevo.Protocol.Server;
using Talevo.Sandbox.Catalogue;
using Talevo.Services.Notices;
using static Talevo.Tools.Driver.CommandForTest;

namespace Talevo.Tests.Tools;

public sealed class DriverJourneys
{
    [Fact]
    public Task The_driver_signs_in_and_plays_a_chat_and_a_novel_to_their_ends() =>
        Journey.Bare(reader =>
        {
            TalevoApp.Prepare();
            // The intro step keeps running while the name screen is awaited and handled, and is
            // expected to finish only after that.
            var intro = Start(SkipIntroV2());
            reader.Until(() => Scenes.Find("CreateName") is not null, within: 60);
            Run(reader, WaitForCreateName()).Until(() => intro.IsDone);
            reader.Until(() => reader.Sandbox.Received<EndSuggestStoryNew>().Count == 1);
            SkipTutorial();
            // The tutorial flags are stored per user, with the id appended to the key, so the id
            // is read once sign-in is complete.
            var id = reader.Game.GetGameState().GetUserId();
            string[] tutorials = [Const.HOME_TUTORIAL_KEY, Const.CHAT_TUTORIAL_KEY, Const.VN_TUTORIAL_KEY];
            Assert.All(tutorials, key => Assert.Equal(1, Preferences.GetInt(key + id)));
            SetupBanner("first");
            // The second banner must replace the first; the home screen is checked for this after
            // both stories.
            SetupBanner("driver");

            foreach (var story in (uint[])[4, Samples.Novel])
            {
                // The story test setting is turned on again before each story is opened.
                SetEnableStoryTest(true);
                reader.OpenEpisode(story, 1).Screenshot($"driver/story-{story}", after: 3);
                // Game time is sped up only after the screenshot, so the picture is taken before
                // the faster play begins.
                Time.Scale = 5;
                Run(reader, ClickExitRoomButton(waitTime: 1, timeOut: 900));
                Run(reader, WaitForSceneHome());
            }

            reader.Sees("driver").DoesNotSee("first");
            Assert.Equal(2, reader.Sandbox.Received<EndRoom>().Count);
            Assert.All(reader.Sandbox.Received<NovelChoice>(), it => Assert.Equal(1u, it.choice));
        });

    /// <summary>
    /// For the unknown id 999 the step must still finish, leaving the home screen without story
    /// content.
    /// </summary>
    [Theory]
    [InlineData(Samples.Novel, true)]
    [InlineData(999u, false)]
    public Task The_driver_opens_a_story_of_the_test_row(uint story, bool exists) =>
        Journey.Run(reader =>
        {
            // The lobby is changed before signing in, so the first home screen already includes
            // the test row.
            reader.Sandbox.With<Lobby>(lobby => lobby.ShowsTestRow = true);
            Run(reader.SignInAsGuest().Pass(1), WaitForNews(timeOut: 0.5f));

            Run(reader, WaitForSelectStory((int)story));

            Assert.Equal(exists, Scenes.Find("HomeScreen/Content/RootContent/StoryContent") is not null);
            Assert.Equal(exists, reader.Pass(1).CanSee("จันทร์เจ้าขา") && Scenes.Find("RootContent/More") is null);
        });

    [Fact]
    public Task The_driver_gets_through_the_old_onboarding() =>
        Journey.Run(reader =>
        {
            // Each line is one complete list item ending in a newline, so the four can be joined
            // with end_room into a single script. States run from s1 to s4, one option each, which
            // explains the four choices expected at the end.
            var choices = Enumerable
                .Range(1, 4)
                .Select(n => $"- {{ type: novel_choice, character: me, state: s{n}, choice: [{{ msg: a }}] }}\n");
            reader.SignInAsGuest().WithScript(Samples.Novel, 1, string.Concat(choices) + "- { type: end_room }");
            reader.OpenEpisode(Samples.Novel, 1);

            // The step starts before the advert and the home screen, and is awaited only after the
            // suggestion has been pushed.
            var skip = Start(SkipOldOnBoarding());
            reader
                .SkipAd()
                .Reaches("Home")
                .Pass(1)
                .Sandbox.Push(reader.Sandbox.With((Onboarding it) => it.Suggestion(Samples.Chat)));

            reader.Until(() => skip.IsDone).Until(() => Scenes.Find("RootContent/CagetoryContent") is not null);
            Assert.Equal(4, reader.Sandbox.Received<NovelChoice>().Count);
        });

    [Fact]
    public Task The_driver_closes_a_notice() =>
        Journey.Bare(reader =>
        {
            // The doubled braces leave a literal {0} in the address for later formatting.
            Notice.Setup($"{reader.Sandbox.WebAddress}/notices/{{0}}/version.json");
            Notice.Show("th", _ => { });
            // The notice must be on screen before the step starts, so that there is one to close.
            reader.Until(() => Scenes.Find("UINotice") is not null);

            Run(reader, WaitForNews(timeOut: 5)).Until(() => Scenes.Find("UINotice") is null);
        });

    [Fact]
    public void A_step_that_fails_says_why() =>
        Journey.InProcess(reader =>
        {
            Kit.Screen("Root", Kit.Panel("Plain"), Kit.PrimaryButton("Gone", "").Hidden()).Spawn();
            (IEnumerator<Wait> Step, string Error)[] failures =
            [
                (WaitForScene("Home", 1), "WaitForScene Timeout!"),
                (ClickButton("Root/Gone", 0, 1), "WaitForUIActive Timeout! -> Root/Gone"),
                (ClickButton("Root/Gone", 0, 0), "Try to click invisible button -> Root/Gone"),
                (ClickButton("Root/None", 0, 0), "Target button 'Root/None' not found!"),
                (ClickButton("Root/Plain", 0, 0), "not found either Button or ToggleEx"),
                (ClickExitRoomButton(0, 1), "Exit room dialog not found."),
                (WaitForPageFadeInComplete("Root/Plain"), "Page 'Root/Plain' not found!"),
                (WaitInputField("Root/Plain", ""), "Input field isn't founded"),
            ];

            foreach (var (step, error) in failures)
                Run(reader.ExpectError(error), step);
        });

    /// <summary>
    /// A world must already be current, so this is called only inside a journey.
    /// </summary>
    static Routine Start(IEnumerator<Wait> step) => World.Current.StartRoutine(step);

    static Reader Run(Reader reader, IEnumerator<Wait> step)
    {
        var routine = Start(step);
        return reader.Until(() => routine.IsDone, within: 200);
    }
}
