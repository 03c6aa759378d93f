/*
 * Checks where the back key leads from the first offer and from the tabs of the home screen. Each
 * journey presses Back and then looks both at the screen and at the number of EnterHome messages
 * the sandbox received, which tells whether the catalogue was asked for anew. The quit question is
 * expected on the reward and shop tabs and on the catalogue, but not on the offer, mail or
 * profile.
 */
using Talevo.Home.Menu;
using Talevo.Home.Recommending;
using Talevo.Protocol.Server;
using Talevo.Sandbox.Reading;
using static Talevo.Home.Switcher.UIHomeScreen;

namespace Talevo.Tests.Home;

public sealed class BackKeyJourneys
{
    const string QuitQuestion = "ต้องการออกจากเกมหรือไม่";

    [Fact]
    public Task Back_on_the_first_offer_leaves_it_open_and_asks_nothing() =>
        Journey.Run(reader =>
        {
            reader.Tap("ยอมรับ").Tap("OtherWayLoginButton").Tap("CreateGuestLoginButton").Tap("StartGame");
            reader.Sees("ตั้งชื่อตัวละคร").Type("มะลิ", into: "InputField").Tap(Kit.MainButton);
            var offer = reader.Reaches("Home").Pass(1).Find<UIStoryRecommend>();

            // Done twice because a first press could leave a state that only the second reveals.
            // With within: 0 the question must be absent at that moment; a waiting check would
            // pass if it showed and then went.
            foreach (var _ in Enumerable.Range(0, 2))
                reader.Back().Pass(1).Sees("เรื่องแนะนำสำหรับคุณ").DoesNotSee(QuitQuestion, within: 0);
            reader.Screenshot("home/back-on-offer");
            Assert.True(offer.IsAlive);

            reader.Tap(offer.closeButton).DoesNotSee("เรื่องแนะนำสำหรับคุณ");
        });

    [Fact]
    public Task Back_asks_to_quit_on_the_reward_and_shop_tabs_and_leads_to_the_catalogue_from_mail_and_profile() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest(arrange: id => reader.Sandbox.With<Bookmarks>(it => it.MarkFirstEpisode(id))).Pass(1);
            var asked = reader.Sandbox.Received<EnterHome>().Count;
            foreach (var (tab, page) in new[] { ("Home/Reward", Pages.Reward), ("Home/Shop", Pages.Shop) })
            {
                reader.Tap(tab).ShowsPage(page).Pass(1).Back().Sees(QuitQuestion).Screenshot($"home/back-on-{page}");
                reader.Tap("ยกเลิก").DoesNotSee(QuitQuestion).ShowsPage(page);
            }
            // Cancelling the question must leave the tab as it was, without a request for the
            // catalogue.
            Assert.Equal(asked, reader.Sandbox.Received<EnterHome>().Count);

            foreach (var tab in (string[])["Home/Notice", "Home/Profile"])
            {
                // Counted afresh for each tab, since the round before has already added a message
                // of its own.
                var before = reader.Sandbox.Received<EnterHome>().Count;
                reader.Tap(tab).Pass(1).Back();
                reader
                    .Until(() => reader.Sandbox.Received<EnterHome>().Count > before, what: "the catalogue asked for")
                    .ShowsPage(Pages.Category)
                    .DoesNotSee(QuitQuestion, within: 0);
                Assert.Equal(UIHomeMenu.HomeMenuType.Novel, reader.Find<UIHomeMenu>().GetCurrentHomeMenu());
            }
            reader.Back().Sees(QuitQuestion);
        });
}
