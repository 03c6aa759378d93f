using Talevo.Services.Push;

namespace Talevo.Tests.Services;

public sealed class StartUpReportTests
{
    [Fact]
    public Task A_start_asks_the_tracker_first_then_reports_its_steps_and_keeps_the_token_out_of_the_log() =>
        Journey.Run(reader =>
        {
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

    [Fact]
    public Task A_start_goes_on_when_the_web_services_are_down() =>
        Journey.Run(reader =>
        {
            reader.Sandbox.StopWeb();
            reader.Logs("CampaignTracker error: ConnectionError: ").Reaches("Loading");
        });
}
