/*
 * Checks the story page around the episodes: payment by ticket, video or pass, resets, endings,
 * languages, favourites and donations. Most tests sign a guest in with a chosen balance, open a
 * sample story, tap through it and then compare the screen with the requests the sandbox received.
 * Where a special page is needed, a test pushes one built from StoryPages.Bare, and it replaces
 * the page already open. The checkpoint price test works on a SceneStoryState alone. Several tests
 * open two stories in turn, so anything left over from the first would show on the second.
 */
using Talevo.Home.StoryPage;
using Talevo.Home.StoryPage.Widgets;
using Talevo.Protocol;
using Talevo.Protocol.Server;
using Talevo.Sandbox.Economy;
using Talevo.Services.Notifications;
using Talevo.Story.Checkpoints;
using Talevo.UI.Dialogs.Bodies;

namespace Talevo.Tests.Home.StoryPage;

public sealed class StoryPageTests
{
    [Fact]
    public Task An_episode_paid_with_tickets_shows_as_progress_and_can_be_reset() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest(tickets: 8).OpenStoryPage(Samples.Ticketed).DoesNotSee("รีเซ็ต");
            reader.Screenshot("story/new").Tap("Play").Screenshot("story/pay").Tap("TicketButton").Reaches("Chat2");
            reader.FinishEpisode().Sees("คุณอ่านเรื่องนี้ไปแล้ว 1 ตอน").Screenshot("story/progress");
            // One episode costs one ticket, so the header goes from 8 to 7.
            Assert.Equal("7", reader.Find<UIHomeHeader>().ticket.Text);

