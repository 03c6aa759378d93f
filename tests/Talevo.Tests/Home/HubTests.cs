/*
 * Plays through the home hub as a signed-in guest: its tabs, shortcuts, ticket dialog and story
 * cards, and pages the server opens by itself. Each test acts through the reader, then checks the
 * page shown, the selected tab, the logged events or the messages the sandbox server received. The
 * sandbox also plays the faults, by dropping the line, falling silent, refusing a request or
 * pushing a message. Tests that need the reward tab or the shortcuts first mark an episode as read
 * while signing in, since a new guest is refused the rewards.
 */
using Talevo.Home.Cards;
using Talevo.Protocol.Server;
using Talevo.Sandbox.Reading;
using Talevo.Tests.Rewards;
using Talevo.UI.Overlays;
using static Talevo.Home.Menu.UIHomeMenu;
using Pages = Talevo.Home.Switcher.UIHomeScreen.Pages;

namespace Talevo.Tests.Home;

public sealed class HubTests
{
    /// <summary>
    /// Opening this story's page brings up a warning first.
    /// </summary>
    const uint SensitiveStory = 17;

    [Fact]
    public Task The_reward_tab_is_refused_before_the_first_episode() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().Tap("Home/Notice").ShowsPage(Pages.Mail);

            // The refusal is a dialog over the current page. Agreeing to it must leave the reader
            // on the mail page.
            reader.Tap("Home/Reward").Sees("เพื่อปลดล็อกฟีเจอร์นี้").Tap(Kit.MainButton).ShowsPage(Pages.Mail);

