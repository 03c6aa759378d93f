/*
 * Tests the services that report on the app: analytics events, user activity, error reports,
 * campaign tracking, ad revenue and remote parameters. The tests run in Journey.Bare and call the
 * static service classes directly, then read what arrived from the sandbox's web calls or from the
 * journals of analytics and attribution. Those classes keep state between calls, such as the user
 * name, the last bundle event or the Adjust result, so the order of calls within a test matters.
 */
using Talevo.Sandbox.Services;
using Talevo.Sandbox.Web;
using Talevo.Services;
using Talevo.Services.Analytics;
using Talevo.Services.Attribution;
using Talevo.Services.Devices;
using Talevo.Services.Experiments;
using Talevo.Services.Reports;

namespace Talevo.Tests.Services;

public sealed class TelemetryTests
{
    const string Activity = "/api/v1/entrypoint/activity";

    [Fact]
    public Task Events_reach_analytics_and_the_activity_service_under_their_names() =>
        Journey.Bare(reader =>
        {
            StartAnalytics(reader);
            // AdsToken adds nothing to the name, which therefore ends at "open_shop_by_".
            GameFirebase.OpenShopByCurrency(GameType.CurrencyType.AdsToken);
            GameFirebase.BuyNow(GameType.CurrencyType.NonFreeDiamond);
            GameFirebase.StoryAtLobbyPage("romance", 4);
            GameFirebase.ProfileStorySlot("read", 2);
            GameFirebase.LobbySlide(0, "top", 50);
            GameFirebase.OpenBanner(GameFirebase.BannerType.SHOP, null);
            GameFirebase.ReadWithAds(7, "lobby", complete: true);
            // An unknown place such as "elsewhere" sends no event, so neither expected list has an
            // entry for it.
            GameFirebase.NovelBuyAll("elsewhere");
            // Called twice but expected once in both lists: a repeated failure is not logged
            // again.
            GameFirebase.LoadBundleAfterLoginFailed();
            GameFirebase.LoadBundleAfterLoginFailed();
            // Suppresses the failure reported on the next line, which is missing from both lists.
            GameFirebase.IgnoreTrackLoadBundleStartGameFailed();
            GameFirebase.LoadBundleStartGameFailed();
            GameFirebase.LoadBundleComplete();
            GameFirebase.BuyStoryPass(3, 42);
            reader.Pass(0.2);

            string[] both =
            [
                "open_shop_by_",
                "buy_now_refill_nonfreediamond_dialog",
                "lobby_romance_2,1",
                "profile_2_read",
                "slideDown_top_50%",
                "open_banner_shop",
                "video_ads_lobby(7)_complete",
                "bundle_after_login_failed",
                "load_bundle_complete",
            ];
            // Analytics must receive the events in the order of the calls. The story pass event
            // appears only here and not among the activity reports.
            Assert.Equal(
                [.. both, "buy_story_pass_3_day_success"],
                reader.Services.AnalyticsJournal.Lines("event").Select(e => e.Text("name"))
            );
            // Both sides are sorted because the requests may arrive in another order than they
            // were sent. The activity service gets load_bundle_complete twice, analytics once.
            Assert.Equal(
                both.Append("load_bundle_complete").Order(),
                reader.Posted(Activity).Select(report => report.Text("event_name")).Order()
            );
            // No user name has been set in this test, so it is sent as an empty text; the payload
            // is a string that holds JSON, not an object.
            Assert.All(
                reader.Posted(Activity),
                report => Assert.Equal(("", "{}"), (report.Text("user_name"), (string?)report["payload"]))
            );
        });

