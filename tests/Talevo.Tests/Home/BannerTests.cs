/*
 * Checks two pieces of banner behaviour on parts built by hand: when a banner shows and which
 * width it accepts, and how a header takes over from its banner on scrolling. Both run in process
 * without signing in, and read the resulting node state directly.
 */
using Talevo.Home.Banners;

namespace Talevo.Tests.Home;

public sealed class BannerTests
{
    [Fact]
    public void A_banner_shows_only_when_told_to_and_takes_only_a_width_it_has() =>
        Journey.InProcess(_ =>
        {
            var (banner, resized) = (new UIHomeBanner(), 0);
            Kit.Panel("Banner").With(banner).Spawn();

            // Without a hide callback the banner stays inactive. Size 1 is taken and size 3
            // refused, so the index remains 1, the width 510, and the two setups together report
            // one resize.
            banner.Setup(new(null, sizeIndex: 1, () => resized++));
            Assert.False(banner.Node.Active);
            banner.Setup(new(null, sizeIndex: 3, () => resized++, hide: () => false));

            Assert.Equal((true, 1, 1), (banner.Node.Active, banner.CurrentSizeIndex, resized));
            Assert.Equal(510, banner.Node.Require<LayoutSize>().PreferredWidth);
        });

    [Fact]
    public void A_header_collapses_over_its_banner_only_once_the_page_is_scrolled_by_hand() =>
        Journey.InProcess(reader =>
        {
            var fade = new UIScrollFadeBannerEx();
            Kit.Screen(
                    "Page",
                    Kit.ScrollColumn("List", Kit.Panel("Banner").Tall(600).As(out fade.banner), Kit.Space(4000))
                        .As(out fade.scrollRect),
                    Kit.Panel("Header").Tall(150).Docked(Anchor.Top).As(out fade.header),
                    Kit.Panel("Background").Stretched().As(out fade.headerBG),
                    Kit.Panel("Shadow").Stretched().As(out fade.shadow)
                )
                .With(fade)
                .Spawn();
            reader.Step();
            fade.Setup();

            // Moving the content from code is no scroll by hand, so the banner stays opaque and
            // the header's background off.
            fade.scrollRect!.Content.Y = 100;
            reader.Pass(0.1);
            Assert.Equal((1, false), (fade.banner!.Alpha, fade.headerBG!.Active));

            // The drag covers 1000 units, more than the banner's height of 600, so the banner has
            // faded out completely.
            reader.Drag(new Vector2(540, 400), new(540, 1400)).Pass(0.1);
            Assert.Equal((true, true), (fade.headerBG.Active, fade.shadow!.Active));
            Assert.InRange(fade.banner.Alpha, 0, 0.001f);
        });
}
