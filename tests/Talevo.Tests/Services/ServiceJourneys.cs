/*
 * Drives the app through whole journeys against a sandbox and checks both what the outside
 * services receive and what the reader sees of them: registration, error reports, activity, push
 * topics, updates, support chat and news. Where Journey.Run gets a list, the steps run in order
 * and a later one depends on what an earlier one left behind. Versions, messages and server
 * replies are planted through reader.Sandbox, and the assertions read back its recorded calls.
 */
using Talevo.Account.Profile;
using Talevo.Protocol.Server;
using Talevo.Sandbox.Services;

namespace Talevo.Tests.Services;

/// <summary>The outside services as the running app uses them.</summary>
public sealed class ServiceJourneys
{
    const string UpdateTitle = "ตรวจพบตัวเกมเวอร์ชันใหม่";
    const string NewsTitle = "ข่าวสาร Talevo";

    [Fact]
    public Task A_sign_in_names_the_reader_to_the_services_and_registers_for_push_once() =>
        Journey.Run([
            reader =>
            {
                var id = reader.SignInAsGuest().ExpectError("boom").Id;
                // The same error is pushed twice, yet the Assert.Single on "/submit" below allows
                // one report, so a repeat must not be sent again.
                reader.Sandbox.Push(Responses.DebugError("boom"));
                reader.Sandbox.Push(Responses.DebugError("boom"));
                reader.OpenEpisode(Samples.Chat, 1).Reaches("Chat2").Pass(1);

                Assert.Equal($"user|{id}|s3", Assert.Single(reader.Posted("/v1/register")).Text("u"));
                Assert.Equal($"user|{id}", Assert.Single(reader.Posted("/submit")).Text("username"));
                // Only the latest activity report is checked, because those sent before the
                // sign-in carry no user name yet.
                Assert.Equal($"gt@{id}", reader.Posted("/api/v1/entrypoint/activity")[^1].Text("user_name"));
                Assert.Equal([$"story_{Samples.Chat}s3", "story_news3"], reader.Services.Push.Topics);
            },
            reader =>
            {
                // Logging out must leave the news topic alone in the list: the story topic goes,
                // and no further registration is posted.
                reader.WithoutOnboarding().GetsSignedIn().LogOut();
                Assert.Empty(reader.Posted("/v1/register"));
                Assert.Equal(["story_news3"], reader.Services.Push.Topics);
            },
        ]);

    [Fact]
    public Task An_update_put_off_at_the_login_stays_away_on_Home_and_after_a_restart() =>
        Journey.Run([
            reader =>
            {
                Publish(reader, current: "99.0").OpenLogin().Sees(UpdateTitle, "อัปเดต").Screenshot("services/update");
                // The two seconds on Home give a second prompt time to appear, so its absence
                // means that the choice made at the login was kept.
                reader.Tap("ยังก่อน").Tap("LineButton").Tap("มะลิ ใจดี").Reaches("Home").Pass(2);
                Assert.False(reader.CanSee(UpdateTitle));
            },
            reader => Assert.False(Publish(reader, current: "99.0").Reaches("Home").Pass(2).CanSee(UpdateTitle)),
        ]);

    [Fact]
    public Task A_required_update_covers_even_the_terms() =>
        Journey.Run(reader =>
        {
            Publish(reader, current: "99.0", require: "99.0").Sees("เก่าเกินไป").Screenshot("services/update-first");
            reader.Tap("update-button").Back().Pass(1);

            // The second value joins two conditions with "or", so false means both that no button
            // to postpone is offered and that Back did not quit the app.
            Assert.Equal((true, false), (reader.CanSee(UpdateTitle), reader.CanSee("ยังก่อน") || reader.World.HasQuit));
            Assert.Equal("/store/apps/details", Assert.Single(reader.Browsed).AbsolutePath);
        });

    [Fact]
    public Task The_profile_marks_support_messages_until_the_chat_is_opened_again() =>
        Journey.Run(reader =>
        {
            var customer = $"3|{reader.SignInAsGuest().Id}";
            reader
                .OpenProfile()
                .ScrollTo("Links/Contact")
                .Tap("Links/Contact")
                .Logs($"logged in csp as {customer}")
                .Tap("CloseButton");
            // Both messages arrive after CloseButton has shut the chat; only then do they raise
            // the mark on the profile.
            foreach (var text in (string[])["สวัสดีค่ะ", "คืนเพชรให้แล้วนะคะ"])
                reader.Sandbox.With<SupportDesk>(desk => desk.Say(customer, text, "text"));
            var mark = reader.Find<UIProfile>().contactNotice;
            reader.Until(() => mark.Active).Screenshot("services/support-mark");

            reader.Tap("Links/Contact").Sees("คืนเพชรให้แล้วนะคะ").Screenshot("services/support").Back();
            // Two logins are expected, one for each opening of the chat, and the second opening
            // also clears the mark.
            Assert.Equal((false, 2), (mark.Active, reader.Sandbox.With((SupportDesk desk) => desk.Logins)));
        });

    [Fact]
    public Task The_server_opens_the_news_once_a_day_and_the_profile_always() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().Sandbox.Push(Responses.OpenNoticeWindow());
            reader.Sees(NewsTitle).Screenshot("services/news-on-home").Tap("CloseButton");
            // The same push a second time on the same day must open nothing, while the profile's
            // own link below still does.
            reader.Sandbox.Push(Responses.OpenNoticeWindow());
            Assert.False(reader.Pass(1).CanSee(NewsTitle));
            reader.OpenProfile().Tap("Links/News").Sees(NewsTitle);
        });

    /// <summary>
    /// Sets the versions before the reader moves past the onboarding, so that the app's check finds
    /// them. With the default requirement of 1.0 a higher current version is only a suggestion;
    /// passing require as well makes it compulsory.
    /// </summary>
    static Reader Publish(Reader reader, string current, string require = "1.0")
    {
        reader.Sandbox.With<Releases>(releases => (releases.Require, releases.Current) = (require, current));
        return reader.WithoutOnboarding();
    }
}
