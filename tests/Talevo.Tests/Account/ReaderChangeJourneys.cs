using Talevo.Services.Support;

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

    static string? LastAnalyticsUser(Reader reader) =>
        File.ReadLines(reader.Services.AnalyticsJournal.Path)
            .Select(line => System.Text.Json.JsonDocument.Parse(line).RootElement)
            .LastOrDefault(entry => entry.GetProperty("call").GetString() == "user")
            .GetProperty("data")
            .GetProperty("id")
            .GetString();
}