            // The menu has to fall back with the page; otherwise the reward tab would look
            // selected over the mail.
            Assert.Equal(HomeMenuType.Notice, reader.Find<UIHomeMenu>().GetCurrentHomeMenu());
            reader.Tap("Home/Novel").ShowsPage(Pages.Category);
        });

    [Fact]
    public Task Every_tab_opens_its_page_alone_and_leaves_the_back_key_as_it_was() =>
        Journey.Run(reader =>
        {
            // The first episode is marked as read because the tour includes the reward tab, which
            // is locked without it.
            reader
                .SignInAsGuest(arrange: id => reader.Sandbox.With<Bookmarks>(it => it.MarkFirstEpisode(id)))
                .Pass(2)
                .Screenshot("home/shortcuts");
            (HomeMenuType, Pages)[] tour =
            [
                (HomeMenuType.Profile, Pages.Profile),
                (HomeMenuType.Reward, Pages.Reward),
                (HomeMenuType.Shop, Pages.Shop),
                (HomeMenuType.Notice, Pages.Mail),
                (HomeMenuType.Profile, Pages.Profile),
                (HomeMenuType.Novel, Pages.Category),
            ];

            foreach (var (tab, page) in tour)
            {
                reader
                    .Tap(reader.Find<UIHomeMenu>().singleSelectHomeMenu.GetSelect((int)tab)!)
                    .ShowsPage(page)
                    .Screenshot($"home/tab-{tab}");
                // The tab and the page are checked apart, and exactly one page may be active, so a
                // page left showing under the new one fails the test.
                Assert.Equal(tab, reader.Find<UIHomeMenu>().GetCurrentHomeMenu());
                Assert.Single(reader.Find<UIHomeScreen>().fadeTransition, it => it.Node.Active);
            }
            // After six changes of tab a single Back asks whether to quit. Tabs therefore do not
            // pile up as steps to go back through.
            reader.Back().Sees("ต้องการออกจากเกมหรือไม่");
        });

    [Fact]
    public Task The_no_ads_shortcut_calls_once_a_day_until_it_is_pressed() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest(arrange: id => reader.Sandbox.With<Bookmarks>(it => it.MarkFirstEpisode(id)));
            Assert.True(NoAdsNotice(reader).Active);

            reader.Tap("NoAds").ShowsPage(Pages.Shop);
            Assert.False(NoAdsNotice(reader).Active);
            Assert.Contains("no_ads_menu_pressed", reader.Events());

            // The shortcuts are built again on this return, so the notice stays off only if the
            // press is remembered outside the scene.
            ReturnHome(reader);
            Assert.False(NoAdsNotice(reader).Active);

            // Jumps to one minute past the next midnight. At 15:00, for example, that is 9 hours
            // and 1 minute ahead, so it is the change of date that counts and not a full 24 hours.
            reader.ComeBackAfter(Time.LocalNow.Date.AddDays(1).AddMinutes(1) - Time.LocalNow);
            ReturnHome(reader);
            Assert.True(NoAdsNotice(reader).Active);

            // Home is loaded anew from a room, and the shortcuts are set up with it.
            static void ReturnHome(Reader reader) =>
                reader.OpenEpisode(Samples.Chat, 1).Back().Tap("ตกลง").Reaches("Home").Until(() => !SceneLoader.IsBusy);

            // The shortcuts stand on the catalogue, which is hidden while a story's page shows.
            static Node NoAdsNotice(Reader reader) =>
                Scenes.All<UIHomeMiniMenu>(includeInactive: true).Single(it => it.Node.Name == "NoAds")._notice;
        });

    [Fact]
    public Task The_ticket_count_leads_to_the_shop_or_when_none_is_coming_to_the_missions() =>
        Journey.Run(reader =>
        {
            reader
                .SignInAsGuest(tickets: 3, arrange: id => reader.Sandbox.With<Bookmarks>(it => it.MarkFirstEpisode(id)))
                .Pass(1);
            // The first visit is cancelled, which must close the dialog and log its own event.
            reader.Scroll(3).Pass(1).Tap("Currencies/Ticket").Tap("Cancel").DoesNotSee("ข้อมูลตั๋ว");
            Assert.Contains("cancel_open_shop_by_ticket", reader.Events());
            reader.Tap("Currencies/Ticket").Sees("จะเพิ่มตั๋วให้อีกใน").Screenshot("home/tickets");
            // The text is kept and must differ within two seconds, which shows that the countdown
            // runs while the dialog is open.
            var timer = reader.Find<UITicketInfo>().timer;
            var shown = timer.Text;
            reader.Until(() => timer.Text != shown, within: 2).Tap("ซื้อตั๋วเพิ่ม").ShowsPage(Pages.Shop);

            // With the timer at 0 no ticket is on its way, so the dialog offers the missions where
            // it offered the shop before. It is opened from the full list this time, a page other
            // than the catalogue's first.
            reader.Tap("Home/Novel").Tap("ดูทั้งหมด").ShowsPage(Pages.More).Game.GetGameState().SetTicketRegenTimer(0);
            reader
                .Tap("Currencies/Ticket")
                .Sees("ไปทำภารกิจ")
                .Screenshot("home/no-tickets-coming")
                .Tap("ไปทำภารกิจ")
                .ShowsPage(Pages.Reward)
                .Screenshot("home/missions");
            // The page was reached through a dialog and not a tab, so the menu and the header have
            // to follow by themselves.
            Assert.Equal(HomeMenuType.Reward, reader.Find<UIHomeMenu>().GetCurrentHomeMenu());
            Assert.Equal(UIHomeHeader.Pages.Logo, reader.Find<UIHomeHeader>().GetCurrentPage());
        });

    [Fact]
    public Task A_refused_warning_or_required_update_leads_back_to_the_catalogue() =>
        Journey.Run(reader =>
        {
            // Back stands for refusing the warning. The single EnterHome is the one from signing
            // in, so the refusal does not enter home again.
            reader.SignInAsGuest().OpenStoryPage(SensitiveStory).Find("PrecariousWarningDialog");
            reader.Pass(1).Screenshot("home/warning").Back().ShowsPage(Pages.Category);
            Assert.Single(reader.Sandbox.Received<EnterHome>());

            // 0 is an optional update and 1 a required one. Refusing the first leaves the count of
            // EnterHome at 1 + 0 = 1; refusing the second enters home again and makes it 1 + 1 =
            // 2.
            foreach (var required in (uint[])[0, 1])
            {
                reader.Sandbox.Push(Responses.InAppUpdate(required));
                reader
                    .Sees("ยังก่อน")
                    .Pass(1)
                    .Screenshot($"home/update-{required}")
                    .Tap("ยังก่อน")
                    .DoesNotSee("ยังก่อน");
                Assert.Equal(1 + (int)required, reader.Sandbox.Received<EnterHome>().Count);
            }
        });

    [Fact]
    public Task A_request_lost_with_the_connection_leaves_the_cards_working() =>
        Journey.Run(reader =>
        {
            // The line breaks just as the tap sends its request, so that request gets no answer.
            // After 8 seconds the cards must still be there, and the same card must open on a
            // second tap.
            reader.SignInAsGuest().Sandbox.DropConnectionBefore<RequestStoryWithLanguage>();
            reader.Tap(reader.Find<UIStory>()).Pass(8).ShowsPage(Pages.Category);

            reader.Tap(reader.Find<UIStory>()).ShowsPage(Pages.Story);
        });

    // However the line fails around a tap on a cover, the reader is soon uncovered, on the story's page or back on the
    // cards, and can go on from there.
    [Theory]
    [InlineData("dropped before the tap")]
    [InlineData("silent before the tap")]
    [InlineData("silent after the tap")]
    [InlineData("answer lost")]
    public Task A_tap_lost_with_the_line_leaves_no_cover_over_the_reader(string fault) =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().Pass(1);
            // Both silent cases use the same fault and differ only in whether it starts before or
            // after the tap.
            Action fail = fault switch
            {
                "dropped before the tap" => reader.Sandbox.DropConnection,
                "answer lost" => reader.Sandbox.DropConnectionAfter<RequestStoryWithLanguage>,
                _ => reader.Sandbox.FallSilent,
            };
            if (fault != "silent after the tap")
                fail();
            reader.Tap(reader.Find<UIStory>());
            if (fault == "silent after the tap")
                fail();

            // The cover has to go within the answer wait and two seconds more. A further wait,
            // longer than the answer wait, then shows that no late timeout or retry brings it
            // back.
            reader
                .Pass(1)
                .Until(() => Uncovered(reader), within: UILoading.AnswerWaitSeconds + 2, what: "no cover")
                .Pass(UILoading.AnswerWaitSeconds + 5);
            Assert.True(Uncovered(reader));
            // Either outcome is allowed: the story opened after all, or the reader is back on the
            // cards and has to tap again.
            if (reader.Find<UIHomeScreen>().GetCurrentPage() == Pages.Category)
                reader.Tap(reader.Find<UIStory>());
            reader.ShowsPage(Pages.Story).Until(() => Uncovered(reader));
            // A story of two languages asks which one first; then the page itself takes a tap.
            if (reader.CanSee("โปรดเลือกภาษา"))
                reader.Tap("ตกลง").DoesNotSee("โปรดเลือกภาษา");
            // This tap lands only if nothing lies over the page, so it proves more than the check
            // of the known covers.
            reader.Tap("อ่านเพิ่มเติม");
        });

    /// <summary>
    /// Uncovered means no loading cover, no fade scene, and one of the two pages where a tap on a
    /// card may end. A reader stranded on another page does not count.
    /// </summary>
    static bool Uncovered(Reader reader) =>
        !UILoading.IsShown
        && Scenes.Find<SceneFadeDown>() is null
        && reader.Find<UIHomeScreen>().GetCurrentPage() is Pages.Story or Pages.Category;

    [Fact]
    public Task A_story_that_the_server_refuses_leaves_the_cards_working() =>
        Journey.Run(reader =>
        {
            // The bars in the server's text do not reach the screen: the message is seen below as
            // one unbroken phrase. Only one request is refused, so the second tap gets the usual
            // answer.
            reader
                .SignInAsGuest()
                .Sandbox.AnswerNext<RequestStoryWithLanguage>(Responses.Dialog(0, "แจ้งเตือน", "ยัง|เปิด|ไม่|ได้"));
            // The loading cover must be gone before the second tap, or it could catch that tap.
            reader.Tap(reader.Find<UIStory>()).Sees("ยังเปิดไม่ได้").Agree().Until(() => !UILoading.IsShown);

            reader.Tap(reader.Find<UIStory>()).ShowsPage(Pages.Story);
        });

    [Fact]
    public Task A_page_that_the_server_opens_unasked_has_its_own_tab_and_way_back() =>
        Journey.Run(reader =>
        {
            // The search page is opened over the mail tab so that there is something to go back to
            // when the server's page arrives.
            reader.SignInAsGuest().Tap("Home/Notice").Tap("Bar/Search").ShowsPage(Pages.Empty);
            reader.Sandbox.Push(Responses.GotoSceneWithParams("""{"UIName":"Shop","Category":"Ticket"}"""));
            // Two presses of Back must not bring the search page up again from under the shop; the
            // shop still shows a second later.
            reader.ShowsPage(Pages.Shop).Back().Back();
            reader
                .DoesNotSee("เรื่องที่น่าสนใจ")
                .Pass(1)
                .ShowsPage(Pages.Shop)
                .Tap("Home/Novel")
                .ShowsPage(Pages.Category);

            // A category that is not one by its exact name counts as the first.
            reader.ExpectError("'ticket' was not found");
            reader.Sandbox.Push(Responses.GotoSceneWithParams("""{"UIName":"Shop","Category":"ticket"}"""));
            reader.ShowsPage(Pages.Shop).Tap("Home/Novel");

            // The letter's page opens unasked as well, and its own back button leads on to
            // "Special Moment".
            reader.Sandbox.Push(Responses.GlobalCGMessage("default", "ถึงเธอ", "คิดถึง", "1/1/70", 0, ""));
            reader
                .ShowsPage(Pages.GlobalGalleryMail)
                .Sees("ถึงเธอ")
                .Screenshot("home/letter")
                .Tap("Back/BackButton")
                .Sees("Special Moment");
        });
}
