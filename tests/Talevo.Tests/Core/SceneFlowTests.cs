/*
 * Covers the passage between scenes: the Back button's queue, the loading screen, start-up and the
 * way out of a room. The tests on Back entries and loading passes call those parts directly with
 * small callbacks, while the others run the whole app against the sandbox server. Failures and
 * pushed messages are timed by waiting for something visible first, such as a dialog or the start
 * of a fade, because the outcome depends on what is on screen when they arrive.
 */
using Talevo.Core.Labels;
using Talevo.Net;
using Talevo.Protocol.Server;
using Talevo.Sandbox.Reading;
using Talevo.Shop.Ads.Adapters;
using Talevo.Tests.Home;
using Talevo.Tests.Services;
using Talevo.UI.Dialogs.Bodies;

namespace Talevo.Tests.Core;

public sealed class SceneFlowTests
{
    [Fact]
    public void Back_runs_the_top_entry_in_sight_and_a_stale_handle_removes_nothing() =>
        Journey.InProcess(reader =>
        {
            Templates.Instantiate(AndroidBackButton.Template);
            var ran = new List<string>();
            // With RemoveFromQueue false this entry stays after it has run, which is why quit
            // appears twice in the result.
            AndroidBackButton.AddAction(new(() => ran.Add("quit"), RemoveFromQueue: false));
            // The Back below runs and removes this entry, which leaves the handle stale.
            var stale = AndroidBackButton.AddAction(new(() => ran.Add("first")));
            reader.Back();
            AndroidBackButton.AddAction(new(() => ran.Add("second")));
            // The owner is a node that was never put on screen, so Back passes over this entry
            // although it is on top.
            AndroidBackButton.AddAction(new(() => ran.Add("queued"), Owner: new Node("hidden")));

            // If a handle were only a position, this would remove second, which has taken the
            // place of first.
            AndroidBackButton.RemoveAction(stale);
            reader.Back().Back().Back();

            Assert.Equal(["first", "second", "quit", "quit"], ran);
        });

    /// <summary>
    /// The second task holds its complete callback, so the pass stands still at (1 + 0.5) / 4 =
    /// 37.50% until the test lets it go. The tasks run in turn: the label stays at 2/4 although the
    /// third would finish at once.
    /// </summary>
    [Fact]
    public Task Loading_runs_its_tasks_in_turn_shows_progress_and_warns_of_a_silent_one() =>
        Journey.Bare(reader =>
        {
            Action? finishSecond = null;
            var done = false;
            SceneLoading.LoadScene(
                new(() => done = true),
                [
                    (_, complete, _) => complete(),
                    (_, complete, progress) =>
                    {
                        finishSecond = complete;
                        progress(0.5f);
                    },
                    (_, complete, _) => complete(),
                    (host, complete, _) => host.After(1, complete),
                ]
            );

            // Nine silent seconds are still without a warning; it appears only after that.
            reader.Sees("37.50%", "Loading Assets (2/4)").Pass(9).DoesNotSee("ไม่เสถียร", within: 0);
            reader.Sees("ไม่เสถียร").Screenshot("core/loading");
            finishSecond!();
            reader.DoesNotSee("ไม่เสถียร").Sees("Load completed", "100.00%");
            // The completed text is shown before the callback runs, so a reader gets to see the
            // full bar.
            Assert.False(done);
            reader.Until(() => done);
        });

    /// <summary>
    /// With no tasks there is no share to compute, and the screen must still end at 100.00% and run
    /// its callback.
    /// </summary>
    [Fact]
    public Task A_pass_without_tasks_shows_itself_complete() =>
        Journey.Bare(reader =>
        {
            var done = false;
            SceneLoading.LoadScene(new(() => done = true, FadeDown: false), Array.Empty<ILoadingTask>());
            reader.Until(() => done).Sees("100.00%", "Load completed");
        });

    [Fact]
    public Task Back_on_home_asks_to_quit_again_after_a_cancel_and_quitting_ends_the_app() =>
        Journey.Run(reader =>
        {
            const string question = "ต้องการออกจากเกมหรือไม่";
            // Cancelling must leave the quit entry in place, or the second Back would find nothing
            // to run.
            reader.SignInAsGuest().Back().Sees(question).Screenshot("core/quit").Tap("ยกเลิก").DoesNotSee(question);
            reader.Back().Sees(question).Tap("ตกลง");
            Assert.True(reader.World.HasQuit);
        });

