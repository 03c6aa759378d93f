/*
 * Drives whole app sessions through a reader while the sandbox server pushes errors, drops
 * connections, refuses versions or moves the reader to another scene. Most tests bring the app to
 * a precise moment, inject the message there, then let some seconds pass so that a late scene
 * change or dialog would still be caught. The order of the calls therefore matters: a prepared
 * answer has to be queued before the tap or login that asks for it.
 */
using Talevo.Protocol.Server;
using Talevo.Sandbox.Reading;
using Talevo.UI.Dialogs;
using Talevo.UI.Dialogs.Bodies;
using Talevo.UI.Overlays;

namespace Talevo.Tests.Core;

/// <summary>What the server says, or stops saying, while the app is between two scenes.</summary>
public sealed class InterruptionJourneys
{
    const string Catalogue = "ดูทั้งหมด";

    /// <summary>
    /// The detail decides the button: without one the dialog offers a retry, with one a plain
    /// confirmation. Either button signs the reader in again.
    /// </summary>
    [Theory]
    [InlineData("", "ลองใหม่")]
    [InlineData("(node 4)", "ตกลง")]
    public Task An_error_that_arrives_during_loading_is_still_asked_in_the_next_scene(string detail, string button) =>
        Journey.Run(reader =>
        {
            reader.WithoutOnboarding().StoreGuest();
            // Waiting for the home message and 0.2 seconds more places the error inside the
            // loading, before Home is shown.
            reader.GetsSignedIn().Logs("RecvSceneHomeV2").Pass(0.2);
            reader.Sandbox.Push(Responses.Error("kicked_by_another_connection", detail, 1));
            // One step runs between the push and the drop, so that the error can be received
            // before the connection goes.
            reader.Step().Sandbox.DropConnection();

            var kicked = TextDatabase.GetText("kicked_by_another_connection");
            // The length of the detail, 0 or 8, keeps the two cases' screenshots apart.
            reader.Reaches("Home").Pass(2).Sees(kicked).Screenshot($"core/error{detail.Length}");
            reader.Tap(button).GetsSignedIn().DoesNotSee(kicked);
            reader.OpenEpisode(Samples.Chat, 1).Pass(1).DoesNotSee(kicked, within: 0);
        });

    [Fact]
    public Task An_empty_error_opens_no_dialog_yet_takes_every_cover_away() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().Pass(1);
            // Dialogs may already be open after sign-in, so the test compares counts instead of
            // expecting none.
            var dialogs = Scenes.All<UIDialogBase>().Count();
            UILoading.Show();
            UIBlockingScreen.Show();
            // Both covers must be up first, or their absence later would prove nothing.
            reader.Until(() => UILoading.IsShown && UIBlockingScreen.IsShown);