    [Fact]
    public Task The_last_bundle_event_waits_for_the_sign_in() =>
        Journey.Bare(reader =>
        {
            StartAnalytics(reader);
            GameFirebase.LogBundleLoading("first", "", "", "");
            // Replaces the event before it: only the latest is held back for the sign-in, so
            // "first" is never posted.
            GameFirebase.LogBundleLoading("live", "path", "remote", "cached");
            // An id of 0 does not count as signed in and must not release the waiting event.
            GameFirebase.SetUserID(0);
            Assert.Empty(reader.Pass(0.1).Posted(Activity));

            // The name has to be set before the id, since setting the id sends the report that
            // carries the name.
            ActivityCollector.SetUsername("gt@42");
            GameFirebase.SetUserID(42);
            // The event is gone after the first call, so the same id again must not post a second
            // report.
            GameFirebase.SetUserID(42);

            var report = reader.PostedOnce(Activity);
            Assert.Equal("gt@42", report.Text("user_name"));
            // The whole text is compared, so the order and spelling of the keys count. The fourth
            // argument of LogBundleLoading ends up in cache_hash and the third in remote_hash.
            Assert.Equal(
                """{"user_id":42,"entrypoint":"live","catelog_path":"path","cache_hash":"cached","remote_hash":"remote"}""",
                report.Text("payload")
            );
        });

    [Fact]
    public Task The_server_can_log_typed_parameters_and_a_bad_one_sends_nothing() =>
        Journey.Bare(reader =>
        {
            StartAnalytics(reader);
            // The type decides the JSON value: 0 keeps "07" as text with its leading zero, 1 gives
            // a whole number that may exceed 32 bits, and 2 gives a fraction.
            FirebaseHelper.OnRecvFirebaseEventCustom(
                "good",
                [Parameter("a", "07", 0), Parameter("b", "9000000000", 1), Parameter("c", "1.5", 2)]
            );
            // Type 3 is refused. The valid parameter before it does not save the event, as the
            // single journal line below shows.
            Assert.Throws<QorException>(() =>
                FirebaseHelper.OnRecvFirebaseEventCustom("bad", [Parameter("a", "1", 1), Parameter("b", "1", 3)])
            );

            var logged = Assert.Single(reader.Services.AnalyticsJournal.Lines("event"));
            Assert.Equal("""{"a":"07","b":9000000000,"c":1.5}""", logged["parameters"]!.ToJsonString());
            Assert.Empty(reader.Pass(0.1).Posted(Activity));
        });

    [Fact]
    public Task A_failing_activity_service_costs_a_log_line() =>
        Journey.Bare(reader =>
        {
            // Has to run before Setup, since sending without it is what throws.
            Assert.Throws<InvalidOperationException>(() => ActivityCollector.SendUserActivity("early"));
            ActivityCollector.Setup("talevo", "1.0.0", "device");
            reader.ExpectError("Activity Collecter request error: <html>");

            // An empty 500, a JSON message and a body that is not JSON each lead to their own log
            // line. Only the last is declared above as an expected error.
            foreach (
                var (reply, logged) in new[]
                {
                    (WebReply.Empty(500), "Activity Collector Disconnected"),
                    (WebReply.Json(new { Message = "slow down" }), "Activity Collector: slow down"),
                    (WebReply.Html("<html>"), "Activity Collecter request error"),
                }
            )
            {
                // Clears the answer of the previous round before the next one is set.
                reader.Sandbox.RestoreWeb();
                reader.Sandbox.AnswerWeb(Activity, reply);
                ActivityCollector.SendUserActivity("event");
                reader.Logs(logged);
            }
        });

    [Fact]
    public Task Each_distinct_error_is_reported_once() =>
        Journey.Bare(reader =>
        {
            reader.AllowError("broken");
            ExceptionCollector.Setup(34, "1.0.0", SandboxKeys.ExceptionAccessKey, Helper.GetClientID());
            ExceptionCollector.SetUsername("user|7");
            // Two equal errors and a warning must add up to one report, which PostedOnce waits for
            // before it counts.
            for (var i = 0; i < 2; i++)
                Log.Error("broken");
            Log.Warning("only a warning");

            var report = reader.PostedOnce("/submit/34");
            Assert.StartsWith("broken\n", report.Text("message"));
            Assert.StartsWith("Device\nType: Desktop\nOS\n", report.Text("device"));
            Assert.Equal(("user|7", Helper.GetClientID()), (report.Text("username"), report.Text("clientId")));
        });

