using Talevo.Story.LightNovel;

namespace Talevo.Tests.Story;

/// <summary>A window taller than 9:16 gives a taller canvas; the readers' bars must follow its edges.</summary>
public sealed class TallWindowTests
{
    // How far a bar may sit from the edge that it belongs to.
    const float Reach = 160;

    [Fact]
    public Task The_readers_keep_their_bars_at_the_edges_of_a_tall_window() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().Host.World.Resize(new(540, 1200));
            Assert.Equal(2400, Screen.Height, 1.0);

            var chat = reader.OpenEpisode(Samples.Chat, 1).Chat;
            AtTop(chat.chatHeader.Node);
            AtBottom(chat.chatFooter!.Node);

            var novel = reader.OpenEpisode(Samples.Novel, 1).ReadsLine("").Novel;
            AtTop(novel.buttonBack.Node);
            AtBottom(novel.buttonLog.Node);
            Assert.True(novel.textMessage.Node.ScreenRect.Min.Y > novel.buttonLog.Node.ScreenRect.Max.Y);

            var page = reader.OpenEpisode(Samples.LightNovel, 1).Sees("ภาคหนึ่ง").Find<UILightNovel>();
            AtTop(page.buttonExit.Node);
            reader.Screenshot("light-novel/tall");
        });

    static void AtTop(Node node) => Assert.InRange(Screen.Height - node.ScreenRect.Max.Y, 0, Reach);

    static void AtBottom(Node node) => Assert.InRange(node.ScreenRect.Min.Y, 0, Reach);
}