            reader.Sandbox.Push(Responses.Error("", "", 2));
            reader.Logs("RecvError(").Until(() => !UILoading.IsShown && !UIBlockingScreen.IsShown).Pass(1);
            Assert.Equal(dialogs, Scenes.All<UIDialogBase>().Count());
        });

    /// <summary>
    /// The link is given as a start option, so it is there from launch; the message must appear
    /// together with the catalogue, not in place of it.
    /// </summary>
    [Fact]
    public Task A_link_to_no_story_is_explained_on_the_catalogue() =>
        Journey.Run(
            reader => reader.SignInAsGuest().Pass(2).Sees(TextDatabase.GetText("open_dynamic_link_failed"), Catalogue),
            new() { Link = "https://example.com/read/9999" }
        );

    [Theory]
    [InlineData(0)]
    [InlineData(0.2)]
    [InlineData(0.5)]
    public Task A_room_that_arrives_as_loading_ends_is_the_scene_that_shows(double secondsIntoTheFade) =>
        Journey.Run(reader =>
        {
            var id = reader.WithoutOnboarding().StoreGuest();
            // The offsets are counted from the moment the fade appears, so that the room arrives
            // at its start, shortly after and halfway through a second.
            reader.GetsSignedIn().Until(() => Scenes.Find<SceneFadeDown>() is not null).Pass(secondsIntoTheFade);
            reader.Sandbox.With<Admission>(admission => admission.Jump(id, Samples.Chat, 1, "th", []));
            // Three more seconds let the change to Home that was under way finish; if it won over
            // the room, the current scene would no longer be Chat2.
            reader.Reaches("Chat2").Pass(3);
            Assert.Equal("Chat2", Scenes.Current);
        });

    [Fact]
    public Task A_retry_on_the_login_scene_keeps_the_dialog_that_answers_it() =>
        Journey.Run(reader =>
        {
            // The guest is stored only once the login scene is open, and the sign-in is started by
            // hand below, after the game server has been stopped.
            reader.OpenLogin().Pass(1).StoreGuest();
            reader.Sandbox.StopGame();
            reader.Game.DoLoginWithCurrentServer();
            reader.Sees("ไม่สามารถเชื่อมต่อกับเซิร์ฟเวอร์ได้").Pass(1).Sandbox.StartGame();
            // Queued before the retry, this makes the server answer the login with the name
            // dialog, which must outlive the closing of the connection error.
            reader.Sandbox.AnswerNext<LoginWithTokenV3>(Responses.SceneCreateName());
            reader.Tap("ลองใหม่").Pass(2).Sees("ตั้งชื่อตัวละคร");
        });

    [Fact]
    public Task The_name_is_checked_and_asked_only_once_across_a_reconnect() =>
        Journey.Run(reader =>
        {
            reader.StoreGuest();
            // The full path picks the button of the notice; the name dialog underneath has a main
            // button too, tapped by its bare name at the end.
            const string acknowledge = "NoticeDialog/Dialog/Container/ButtonZone/ButtonContainer/" + Kit.MainButton;
            // Back must not close the name dialog, since the very next tap is on its confirm
            // button with the field still empty.
            reader.Sees("ตั้งชื่อตัวละคร").Back().Tap("ยืนยัน").Sees("กรุณากรอกชื่อตัวละคร").Tap(acknowledge).Pass(0.5);
            // Nine letters, one more than the limit of 8.
            reader.Type("abcdefghi", into: "InputField").Tap("ยืนยัน");
            reader.Sees("กรุณากรอกชื่อไม่เกิน 8 ตัวอักษร").Tap(acknowledge).Pass(0.5);

            reader.Type("มะลิ", into: "InputField").Screenshot("core/name").Sandbox.DropConnection();
            reader.GetsSignedIn().Pass(2);
            // Signing in again asks for the name again, yet only one dialog may exist and it must
            // still hold the typed text.
            Assert.Equal("มะลิ", Assert.Single(Scenes.All<UICreateNameNew>()).createName!.Text);
            reader.Tap(Kit.MainButton).Reaches("Home");
        });

    [Fact]
    public Task The_call_for_an_update_stays_while_there_is_nothing_behind_it() =>
        Journey.Run(reader =>
        {
            // A 404 leads to the call for an update, whereas FailWeb without a status leads to a
            // retry dialog in SceneFlowTests.
            reader.Sandbox.FailWeb("/rvn/bundle", 404);
            reader.Sees("กรุณาอัปเดตเกมเป็นเวอร์ชันล่าสุด").Screenshot("core/update").Tap("ตกลง").Pass(2);
            // The tap opened one page in the browser, and the dialog is still there to be tapped
            // again once the web is back.
            Assert.Single(reader.Browsed);
            reader.Sees("กรุณาอัปเดตเกมเป็นเวอร์ชันล่าสุด").Sandbox.RestoreWeb();
            reader.Tap("ตกลง").Reaches("Login");
        });

    [Fact]
    public Task A_server_of_another_version_keeps_asking_for_the_update_at_the_start() =>
        Journey.Run(reader =>
        {
            reader.StoreGuest();
            reader.Sandbox.AnswerNext<LoginToken>(Responses.InvalidProtocolVersion());
            // The sign-in's connect kept its connecting dialog open for the answer; the refusal closes it.
            reader.Sees("กรุณาอัปเดตเกมเป็นเวอร์ชันล่าสุด").Pass(1).DoesNotSee("กำลังเชื่อมต่อ", within: 0);
            reader.Tap("ตกลง").Pass(2);
            reader.Sees("กรุณาอัปเดตเกมเป็นเวอร์ชันล่าสุด");
        });

    [Fact]
    public Task A_reader_sent_to_the_login_scene_leaves_nothing_behind_and_finds_the_room_again() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().OpenEpisode(Samples.Chat, 1).Pass(1);
            // The state object is held from before the logout, so the checks below look at the
            // very data that had to be cleared.
            var (id, state) = (reader.Id, reader.Game.GetGameState());
            reader.Sandbox.Push(Responses.UpdateStoryCurrencies(Samples.Chat, new() { diamond = 7, ticket = 2 }));
            reader.Sandbox.Push(Responses.BindAccountDataV2([1, 0, 0, 0]));
            reader.Sandbox.Push(Responses.UserNoAdsTimer(3600));
            reader.Sandbox.Push(Responses.UpdateVideoAdsCooldownTime(600));
            reader.Sandbox.Push(Responses.VideoAdsShopData([], 900));
            reader.Sandbox.Push(Responses.VoteStoryDialogData("เรื่อง", 8, "image"));
            reader.Sandbox.Push(Responses.WaitForReadyAtHomeSceneForStoryMore("5"));
            // The clearing proves something only if the values had arrived. The three timers are
            // polled; the half second after them leaves time for the remaining pushes.
            reader.Until(() =>
                state is { HasNoAdsTime: true }
                && state.GetVideoAdsCooldownTimer() is not null
                && state.GetVideoAdsShopTimer() is not null
            );
            reader.Pass(0.5).Game.ClearDataAndSendToLogin();
            reader.Reaches("Login");

            Assert.Equal((0, 0), (state.GetWallet().GetTotalDiamond(), state.GetWallet().GetTotalTicket()));
            Assert.False(state.BoundAccount() || state.HasNoAdsTime);
            Assert.Equal((null, null), (state.GetVideoAdsCooldownTimer(), state.GetVideoAdsShopTimer()));
            // The vote data is static and would outlive any one GameState, so it has to be cleared
            // explicitly.
            Assert.Equal(("", null), (state.GetWaitRequestStoryMoreId(), GameState.voteStoryDialogData));

            reader.Sandbox.AnswerNext<UserEnterGameNew>();
            reader.Game.DoLoginWithCurrentServer();
            reader.GetsSignedIn().OpenEpisode(Samples.Chat, 1);
            // The same id shows that the stored guest came back and no new reader was made.
            Assert.Equal(id, reader.Id);
        });
}