    [Fact]
    public Task The_tracker_always_calls_back_and_its_answer_wins() =>
        Journey.Bare(reader =>
        {
            // Given before the tracker is asked, this result is what GetResultData falls back to,
            // with the prefix "j|", as long as no request succeeds.
            CampaignTracker.SetAdjustResult("ads|a|b");
            foreach (
                var (reply, error) in new[]
                {
                    (WebReply.Empty(503), "ProtocolError: "),
                    (WebReply.Html("<html>"), "server return invalid json"),
                    (WebReply.Json(new { Status = "ok", Data = "" }), "server return data NullOrEmpty"),
                    (WebReply.Json(new { Status = "no" }), "server return status no"),
                }
            )
            {
                reader.Sandbox.AnswerWeb("/utm", reply);
                Assert.StartsWith(error, Ask());
                reader.Sandbox.RestoreWeb();
            }
            // With no server at all the error is a ConnectionError, unlike the 503 above, which is
            // a ProtocolError.
            reader.Sandbox.StopWeb();
            Assert.StartsWith("ConnectionError: ", Ask());
            Assert.Equal("j|ads|a|b", CampaignTracker.GetResultData());

            reader.Sandbox.StartWeb();
            // The last part of the campaign, AB12CD, is what the callback delivers as the referral
            // code.
            reader.Sandbox.With<Telemetry>(service => service.Campaign = "x|referral-code|player-invite|AB12CD");
            Assert.Equal("AB12CD", Ask());
            // Once the tracker has answered, an Adjust result no longer changes the data, which
            // now starts with "d|".
            CampaignTracker.SetAdjustResult("late");
            Assert.Equal("d|x|referral-code|player-invite|AB12CD", CampaignTracker.GetResultData());

            // Asks the tracker once and returns the error text, or the referral code if there was
            // no error. It waits until the callback has run, so a request that ends without one
            // fails the test.
            string? Ask()
            {
                string? answer = null;
                CampaignTracker.Setup("talevo", (error, result) => answer = error?.errorString ?? result!.referralCode);
                reader.Until(() => answer is not null);
                return answer;
            }
        });

    [Fact]
    public Task Ad_revenue_keeps_single_precision_and_parameters_read_their_defaults() =>
        Journey.Bare(reader =>
        {
            // The amount is in millionths: 123,456,789 becomes 123.456789, and the nearest
            // single-precision number to that is 123.45679473876953.
            Adjust.SetupAdRevenueEvent(new(123_456_789, "THB", "network"));
            Assert.Equal(
                123.45679473876953,
                (double)reader.Services.AttributionJournal.Lines("ad_revenue")[0]["revenue"]!
            );

            reader.ExpectError("DefaultValue not exits by key :absent");
            // The stored default of 7 wins over the fallback "1" passed to FetchParamValue. The
            // key "absent" has no default, so it logs the expected error and reads as false.
            FirebaseRC.DefaultValue["count"] = "7";
            var tests = ServiceHost.Add("ABTestController", new ABTestController());
            Assert.Equal(7, tests.FetchParamValue("count", "1", ABTestController.ParamValueType.Integer).param_number);
            Assert.False(FirebaseRC.GetBooleanValue("absent"));
        });

    static Talevo.Protocol.FireBaseParamData Parameter(string name, string value, byte type) =>
        new()
        {
            name = name,
            value = value,
            type = type,
        };

    /// <summary>
    /// Starts the activity collector and then analytics, whose setup is a routine that needs frames
    /// to finish. Waiting for Inited makes sure that the first event of a test finds it ready.
    /// </summary>
    static void StartAnalytics(Reader reader)
    {
        ActivityCollector.Setup("talevo", "1.0.0", "device");
        RoutineRunner.Run(FirebaseAT.Setup());
        reader.Until(() => FirebaseAT.Inited);
    }
}
