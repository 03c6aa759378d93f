/*
 * Puts the running app through reader journeys while the sandbox's asset host is down, failing or
 * serving changed files, and checks what the reader sees and how the app recovers. Each test hands
 * Journey.Run one script, or a list of scripts when the app must start again in between. The
 * picture tests share LoseTheHostOnTheWayHome, which breaks the web only after the home music has
 * loaded, and HasCover, which asks the thumbnail cache anew at each poll.
 */
using Talevo.Home.Cards;
using Talevo.Sandbox.Content;
using Talevo.Tests.Services;
using Talevo.UI.Carousels;
using Talevo.UI.Pictures;

namespace Talevo.Tests.Content;

public sealed class AssetHostJourneys
{
    /// <summary>
    /// Thai for "data download failed"; its presence on the screen tells whether the failure dialog
    /// is up.
    /// </summary>
    const string Failure = "ดาวน์โหลดข้อมูลไม่สำเร็จ";

    [Fact]
    public Task Declining_the_retry_at_start_up_ends_the_app() =>
        Journey.Run(reader =>
        {
            reader.Sandbox.StopWeb();
            Assert.True(reader.Sees("ลองอีกครั้ง").Tap("ยกเลิก").World.HasQuit);
        });

    /// <summary>
    /// An empty list has nothing to choose and twin names leave the choice open; both must end in
    /// the same load error.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("[{name: Twin}, {name: Twin}]")]
    public Task A_server_list_without_a_clear_choice_offers_a_retry(string servers) =>
        Journey.Run(reader =>
        {
            reader.Sandbox.With<AssetHost>(host => host.RepublishText(AssetHost.App, "configs/server.yaml", servers));
            reader.ExpectError("Could not load configs/server").Sees("ลองอีกครั้ง");
            // The good list has to be back before the tap, because the retry fetches the file
            // again and only a usable list leads on to Login.
            reader.Sandbox.With<AssetHost>(host => host.Republish());
            reader.Tap("ลองอีกครั้ง").Reaches("Login");
        });

    [Fact]
    public Task Pictures_that_fail_together_share_one_dialog_and_one_retry_and_are_reported_once_as_after_the_sign_in() =>
        Journey.Run(reader =>
        {
            LoseTheHostOnTheWayHome(reader).Screenshot("content/download-failed");
            Assert.Single(reader.Texts, text => text.Contains("err-connect-to-asset-server"));
            // The web still fails here, so this retry fails as well and must again leave one
            // dialog, not one per picture.
            reader.Tap(Kit.MainButton).Pass(1);
            Assert.Single(reader.Texts, text => text.Contains("err-connect-to-asset-server"));

            reader.Sandbox.RestoreWeb();
            reader.Tap(Kit.MainButton).DoesNotSee(Failure).Until(() => HasCover(reader));
            // Both event names pass the filter, so a failure filed under the wrong name, or filed
            // twice, breaks the comparison with the single expected entry.
            var failures = reader
                .Posted("/api/v1/entrypoint/activity")
                .Select(report => report.Text("event_name"))
                .Where(name => name is "bundle_start_game_failed" or "bundle_after_login_failed");
            Assert.Equal(["bundle_after_login_failed"], failures);
        });

    [Fact]
    public Task Pictures_whose_dialog_went_with_its_scene_are_tried_again() =>
        Journey.Run(reader =>
        {
            // Nobody taps the retry here: opening the episode takes the dialog away with the home
            // scene, so the cover can only come from a new request.
            LoseTheHostOnTheWayHome(reader).Sandbox.RestoreWeb();
            reader.OpenEpisode(Samples.Chat, 1).DoesNotSee(Failure).Until(() => HasCover(reader));
        });

    [Fact]
    public Task A_story_without_a_cover_on_the_host_shows_the_default_one() =>
        Journey.Run(reader =>
        {
            // Null content takes the file off the host. Story 1 then shows "default" while story 2
            // keeps "moon-post", so the fallback works per picture.
            reader.Sandbox.With<AssetHost>(host =>
                host.Republish(AssetHost.App, "story-thumbnail/milk-tea.webp", null)
            );
            reader.SignInAsGuest().Logs("resource story-thumbnail/milk-tea(Sprite) not found");
            reader.Until(() => Cover(1) == "default" && Cover(2) == "moon-post").Screenshot("content/default-cover");

            string? Cover(int story) =>
                reader.Find<UIStory>(card => card.GetStoryId() == story).thumbnailImage.image?.Sprite?.Name;
        });

    [Fact]
    public Task A_banner_changed_on_the_host_shows_after_a_restart() =>
        Journey.Run([
            reader => reader.SignInAsGuest().Until(() => Banner(reader) is { Width: > Flag }),
            reader =>
            {
                // The sprite is called "milk-tea" before and after, so only its width tells the
                // pictures apart: above 144 in the first run, exactly 144 in the second.
                reader.Sandbox.With<AssetHost>(host =>
                {
                    host.Republish(AssetHost.App, "banner/milk-tea.webp", null);
                    host.Republish(AssetHost.App, "banner/milk-tea.png", ContentRig.Sample("flag/th.png"));
                });
                reader.WithoutOnboarding().Logs("Diff detected").Reaches("Home");
                reader.Until(() => Banner(reader) is { Width: Flag });
            },
        ]);

    static Reader LoseTheHostOnTheWayHome(Reader reader)
    {
        reader.WithoutOnboarding().StoreGuest();
        reader.Logs("RecvUserData");
        // The music has to arrive before the web fails, otherwise its own load would be among the
        // failures that the tests count.
        var hasMusic = false;
        SoundCache.GetBGM("bgm-home", _ => hasMusic = true);
        reader.Until(() => hasMusic).Sandbox.FailWeb("/rvn");
        return reader.Reaches("Home").Sees(Failure).Pass(1);
    }

    // The flag is far narrower than any banner.
    const float Flag = 144;

    /// <summary>
    /// Gives null until a milk-tea picture is shown; null matches neither width pattern, so the
    /// callers go on polling.
    /// </summary>
    static Sprite? Banner(Reader reader) =>
        reader
            .Find<SwipeMenu>()
            .Node.AllInChildren<UIAssetLoading>()
            .Select(picture => picture.image?.Sprite)
            .FirstOrDefault(sprite => sprite?.Name == "milk-tea");

    /// <summary>
    /// True only if the cache calls back before Get returns, which means that it already has an
    /// answer. A poll that gives false has still made a request, which a later poll can find
    /// completed.
    /// </summary>
    static bool HasCover(Reader reader)
    {
        var isLoaded = false;
        reader
            .Game.GetGameState()
            .GetStoryThumbnailCache()
            .Get("milk-tea", StoryThumbnailCache.AssetType.Thumbnail, _ => isLoaded = true);
        return isLoaded;
    }
}
