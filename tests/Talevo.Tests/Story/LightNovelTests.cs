/*
 * Plays light-novel episodes through the game's own screens against a sandbox server, with one
 * plain theory on picture sizes beside them. A journey hands its test a fluent reader that signs
 * in as a guest, opens an episode and then scrolls or taps by label, node name or component, while
 * Pass and Until let time run until the screen has settled. Outcomes are checked on two sides: on
 * the components in the scene and in the messages that the sandbox has received. Faults such as a
 * dropped connection or a refusal are armed on the sandbox before the tap that runs into them.
 */
using Talevo.Home.Episodes;
using Talevo.Protocol.Server;
using Talevo.Sandbox.Catalogue;
using Talevo.Story.LightNovel;
using Talevo.Story.Script;
using Talevo.Story.Widgets;
using Talevo.UI.Overlays;

namespace Talevo.Tests.Story;

public sealed class LightNovelTests
{
    const string ExitQuestion = "คุณต้องการออกจากตอนนี้หรือไม่?";

    // A picture that the story lacks gives way to the default one, and the page goes on.
    const string MissingPicture = "picture";

    /// <summary>
    /// With an aspect of 2 the width is twice the height. No side given yields 700 by 350; a lone
    /// width of 1200 is held to 960, which makes the height 480; a lone height of 100 yields a
    /// width of 200. When both sides are given they stand as written, even with a width of 1000 and
    /// a ratio that is not the picture's.
    /// </summary>
    [Theory]
    [InlineData("", 700, 350)]
    [InlineData(", width: 1200", 960, 480)]
    [InlineData(", height: 100", 200, 100)]
    [InlineData(", width: 1000, height: 300", 1000, 300)]
    public void A_side_that_the_script_leaves_out_follows_the_picture(string sides, float width, float height)
    {
        // Doubled braces are literal ones in an interpolated string, so empty sides give the entry
        // "- { type: image, image: a }".
        var command = (LightNovelImgCommand)Decoder.LightNovelDecode($"- {{ type: image, image: a{sides} }}")[0];

        Assert.Equal(new(width, height), SceneLightNovel.SizeOf(command, aspect: 2));
    }

    [Fact]
    public Task An_episode_is_read_to_its_end_and_leads_to_the_next() =>
        Journey.Run(reader =>
        {
            reader
                .SignInAsGuest()
                .OpenEpisode(Samples.LightNovel, 1)
                .Sees("ภาคหนึ่ง")
                .Pass(1)
                .Screenshot("light-novel/top");
            // The exit button's node stands for the whole header in the checks below, which ask
            // whether it is in sight after scrolling and tapping.
            var header = reader.Find<UILightNovel>().buttonExit.Node;
            reader.Back().Sees(ExitQuestion).Tap("ยกเลิก").DoesNotSee(ExitQuestion);

            reader.Scroll(4).Pass(1).Screenshot("light-novel/middle");
            Assert.False(reader.IsInSight(header));

            // A finger that rests on the page is reading, not asking for the header.
            reader.World.Input.Press(new(20, 900));
            // The press lasts half a second at one point. The second that follows gives a header
            // that wrongly reacts the time to slide in before the check.
            reader.Pass(0.5).World.Input.Release(new(20, 900));
            reader.Pass(1);
            Assert.False(reader.IsInSight(header));
            reader.TapAt(new(20, 900)).Pass(1);
            Assert.True(reader.IsInSight(header));

            // Text and pictures share one item component, so the predicate looks for an item whose
            // picture object is active.
            reader
                .Tap(reader.Find<UILightNovelContent>(item => item.imageObj.Active).imageButton)
                .Pass(0.5)
                .Screenshot("light-novel/zoom");
            var viewer = reader.Find<UIChatImage>();
            reader.Back().Until(() => !viewer.Exists());
            // The episode's end has not been reached yet, so it must not have been reported.
            Assert.Empty(reader.Sandbox.Received<EndRoom>());

            // The end is reached, left and reached again, so that a report sent at each arrival
            // would show up as a second EndRoom.
            reader
                .Scroll(40)
                .Pass(1)
                .Scroll(-40)
                .Pass(1)
                .Scroll(40)
                .Pass(1)
                .Tap("Favorite")
                .Pass(0.5)
                .Screenshot("light-novel/end");
            Assert.Single(reader.Sandbox.Received<EndRoom>());
            Assert.Equal([new(Samples.LightNovel, 1)], reader.Sandbox.Received<StoryFavorite>());

            // The room being left is a LightNovel scene too. Waiting for Loading first keeps the
            // second wait from being met by the old room.
            reader.Tap("อ่านตอนถัดไป").Reaches("Loading").Reaches("LightNovel").Sees("2. นายตรวจสีสวาด").Pass(1);
            // No answer is tapped between Back and ExitRoom: with the episode read to its end,
            // leaving does not wait on the question asked higher up the page.
            reader.Scroll(40).Pass(1).Back().Until(() => reader.Sandbox.Received<ExitRoom>().Count == 1);
        });

