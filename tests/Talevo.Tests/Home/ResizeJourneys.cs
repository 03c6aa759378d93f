/*
 * Follows the reward page's header through scrolling and a change of window size. Scrolling down
 * brings in the header image; back at the top, only the logo may remain. The alphas are read from
 * the header itself, one second after each move, so that any fade has ended.
 */
using Talevo.Home.Header;
using Talevo.Sandbox.Reading;
using Pages = Talevo.Home.Switcher.UIHomeScreen.Pages;

namespace Talevo.Tests.Home;

/// <summary>Pages that stay open while the reader scrolls them or drags the window's edge.</summary>
public sealed class ResizeJourneys
{
    [Fact]
    public Task The_reward_page_keeps_its_logo_when_scrolled_back_or_resized() =>
        Journey.Run(reader =>
        {
            reader
                .SignInAsGuest(arrange: id => reader.Sandbox.With<Bookmarks>(it => it.MarkFirstEpisode(id)))
                .Tap("Home/Reward")
                .ShowsPage(Pages.Reward)
                .Pass(1);
            var header = reader.Find<UIHomeHeader>();
            Assert.Equal(1, header.GetHeaderLogoAlpha());

            reader.Scroll(4).Pass(1);
            Assert.Equal(1, header.GetHeaderImageAlpha());
            reader.Scroll(-20).Pass(1);
            Assert.Equal((1, 0), (header.GetHeaderLogoAlpha(), header.GetHeaderImageAlpha()));

            // The window changes shape while the page is at the top, and the header must keep the
            // state it had there.
            reader.Resize(540, 1260).Pass(1).Screenshot("resized/reward-tall");
            Assert.Equal((1, 0), (header.GetHeaderLogoAlpha(), header.GetHeaderImageAlpha()));
        });
}
