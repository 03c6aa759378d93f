/*
 * Checks where links go: into the app through DeepLinks, out through OpenUrlExtension, and from a
 * second start to the running app through LinkRelay. The journeys read both the screen and
 * reader.Browsed, which stays empty wherever a link is handled in the app. The relay test needs no
 * journey, only a profile folder shared by both sides.
 */
using Talevo.Desktop.Services;
using Talevo.Sandbox.Services;
using Talevo.Services;
using Talevo.Services.Attribution;
using Talevo.Services.Devices;

namespace Talevo.Tests.Services;

public sealed class LinkTests
{
    [Fact]
    public Task The_launch_link_goes_to_the_first_handler_and_later_links_to_all() =>
        Journey.Bare(
            reader =>
            {
                List<string> heard = [];
                var links = new DeepLinks("talevo");
                // The range keeps the last two characters, so a link ending in read/42 is noted as
                // "a 42".
                links.DeepLinkActivated += link => heard.Add($"a {link[^2..]}");
                // The first handler has taken the launch link by the time this one is added, hence
                // no "b 42" below. The link to 43 comes later and reaches both, in the order they
                // were added.
                links.DeepLinkActivated += link => heard.Add($"b {link[^2..]}");
                OpenUrlExtension.OpenUrl($"{reader.Sandbox.WebAddress}/read/43");

                Assert.Equal(["a 42", "a 43", "b 43"], heard);
                Assert.Empty(reader.Browsed);
                // An address on the sandbox's own host goes to the handlers without being
                // requested from the web.
                Assert.Empty(reader.Pass(0.1).Sandbox.WebCalls);
            },
            new() { Link = "https://talevo.example/read/42" }
        );

    [Fact]
    public Task Without_a_launch_link_the_deferred_one_is_fetched() =>
        Journey.Bare(reader =>
        {
            reader.Sandbox.With<Telemetry>(service => service.DeferredLink = "https://talevo.example/read/7");
            string? heard = null;
            new DeepLinks("talevo").DeepLinkActivated += link => heard = link;
            reader.Until(() => heard == "https://talevo.example/read/7");
        });

    [Fact]
    public Task Without_a_browser_the_terms_are_read_in_the_app_and_an_address_is_given_to_copy() =>
        Journey.Run(reader =>
        {
            reader.HasBrowser = false;
            var pages = Platform.Settings.Pages;
            reader
                .Sees("ยินดีต้อนรับสู่ Talevo")
                .Tap("Terms")
                .Sees("1. บัญชีของคุณ")
                .Screenshot("links/terms", after: 1);
            reader
                .Tap("เปิดในเบราว์เซอร์")
                .Sees("เปิดลิงก์ไม่ได้", pages.TermsOfService)
                .Screenshot("links/copy", after: 1)
                .Tap("คัดลอกที่อยู่")
                .Sees("คัดลอกแล้ว");
            Assert.Equal(pages.TermsOfService, reader.Host.Clipboard);

            // The panels close one at a time: the first Back takes away the address to copy, the
            // second the terms beneath it.
            reader.Back().DoesNotSee("เปิดลิงก์ไม่ได้").Back().DoesNotSee("1. บัญชีของคุณ");
            reader.Tap("Policy").Sees("นโยบายความเป็นส่วนตัว").Back().Tap(Kit.MainButton).Reaches("Login");

            OpenUrlExtension.OpenUrl("mailto:help@talevo.example");
            reader.Sees("help@talevo.example").Back().DoesNotSee("help@talevo.example");
            Assert.Empty(reader.Browsed);
        });

    [Fact]
    public Task Without_a_browser_the_writing_page_opens_in_the_app() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().HasBrowser = false;
            reader.Tap("CreateStory").Tap("ลองเลย").Sees("เริ่มจากหนึ่งฉาก").Screenshot("links/creator", after: 1);
            Assert.Empty(reader.Browsed);
        });

    [Fact]
    public void A_second_start_hands_its_link_to_the_running_app()
    {
        using var profile = new TempFolder();
        using var links = new System.Collections.Concurrent.BlockingCollection<string>();
        // With no relay on this profile the hand-over reports false, which tells a start that it
        // is the first.
        Assert.False(LinkRelay.TryHandOver(profile.Path, "nobody listens"));

        using var relay = new LinkRelay(profile.Path, links.Add);
        foreach (var sent in (string[])["talevo://app/read/1", "talevo://app/read/2"])
        {
            Assert.True(LinkRelay.TryHandOver(profile.Path, sent));
            // The link arrives through the relay's callback, not with the return of TryHandOver,
            // so the test waits on a blocking collection. Taking each link before sending the next
            // also keeps the two apart.
            Assert.True(links.TryTake(out var heard, TimeSpan.FromSeconds(30)));
            Assert.Equal(sent, heard);
        }
    }
}