    // The mark at an episode's end changes at once, without a word from the server: it waits for the server's sign.
    [Fact]
    public Task A_favourite_marked_at_an_episodes_end_as_the_line_drops_reaches_the_server_once_the_reader_is_back() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().OpenEpisode(Samples.LightNovel, 1).Sees("ภาคหนึ่ง").Pass(1);
            // The drop is armed here and strikes when the tap below sends its StoryFavorite.
            reader.Scroll(40).Pass(1).Sandbox.DropConnectionBefore<StoryFavorite>();
            reader.Tap("Favorite").GetsSignedIn();
            reader.Until(() => Favourites(reader).Contains(Samples.LightNovel), what: "the favourite on the server");
            // Two messages are the one lost with the line and the one sent again after signing in.
            // The three seconds before the count would let a needless third one arrive.
            Assert.Equal(2, reader.Pass(3).Sandbox.Received<StoryFavorite>().Count);
        });

    [Fact]
    public Task A_paid_episode_picked_in_the_index_is_named_and_charged_once() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest(diamonds: 12).OpenEpisode(Samples.LightNovel, 2).Pass(1);
            // Back closes the index and leaves the reader in the room, so the menu can be opened
            // again at once.
            reader.Tap("Menu").Pass(1).Screenshot("light-novel/index").Back().DoesNotSee("สารบัญ");
            reader.Tap("Menu").Pass(1).Tap("4. กฎสามข้อ").Pass(1).Screenshot("light-novel/pay");
            Assert.Contains("4. กฎสามข้อ", reader.Find<UILightNovelDiamondPayDialog>()._titleText.Text);

            reader.Tap("ปลดล็อก").Reaches("Loading").Reaches("LightNovel").Pass(1).Screenshot("light-novel/short");
            var screen = reader.Find<UILightNovel>();
            Assert.Equal("4. กฎสามข้อ", screen.textRoomName.GetText);

            // The line drops after the purchase. The same screen must survive the new sign-in, and
            // the balance must show one charge: 12 - 5 = 7, where a second charge would leave 2.
            reader.Sandbox.DropConnection();
            reader.GetsSignedIn().Pass(2);
            Assert.True(screen.Exists());
            Assert.Equal(
                7u,
                reader.Sandbox.With((Talevo.Sandbox.Economy.Wallets wallets) => wallets.Diamonds(reader.Id))
            );
        });

    [Fact]
    public Task A_short_last_episode_is_set_as_written_past_a_missing_picture_counts_as_read_and_leads_to_other_stories() =>
        Journey.Run(reader =>
        {
            // The raw literal keeps \n as two characters, and the script decoder turns it into a
            // line break. Without an align, each line of a message becomes an indented paragraph
            // of its own with its leading space trimmed; with align: left both lines stay in one
            // item. The mark {me} is expected to come out unchanged.
            const string script = """
                - { type: light_novel_msg, msg: "หนึ่ง\n สอง" }
                - { type: checkpoint }
                - { type: image, image: nowhere, width: 120, height: 80 }
                - { type: light_novel_msg, align: left, msg: "สาม\nสี่" }
                - { type: light_novel_msg, align: CENTER, msg: "{me}" }
                """;
            reader.SignInAsGuest().WithScript(Samples.LightNovel, 45, script).OpenEpisode(Samples.LightNovel, 45);
            reader.Sees("จบบริบูรณ์", "แนะนำ").Pass(1).Screenshot("light-novel/last");

            // Each item is reduced to its text and alignment. An item that shows a picture is
            // reduced to the marker instead, since its text says nothing about the picture.
            Assert.Equal(
                [
                    ("    หนึ่ง", TextAlignment.TopJustified),
                    ("    สอง", TextAlignment.TopJustified),
                    (MissingPicture, default),
                    ("สาม\nสี่", TextAlignment.TopJustified),
                    ("{me}", TextAlignment.Center),
                ],
                reader
                    .Find<UILightNovel>()
                    .contentContainer.Children.Select(item => item.Require<UILightNovelContent>())
                    .Select(item =>
                        item.imageObj.Active ? (MissingPicture, default) : (item.text.text, item.text.alignment)
                    )
            );
            // Nothing was scrolled: a page that shows its end as soon as it opens counts as read.
            Assert.Single(reader.Sandbox.Received<EndRoom>());

            // The list pattern asks for exactly one request, with the category of the recommended
            // stories.
            reader
                .Tap("ดูเรื่องแนะนำ")
                .Reaches("Home")
                .Until(() => reader.Sandbox.Received<RequestStoryMoreWithType>() is [{ category_id: "แนะนำ" }]);
        });

    [Fact]
    public Task A_recommended_story_opens_even_after_a_lost_request() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().OpenEpisode(Samples.LightNovel, 45).Pass(1).Scroll(40).Pass(1);
            var card = reader.Find<UILightNovel>().recommendStories.Node.AllInChildren<ButtonManager>().First();
            // The first tap's request goes down with the connection. The same card object is
            // tapped again after the new sign-in, so a card still waiting for the lost answer
            // would fail the test.
            reader.Sandbox.DropConnectionBefore<RequestStory>();
            reader.Tap(card).GetsSignedIn().Pass(3).Tap(card).Reaches("Home");
        });

    [Fact]
    public Task A_recommended_story_that_the_server_refuses_leaves_the_others_working() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().OpenEpisode(Samples.LightNovel, 45).Pass(1).Scroll(40).Pass(1);
            var card = reader.Find<UILightNovel>().recommendStories.Node.AllInChildren<ButtonManager>().First();
            reader.Sandbox.AnswerNext<RequestStory>(Responses.Dialog(0, "แจ้งเตือน", "ยัง|เปิด|ไม่|ได้"));
            // The bars in the refusal's text do not show on screen, so the dialog is looked up
            // without them. The loading cover has to be gone before the next tap.
            reader.Tap(card).Sees("ยังเปิดไม่ได้").Tap("ตกลง").Until(() => !UILoading.IsShown);

            reader.Tap(card).Reaches("Home");
        });

    [Fact]
    public Task The_offer_to_unlock_everything_comes_back_after_a_top_up() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest(diamonds: 1).OpenEpisode(Samples.LightNovel, 1).Pass(1);
            reader.Tap("Menu").Pass(1).Tap("UnlockAll").Sees("ซื้อเลย").Pass(1).Screenshot("light-novel/unlock-all");
            reader.Tap("ซื้อเลย").Sees("ไปที่ร้านค้า").Pass(1).Screenshot("light-novel/top-up");
            reader.Tap("Purchase").ConfirmPurchase().Sees("ซื้อสินค้าสำเร็จ").Tap("ตกลง");

            // The purchase dialog is closed and the offer is tapped without opening the menu
            // again, which works only if the offer has come back by itself.
            reader.Tap("ซื้อเลย").Sees("ทำการซื้อตอนทั้งหมดเสร็จสิ้น").Tap("ตกลง").Reaches("Home");
            reader.Until(() => reader.Find<UIStoryEpisodeIndex>().storyId == Samples.LightNovel);
            Assert.True(reader.Find<UIStoryEpisodeIndex>().IsAllEpisodeUnlocked());
        });

    [Fact]
    public Task A_reader_short_of_diamonds_for_an_episode_can_leave_for_the_shop() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest(diamonds: 4).OpenEpisode(Samples.LightNovel, 3).Pass(1);
            reader.Scroll(40).Tap("อ่านตอนถัดไป").Tap("ไปที่ร้านค้า").Reaches("Home");
            reader.Until(() => reader.IsInSight(reader.Find<UIShop>().Node)).Pass(1).Screenshot("light-novel/shop");
            // The shortage is settled before a request to read goes out, and opening the episode
            // at the start sends no such message either.
            Assert.Empty(reader.Sandbox.Received<RequestReadLightNovel>());
        });

    /// <summary>
    /// Reads the favourites as the server keeps them, so a mark that shows on the reader's screen
    /// alone does not count.
    /// </summary>
    static uint[] Favourites(Reader reader) =>
        reader.Sandbox.With((Favourites it) => it.Of(reader.Id).Select(story => story.Id).ToArray());
}