            // This reset goes through on a single tap with no question asked, unlike the one that
            // costs tickets.
            reader.Tap("รีเซ็ต").DoesNotSee("คุณอ่านเรื่องนี้ไปแล้ว");
            Assert.Single(reader.Sandbox.Received<ResetStory>());
            reader.Back().Until(() => reader.Find<UIHomeScreen>().GetCurrentPage() == UIHomeScreen.Pages.Category);
        });

    [Fact]
    public Task A_finished_story_shows_its_ending_and_leads_to_others() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest();
            // Going round twice draws the ending page twice. Recommendation cards left over from
            // the first drawing would push the count below past three.
            for (var page = 0; page < 2; page++)
                reader.FinishStory(Samples.Novel).OpenStoryPage(Samples.Novel);
            reader.Sees("คุณอ่านเรื่องนี้จบแล้ว", "สายใยของริน", "เรื่องที่คุณอาจชอบ").DoesNotSee("เริ่มอ่าน");
            reader.Scroll(5).Screenshot("story/ending").Scroll(30).Screenshot("story/next");

            var row = reader.Find<UIStoryContent>().categoryParent;
            var cards = row.AllInChildren<Talevo.Home.Cards.UIStory>().ToArray();
            Assert.Equal(3, cards.Length);
            // The id is read before the tap, because the tap replaces the page and hides the row.
            // The request must then name the story of the card that was tapped.
            var next = cards[0].GetStoryId();
            reader.Tap(cards[0]).Until(() => !row.Active);
            Assert.Equal(next, (int)Assert.Single(reader.Sandbox.Received<RequestStoryWithLanguage>()).story_id);
        });

    [Fact]
    public Task A_bare_story_draws_and_may_ask_for_another_to_be_read_first() =>
        Journey.Run(reader =>
        {
            // A full page is opened first, so its genre and album have to be cleared when the bare
            // page arrives.
            reader.SignInAsGuest().OpenStoryPage(Samples.Novel).Sees("แฟนตาซี", "อัลบั้มภาพ");
            var content = StoryPages.Bare(Samples.Ticketed, "เรื่องเปล่า");
            content.episode_title = "บทนำ";
            // Requiring another story's ending takes away the start button and offers the button
            // that leads to the earlier story.
            content.require_ending = 2;
            content.info.mini_story = "สั้น";
            // A gallery whose label is not known must not bring up the album section.
            content.gallery = [new() { label = "unknown" }];
            // The view name "strange" and the empty lists check that the page still draws when the
            // server sends nothing it can lay out specially.
            reader.Sandbox.Push(
                Responses.SceneStoryWithRecommendV5(
                    content,
                    "strange",
                    new() { episode_datas = [] },
                    "novel",
                    new() { languages = [] },
                    new()
                    {
                        title = "",
                        banner = "",
                        rewards = [],
                    },
                    [],
                    new() { story_checkpoint = [], user_checkpoint = [] }
                )
            );
            reader
                .Sees("เรื่องเปล่า")
                .DoesNotSee("อัลบั้มภาพ")
                .DoesNotSee("แฟนตาซี")
                .DoesNotSee("เริ่มอ่าน")
                .Screenshot("story/bare");
            reader.DoesNotSee("อ่านเพิ่มเติม").Tap("เช็กพอยต์").Sees("เรื่องนี้ยังไม่มีจุดเช็กพอยต์").Tap("ตกลง");
            reader
                .Tap("อ่านเรื่องก่อนหน้า")
                .Until(() => reader.Find<UIHomeScreen>().GetCurrentPage() == UIHomeScreen.Pages.StoryMore);
        });

    [Fact]
    public Task The_reader_pass_shows_only_on_the_pages_that_have_one() =>
        Journey.Run(reader =>
        {
            const string title = "อ่านครบ รับรางวัล";
            reader.SignInAsGuest().OpenStoryPage(10).Sees(title).Scroll(6).Screenshot("story/reader-pass");
            // Either reading scene is accepted, so the test does not depend on which kind of story
            // this one is. The heading must still be there on returning from the episode.
            reader.Tap("Play").Until(() => Scenes.Current is "Chat2" or "Novel").FinishEpisode().Sees(title);
            reader.OpenStoryPage(Samples.Novel).DoesNotSee(title);
        });

    [Fact]
    public Task A_reset_that_costs_tickets_asks_first_and_needs_them() =>
        Journey.Run(reader =>
        {
            // The single ticket pays for the first reset. The story is then finished again so that
            // a second reset can be tried with an empty balance.
            reader.SignInAsGuest(tickets: 1).FinishStory(Samples.Novel).OpenStoryPage(Samples.Novel);
            reader.Tap("รีเซ็ต").Sees("ตั๋ว 1 ใบ").Screenshot("story/reset").Tap("ResetStory").DoesNotSee("จบแล้ว รวม");
            reader.FinishStory(Samples.Novel).OpenStoryPage(Samples.Novel).Tap("รีเซ็ต").Sees("ไม่พอ");
            // One request in total shows that the refused reset never reached the server.
            Assert.Single(reader.Sandbox.Received<ResetStory>());
        });

    [Fact]
    public void A_later_checkpoint_costs_more_and_an_unlisted_one_most() =>
        Journey.InProcess(_ =>
        {
            // A checkpoint's price follows its place in this list: "a" at place 0 costs 2 and "b"
            // at place 1 costs 3. A label missing from the list costs 100.
            var checkpoints = new StoryCheckpoint { story_checkpoint = [new() { label = "a" }, new() { label = "b" }] };
            var content = new StoryViewContentNewLobby
            {
                story_id = 2,
                summary = new() { progress = [] },
                info = new(),
                recommend_next_story = new() { story = [] },
            };
            var state = new SceneStoryState(
                new(content, "", new(), "novel", new() { languages = [] }, new(), [], checkpoints)
            );
            (int Story, string Label)[] saved = [(2, "b"), (3, "a"), (2, "gone"), (2, "a")];

            var choices = state.ResetChoices(
                saved.Select(it => new Checkpoint.CheckpointData(it.Story, "", "", it.Label, 0, _ => { }))
            );
            // The order follows the story's list and not the order of saving. The unlisted "gone"
            // comes first even though it costs the most.
            Assert.Equal([("gone", 100), ("a", 2), ("b", 3)], choices.Select(it => (it.label, it.resetCost)));
        });

    [Fact]
    public Task The_language_is_asked_once_and_remembered() =>
        Journey.Run([
            reader =>
            {
                // The connection is dropped while the language is still to be chosen, so the
                // choice has to survive the loss and reach the server.
                reader.SignInAsGuest().OpenStoryPage(Samples.Chat).Sandbox.DropConnection();
                reader.Pass(3).Tap("ภาษาอังกฤษ").Tap(Kit.MainButton).DoesNotSee("โปรดเลือกภาษา");
                // The list pattern matches exactly one request, so a repeated one would keep this
                // from being met.
                reader.Until(() => reader.Sandbox.Received<RequestStoryWithLanguage>() is [{ language: "en" }]);
                reader.Screenshot("story/english");
            },
            reader =>
            {
                reader
                    .WithoutOnboarding()
                    .Reaches("Home")
                    .OpenStoryPage(Samples.Chat)
                    .DoesNotSee("โปรดเลือกภาษา")
                    .Tap("Play");
                // The second session gives no language by hand, so the "en" in this request comes
                // from the choice remembered in the first.
                reader.Until(() => reader.Sandbox.Received<RequestFreeReadWithLanguage>() is [{ language: "en" }]);
            },
        ]);

    [Fact]
    public Task The_language_dialog_marks_the_chosen_language_in_the_story_s_own_order() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().OpenStoryPage(Samples.Chat).Tap("ภาษาอังกฤษ").Tap(Kit.MainButton);
            reader.Until(() => reader.Sandbox.Received<RequestStoryWithLanguage>() is [{ language: "en" }]).Pass(2);
            // English was chosen and this story lists it first, so the marked tab is 0. A dialog
            // with a fixed order of its own could mark another one.
            reader.Sandbox.Push(EpisodeIndexTests.IndexPage(Samples.Chat, "สองภาษา", false, ["en", "th"]));
            reader.Sees("สองภาษา").Tap(reader.Find<UIStoryContent>().languageButton);
            reader.Until(() => Scenes.Find<UIDialogSelectLanguage>() is not null).Screenshot("story/languages");
            Assert.Equal(0, reader.Find<UIDialogSelectLanguage>()._singleSelect!.GetSelectTab());

            // A language is named in any case, and a text that names none keeps its place as Thai.
            reader.Tap(Kit.MainButton).Until(() => Scenes.Find<UIDialogSelectLanguage>() is null);
            // The unknown "xx" takes tab 0, so "EN" is at tab 1. Dropping the unknown entry would
            // shift English to 0, and comparing with case would not find it.
            reader.Sandbox.Push(EpisodeIndexTests.IndexPage(Samples.Chat, "ภาษาแปลก", false, ["xx", "EN"]));
            reader.Sees("ภาษาแปลก").Tap(reader.Find<UIStoryContent>().languageButton);
            reader
                .Until(() => Scenes.Find<UIDialogSelectLanguage>() is not null)
                .Pass(0.5)
                .Screenshot("story/languages-unknown");
            Assert.Equal(1, reader.Find<UIDialogSelectLanguage>()._singleSelect!.GetSelectTab());
        });

    [Fact]
    public Task A_video_pays_for_an_episode_and_tickets_stand_in_when_it_fails() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest(tickets: 8).OpenStoryPage(Samples.Ticketed);
            // The video is made to fail with an error that AllowError expects. The dialog then
            // offers the ticket price, and Back leaves without spending any.
            reader.Services.Ads.ShowError = "broken";
            reader
                .AllowError("broken")
                .Tap("Play")
                .Tap("AdsButton")
                .Sees("อ่านโดยใช้ตั๋ว 1")
                .Screenshot("story/no-ad")
                .Back();

            reader.Services.Ads.ShowError = null;
            reader.OpenStoryPage(Samples.Ticketed).Tap("Play").Tap("AdsButton").WatchAd().Reaches("Chat2");
            // The balance is still 8, so neither the failed video nor the watched one took a
            // ticket.
            Assert.Equal(8, reader.Game.GetGameState().GetWallet().GetTicket());
        });

    [Fact]
    public Task A_pass_makes_its_story_free_until_it_runs_out() =>
        Journey.Run(reader =>
        {
            // Thirty diamonds are too few for the seven-day pass but enough for the one-day pass,
            // so one balance covers both outcomes.
            reader.SignInAsGuest(diamonds: 30).OpenStoryPage(Samples.Ticketed);
            reader.Tap("7 วัน").Tap("ซื้อเลย").Sees("ไม่พอ").Back().Pass(1);
            reader.Tap("1 วัน").Screenshot("story/buy-pass").Tap("ซื้อเลย");
            // The remaining time is shown in whole hours rounded down, so a pass of one day reads
            // 23 as soon as any time has passed.
            reader.Sees("เหลือเวลาอ่านฟรีในอีก 23 ชม.").Screenshot("story/pass");
            Assert.Equal(1u, Assert.Single(reader.Sandbox.Received<BuyStoryPassWithCurrency>()).id);
            var play = reader.Find<UIHomeMenu>().playerStorySelector;
            Assert.Equal((int)UIHomeMenu.StoryCost.Free, play.GetSelectPage());

            // The pass belongs to one story: its notice goes away on another story's page and
            // returns with its own.
            reader.OpenStoryPage(Samples.Novel).DoesNotSee("เหลือเวลาอ่านฟรี");
            reader.OpenStoryPage(Samples.Ticketed).Sees("เหลือเวลาอ่านฟรี");
            reader.ComeBackAfter(TimeSpan.FromDays(1)).DoesNotSee("เหลือเวลาอ่านฟรี");
            // The play button has to leave its free state too, not only the notice on the page.
            reader.Until(() => play.GetSelectPage() != (int)UIHomeMenu.StoryCost.Free);
        });

    [Fact]
    public Task The_page_s_buttons_act_once_for_the_story_that_shows() =>
        Journey.Run(reader =>
        {
            // Opening two stories in turn is the point of the test: a button still wired to the
            // first would send its id or act twice.
            reader.SignInAsGuest(diamonds: 100).OpenStoryPage(Samples.Ticketed).OpenStoryPage(Samples.Novel);
            var page = reader.Find<UIStoryContent>();
            reader.Tap(page.shareButton).Screenshot("story/share").TapScreen().Pass(3);
            Assert.EndsWith("/read/2", reader.Host.Clipboard);

            // One label each shows that opening the second story did not add another set of
            // buttons.
            Assert.Single(reader.Texts, "เรื่องโปรด");
            Assert.Single(reader.Texts, "สนับสนุน");
            reader.Tap("เรื่องโปรด").Pass(1).Screenshot("story/favourite").Tap("เรื่องโปรด").Pass(1);
            // The first tap sends 1 and the second 0, both for story 2. A handler attached twice
            // would add entries to this list.
            Assert.Equal(
                [(2u, 1u), (2u, 0u)],
                reader.Sandbox.Received<StoryFavorite>().Select(it => (it.story_id, it.favorite))
            );
            Assert.Equal(0, reader.Find<UIHomeMenu>().favoriteSelector.GetSelectPage());

            reader.Tap(page.checkpointButton).Screenshot("story/checkpoints").Back().Pass(1);
            reader.Tap("สนับสนุน").Tap("Plus1").Tap("โดเนท").Sees("ท่านต้องการจะสนับสนุน").Tap("ตกลง");
            reader.Sees("ขอบคุณที่สนับสนุน").Back().Pass(1);

            reader.Tap("อ่านเพิ่มเติม").Tap("ย่อ").Sees("อ่านเพิ่มเติม");
            var readerId = reader.Id;
            // Both stories are credited with different amounts, so showing 12 proves that the page
            // reads the balance of its own story and neither the other's 99 nor the sum of 111.
            reader.Sandbox.With<Wallets>(wallets =>
            {
                wallets.Credit(readerId, Currency.StoryDiamond, 12, Samples.Novel);
                wallets.Credit(readerId, Currency.StoryDiamond, 99, Samples.Ticketed);
            });
            reader.Pass(1);
            Assert.Equal("12", reader.Find<UIStoryCurrency>()._diamondAmountText.Text);
        });

    /// <summary>
    /// Each row names the button that opens an offer, the tap that is too dear with no diamonds,
    /// and a text of that offer. The text must be gone while the shortage shows and be back after
    /// the purchase, so the reader need not start again.
    /// </summary>
    [Theory]
    [InlineData("สนับสนุน", "Plus1", "ส่งกำลังใจให้นักเขียน")]
    [InlineData("ปลดล็อก", Kit.MainButton, "ซื้อเลย")]
    public Task An_offer_returns_once_the_missing_diamonds_are_bought(string button, string tooDear, string offer) =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest(diamonds: 0).OpenStoryPage(Samples.LightNovel).Tap(button).Tap(tooDear);
            reader.Sees("ไม่พอ").DoesNotSee(offer).Tap("Purchase").ConfirmPurchase().Sees(offer);
        });

    [Fact]
    public Task Favouring_suggests_notifications_again_only_after_five_days() =>
        Journey.Run(reader =>
        {
            const string suggestion = "เปิดการแจ้งเตือน";
            reader.Services.Notifications.Permission = NotificationPermission.Denied;
            reader.SignInAsGuest().OpenStoryPage(Samples.LightNovel);
            var heart = reader.Find<UIHomeMenu>().favoriteButton;
            // The first tap favours the story and brings up the suggestion, which is declined. The
            // second takes the favour back and the third gives it again, this time without a
            // suggestion because five days have not passed.
            reader.Tap(heart).Tap("ไม่เป็นไร").Pass(1).Tap(heart).Pass(1).Tap(heart).Pass(1);
            Assert.False(reader.CanSee(suggestion));

            // The story is still a favourite at this point, so this tap removes it and must stay
            // quiet even though the wait is over. The next tap favours it again and may ask.
            reader.ComeBackAfter(TimeSpan.FromDays(5)).Pass(1).Tap(heart).Pass(1);
            Assert.False(reader.CanSee(suggestion));
            reader.Tap(heart).Sees(suggestion);
        });
}
