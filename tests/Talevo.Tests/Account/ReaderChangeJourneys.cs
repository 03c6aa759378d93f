using Talevo.Protocol.Server;
using Talevo.Shop.Mail;
using Talevo.Tests.Rewards;

namespace Talevo.Tests.Account;

/// <summary>A second reader on the same device meets nothing of the first.</summary>
public sealed class ReaderChangeJourneys
{
    [Theory]
    [InlineData(WayOut.LogOut)]
    [InlineData(WayOut.Deletion)]
    [InlineData(WayOut.RefusedToken)]
    [InlineData(WayOut.BackToLogin)]
    public Task Every_way_out_signs_the_reader_out_of_the_chat_the_story_topics_the_reminders_and_analytics(
        WayOut way
    ) =>
        Journey.Run(reader =>
        {
            var first = reader.SignInAsGuest().OpenSupportChat().SupportCustomer;
            reader.DeskWrites(first, "ตอบแล้วนะคะ").OpenEpisode(Samples.Chat, 1).Back().Tap("ตกลง").Reaches("Home");
            Assert.Equal(1u, reader.Game.GetGameState().GetCSPMessageCount());
            Assert.Contains(reader.Services.Push.Topics, topic => topic.StartsWith($"story_{Samples.Chat}"));

            reader.Leaves(way);
            Assert.Equal(["story_news3"], reader.Services.Push.Topics);
            Assert.Empty(reader.Services.Notifications.Scheduled);
            Assert.Equal("", LastAnalyticsUser(reader));

            reader.SignInAsNewGuest().DeskWrites(first, "อีกเรื่องค่ะ");
            Assert.Equal((0u, false), (reader.Game.GetGameState().GetCSPMessageCount(), reader.SupportChatIsMarked));
        });

    [Theory]
    [InlineData(WayOut.LogOut)]
    [InlineData(WayOut.Deletion)]
    public Task A_mark_and_a_setting_made_just_before_leaving_reach_the_server_in_their_order(WayOut way) =>
        Journey.Run(reader =>
        {
            const string Tips = "เคล็ดลับอ่านฟรีทุกวัน";
            reader.SignInAsGuest().OpenMail().Tap(reader.Showing<UIMailContent>(Tips).favoriteButton);
            var tips = reader.Game.GetGameState().mailbox!.GetMailData().Single(mail => mail.Title == Tips).Id;
            var page = reader.OpenProfile().ProfilePage;
            reader.Tap(page.settingBtn);
            var before = reader.Tap(page.settingUI.soundToggle).Sandbox.Requests.Count;
            Assert.Empty(reader.Sandbox.Received<MailUpdateState>());

            var sent = reader
                .Leaves(way)
                .Sandbox.Requests.Skip(before)
                .Where(it => it is MailUpdateState or SettingNew);
            Assert.Equal([typeof(MailUpdateState), typeof(SettingNew)], sent.Select(it => it.GetType()));
            Assert.Equal((byte)1, ((MailUpdateState)sent.First()).states.Single(it => it.id == tips).state.is_favorite);
            Assert.Equal(1ul, ((SettingNew)sent.Last()).setting.sound_mute);
        });

    static string? LastAnalyticsUser(Reader reader) =>
        File.ReadLines(reader.Services.AnalyticsJournal.Path)
            .Select(line => System.Text.Json.JsonDocument.Parse(line).RootElement)
            .LastOrDefault(entry => entry.GetProperty("call").GetString() == "user")
            .GetProperty("data")
            .GetProperty("id")
            .GetString();
}
