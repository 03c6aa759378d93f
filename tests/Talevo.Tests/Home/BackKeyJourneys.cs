using Talevo.Home.Menu;
using Talevo.Home.Recommending;
using Talevo.Protocol.Server;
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

            foreach (var _ in Enumerable.Range(0, 2))
                reader.Back().Pass(1).Sees("เรื่องแนะนำสำหรับคุณ").DoesNotSee(QuitQuestion, within: 0);
            reader.Screenshot("home/back-on-offer");
            Assert.True(offer.IsAlive);

            reader.Tap(offer.closeButton).DoesNotSee("เรื่องแนะนำสำหรับคุณ");
        });

    [Fact]
    public Task Back_on_a_tab_leads_to_the_catalogue_and_only_there_asks_to_quit() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().Pass(1);
            foreach (var tab in (string[])["Home/Shop", "Home/Notice", "Home/Profile"])
            {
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
