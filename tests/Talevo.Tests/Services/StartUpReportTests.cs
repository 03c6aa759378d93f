/*
 * Follows the app's start through the requests the sandbox records: the campaign tracker is asked
 * before anything else, the loading steps are reported as activity, and a tracker that fails does
 * not hold up the start.
 */
using Talevo.Services.Push;

namespace Talevo.Tests.Services;

public sealed class StartUpReportTests
{
    [Fact]
    public Task A_start_asks_the_tracker_first_then_reports_its_steps_and_keeps_the_token_out_of_the_log() =>
        Journey.Run(reader =>
        {
            // Listed in sorted order, since the assertion sorts the reported names;
            // load_bundle_complete is expected twice.
            string[] steps =
            [
                "initialize_complete",
                "load_bundle_begin",
                "load_bundle_complete",
                "load_bundle_complete",
            ];
            reader.Until(() => Reported().Count(steps.Contains) == steps.Length);

            Assert.Equal("/utm/retrieve/talevo", reader.Sandbox.WebCalls[0].Path);
            Assert.Equal(steps, Reported().Where(steps.Contains).Order());
            Assert.Single(reader.Services.AttributionJournal.Lines("push_token"));
            Assert.DoesNotContain(reader.Logged, entry => entry.Text.Contains(RemoteNotification.CurrentDeviceToken));

            IEnumerable<string> Reported() =>
                reader.Posted("/api/v1/entrypoint/activity").Select(report => report.Text("event_name"));
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public Task A_start_goes_on_when_the_tracker_refuses_or_stays_silent(bool silent) =>
        Journey.Run(reader =>
        {
            // Silence leaves only the tracker's path unanswered, while stopping the web cuts every
            // connection, which is why just the second case can name a ConnectionError.
            if (silent)
                reader.Sandbox.SilenceWeb("/utm");
            else
                reader.Sandbox.StopWeb();
            reader.Logs(silent ? "CampaignTracker error: " : "CampaignTracker error: ConnectionError: ");
            reader.Reaches("Loading");
        });
}