    /// <summary>
    /// Channel 2 turns on the console, channel 4 moves both entry points to Alpha, and channel 3
    /// does neither and also hides the overlay.
    /// </summary>
    [Theory]
    [InlineData(2, true, false)]
    [InlineData(3, false, false)]
    [InlineData(4, false, true)]
    public Task The_server_channel_decides_the_console_the_overlay_and_the_bundles_to_come(
        int channel,
        bool console,
        bool alpha
    ) =>
        Journey.Run(reader =>
        {
            // The channel is stored before the app is brought to Login, since start-up is what
            // acts on it.
            Preferences.SetInt(GameNetworkController.SERVER_CHANNEL, channel);
            reader.Reaches("Login");
            Assert.Equal(
                (
                    console,
                    alpha ? EntryPoint.Alpha : BundleInfo.EntryPoint,
                    alpha ? EntryPoint.Alpha : BundleInfo.ExternalEntryPoint
                ),
                (
                    Preferences.Has("DEVELOPMENT_CONSOLE"),
                    BundleEntryPoint.entryPoint.GetEntryPoint(),
                    ExternalBundleEntryPoint.entryPoint.GetEntryPoint()
                )
            );
            var overlay = TextGameServer.Instance.serverText.Text;
            // Splitting an empty text still gives one empty part, so the first line can be read on
            // channel 3 too.
            Assert.Equal(channel == 3 ? "" : $"Server: Sandbox Channel : {channel}", overlay.Split('\n')[0]);
        });

    [Fact]
    public Task Start_up_offers_a_retry_while_the_asset_host_is_down_and_reports_the_failure_once() =>
        Journey.Run(reader =>
        {
            reader.Sandbox.FailWeb("/rvn/bundle");
            var first = reader.Sees("ลองอีกครั้ง").Screenshot("core/start-up-retry").Find<UIConfirm>();
            // The first dialog is still fading as the retry goes: only a dialog of its own tells that it failed too.
            reader.Tap("ลองอีกครั้ง").Until(() => !first.Exists() && Scenes.All<UIConfirm>().Any());
            reader.Sandbox.RestoreWeb();
            reader.Tap("ลองอีกครั้ง").Sees("Load completed");
            // Waiting for a report from a later stage makes sure that a second failure report
            // would have arrived before the count.
            reader.Until(() => Reported().Contains("database_load_database_complete"));
            // The asset host failed twice, at the start and on the first retry, but only one
            // report is allowed.
            Assert.Single(Reported(), name => name == "bundle_start_game_failed");

            IEnumerable<string> Reported() =>
                reader.Posted("/api/v1/entrypoint/activity").Select(report => report.Text("event_name"));
        });

    [Fact]
    public Task The_first_home_message_after_signing_in_brings_the_reader_out_of_a_room_without_an_ad() =>
        Journey.Run(reader =>
        {
            // This list is taken once and read again after each return, so it has to reflect the
            // ads shown since.
            var shown = reader.SignInAsRegular().Services.Ads.Shown;

            // A catalogue that overtakes a room on its way from Home is no way out of a room.
            var id = reader.Sandbox.SignedInReader!.Value;
            reader.Sandbox.With<Admission>(it => it.Jump(id, Samples.Novel, 1));
            // The catalogue is sent only when the fade has begun, which puts it after the jump but
            // before the room is on screen.
            reader.Until(() => Scenes.Find<SceneFadeDown>() is not null);
            reader.Sandbox.Push(Responses.SceneHomeV2(Catalogues.Of()));
            reader.Reaches("Loading").Reaches("Home").Pass(1);

            // The first real way out of a room shows no ad and the second shows one. Had the
            // overtaking catalogue counted as the first, the ad would already come here.
            GoHome();
            Assert.Empty(shown);
            GoHome();
            Assert.Equal([AdFormat.Interstitial], shown);

            // Enters the room and has the server send the home message itself; the two seconds at
            // the end give an ad time to show before the caller looks.
            void GoHome()
            {
                reader.OpenEpisode(Samples.Novel, 1).Reaches("Novel").Pass(1);
                reader.Sandbox.Push(Responses.SceneHomeV2(Catalogues.Of()));
                reader.Reaches("Home").Pass(2);
            }
        });
}
