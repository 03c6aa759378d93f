using Talevo.Sandbox.Services;
using Talevo.Services.Push;

namespace Talevo.Tests.Services;

public sealed class PushTests
{
    [Fact]
    public Task A_registration_is_repeated_only_for_another_user_or_after_three_hours() =>
        Journey.Bare(reader =>
        {
            Start(reader);
            Assert.Empty(Registered());
            Assert.DoesNotContain(reader.Logged, entry => entry.Text.Contains(RemoteNotification.CurrentDeviceToken));

            SignIn("user|1|s3", afterHours: 0);
            SignIn("user|1|s3", afterHours: 2);
            SignIn("user|1|s3", afterHours: 2);
            SignIn("user|2|s3", afterHours: 0);
            Assert.Equal(["user|1|s3", "user|1|s3", "user|2|s3"], Registered());

            RemoteNotification.Logout();
            Assert.Equal("user|2|s3", reader.PostedOnce("/v1/unregister/16/android").Text("u"));
            Assert.DoesNotContain(Preferences.Keys, key => key.StartsWith("_rn", StringComparison.Ordinal));

            IEnumerable<string> Registered() => reader.Posted("/v1/register/16/android").Select(body => body.Text("u"));

            void SignIn(string user, int afterHours)
            {
                reader.ComeBackAfter(TimeSpan.FromHours(afterHours));
                FirebaseNotification.RemoteNotifyLogin(user);
                reader.Pass(0.1);
            }
        });

    [Fact]
    public Task Only_a_web_address_in_an_opened_message_is_opened() =>
        Journey.Bare(reader =>
        {
            Start(reader);
            reader.Services.Push.Deliver(new(Link("https://talevo.example/unopened"), Opened: false));
            foreach (
                var url in (string[])
                    ["file:///bin/sh", "/bin/sh", "--help", "smb://host/share", "https://talevo.example/opened"]
            )
                reader.Services.Push.Deliver(new(Link(url), Opened: true));
            reader.Services.Push.Forward(Link("https://talevo.example/forwarded"));

            Assert.Equal(["/opened", "/forwarded"], reader.Step().Browsed.Select(address => address.AbsolutePath));

            static Dictionary<string, string> Link(string url) => new() { ["url"] = url };
        });

    [Fact]
    public Task Logout_drops_the_story_topics_of_every_channel() =>
        Journey.Bare(reader =>
        {
            StoryPushNotificationHelper.SubscribeStory(9);
            StoryPushNotificationHelper.Initialize(0);
            StoryPushNotificationHelper.SubscribeStory(42);
            StoryPushNotificationHelper.Initialize(3);
            StoryPushNotificationHelper.SubscribeStory(42);
            StoryPushNotificationHelper.SubscribeStory(42);
            Assert.Equal("story_42s1,story_42s3", Preferences.GetString("fcm_topics"));

            StoryPushNotificationHelper.ClearSubscribedStory();
            Assert.Equal(["story_news1", "story_news3"], reader.Services.Push.Topics);
            Assert.False(Preferences.Has("fcm_topics"));
        });

    static void Start(Reader reader)
    {
        FirebaseNotification.Setup(new("16", SandboxKeys.PushClientToken));
        reader.Until(() => RemoteNotification.CurrentDeviceToken is not "");
    }
}
