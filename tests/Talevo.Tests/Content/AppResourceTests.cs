/*
 * Checks how tables, pictures, sounds and dialog templates load when something is missing, broken
 * or out of reach. The rig supplies the host, the web server and the loaders, and gathers logged
 * errors and failures that can be retried. Loads finish later, so a test calls Settle, or a rig
 * method that hands back the result, before it checks the outcome. xUnit builds a new instance for
 * each case, which gives each its own rig.
 */
using Talevo.Sandbox.Content;
using Talevo.Sandbox.Web;

namespace Talevo.Tests.Content;

public sealed class AppResourceTests : IDisposable
{
    readonly ContentRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(null)]
    [InlineData("- { id: 1, name: [")]
    public void A_missing_or_broken_table_stops_the_tables_after_it_and_offers_a_retry_that_works_once_the_host_is_well(
        string? text
    )
    {
        // A null text leaves the table out, while the other case publishes YAML whose list is
        // never closed.
        rig.Publish(
            AssetHost.App,
            "configs/story-pass.yaml",
            text is null ? null : System.Text.Encoding.UTF8.GetBytes(text)
        );
        var database = new Database(rig.App, rig.OnFailed);
        var completions = 0;
        database.LoadData(() => completions++);
        rig.Settle();
        Assert.Equal(0, completions);
        Assert.Contains("configs/story-pass", Assert.Single(rig.Errors));
        // The tables are fetched one after another: those before the story passes, and the story passes if they exist.
        var files = rig.Server.WebCalls.Count(call =>
            call.Path.StartsWith("/rvn/data/default/desktop/", StringComparison.Ordinal)
            && !call.Path.Contains("catalog_")
        );
        // A missing table is not requested, which leaves the 4 before it. A broken one is
        // downloaded before its parsing fails, which makes 5.
        Assert.Equal(text is null ? 4 : 5, files);

        // The host has to be well before Retry, since the retry loads the same table again.
        rig.Server.With<AssetHost>(host => host.Republish());
        Assert.Single(rig.Failures).Retry();
        rig.Settle();

        // The load completes once in spite of the failed first run, and an unknown story pass
        // comes back with id 0 rather than as null.
        Assert.Equal((1, 2, 0), (completions, database.GetStoryPass(2).Id, database.GetStoryPass(99).Id));
    }

    [Fact]
    public void Lookups_of_what_the_tables_lack_give_their_stand_ins()
    {
        rig.PublishText(AssetHost.App, "configs/avatar.yaml", "name: [cat, dog, owl]");
        rig.PublishText(
            AssetHost.App,
            "configs/currency.yaml",
            "- { id: 1, type: diamond, name: d, unit: u, image: i }"
        );
        rig.PublishText(
            AssetHost.App,
            "configs/story-thumbnail-2.yaml",
            "- { story_id: 3, name: three, image: a }\n- { story_id: 5, name: five, image: b }"
        );
        var database = new Database(rig.App, rig.OnFailed);
        rig.Complete(database.LoadData);

        // Avatars count from 1: with three names 3 gives "owl", while 0, 4 and -1 lie outside and
        // give "default".
        Assert.Equal(["default", "owl", "default", "default"], new[] { 0, 3, 4, -1 }.Select(database.GetAvatar));
        // An unknown id is skipped without leaving a gap, and the rest keep the order asked for.
        Assert.Equal(["three", "five"], database.GetStoryThumbnails([3, 999, 5]).Select(story => story.name));
        Assert.Equal(
            ("d", ""),
            (
                database.GetCurrencyName(GameType.CurrencyType.Diamond),
                database.GetCurrencyName(GameType.CurrencyType.Ads)
            )
        );
        Assert.Contains(rig.Logged, entry => entry is { Kind: LogKind.Warning, Text: "currency data Ads not found" });
        // An unknown category keeps the name it was asked by and gets fixed values for the rest.
        Assert.Equal(new("nowhere", "000000", "FFFFFF"), database.GetCategoryData("nowhere"));
    }

    [Fact]
    public void A_missing_picture_gets_its_folders_default_or_is_an_error()
    {
        Assert.Equal("default", rig.Answer<Sprite>(done => rig.Resources.LoadStoryThumbnail("absent", done)).Name);
        Assert.Equal(
            "default_continue",
            rig.Answer<Sprite>(done => rig.Resources.LoadContinueStoryThumbnail("absent", done)).Name
        );
        // Currency pictures have no default: the call itself throws, and the callback must not
        // run.
        Assert.Throws<FileNotFoundException>(() => rig.Resources.LoadCurrency("absent", _ => Assert.Fail()));
        Assert.Null(rig.Answer<Sprite?>(done => new ResourceLoader().LoadAvatar("absent", done)));
    }

    [Fact]
    public void Everyone_who_waits_for_a_thumbnail_gets_it_also_after_a_retry()
    {
        var cache = new StoryThumbnailCache(rig.Resources);
        var got = new List<Sprite>();
        rig.Server.StopWeb();
        cache.Get("default", StoryThumbnailCache.AssetType.Thumbnail, got.Add);
        // Asks for the same picture while the first request is still open. Both share one load, so
        // a single failure is reported and one retry serves both.
        cache.Get("default", StoryThumbnailCache.AssetType.Thumbnail, got.Add);
        rig.Settle();

        rig.Server.StartWeb();
        Assert.Single(rig.Failures).Retry();
        rig.Settle();

        Assert.Equal(2, got.Count);
    }

    [Fact]
    public void The_touch_blocker_goes_however_a_template_load_ends()
    {
        var loader = new ResourceLoader();
        var gone = new Node("Parent").Spawn();
        // Destroyed on purpose, so that the second load below is given a parent that no longer
        // exists.
        gone.DestroyNow();

        loader.LoadAndNewUI("NoSuchDialog");
        // The blocker stands from the moment of the call, before the load has had a chance to run.
        Assert.NotEmpty(rig.Host.World.Roots);
        rig.Settle();
        Assert.Empty(rig.Host.World.Roots);

        loader.LoadAndNewUI("TestPanel", _ => throw new InvalidOperationException("broken set-up"), gone);
        rig.Settle();

        // The panel as sole root shows two things: the blocker went although the set-up threw, and
        // the panel was kept without its dead parent.
        Assert.Equal("TestPanel(Clone)", Assert.Single(rig.Host.World.Roots).Name);
        Assert.Equal(
            ["KeyNotFoundException: ui resource missing : NoSuchDialog", "InvalidOperationException: broken set-up"],
            rig.Errors
        );
    }

    [Fact]
    public void The_web_reader_tries_each_sound_format_in_turn()
    {
        // Only the mp3 address gets an answer, so the ogg request fails first and the reader has
        // to move on. The bytes are an ogg sample all the same.
        rig.Server.AnswerWeb("/loose/bell.mp3", WebReply.Bytes(ContentRig.Sample("sound/click1.ogg")));
        var loader = new WebRequestLoader(rig.Server.WebAddress + "/loose/");

        var clip = rig.Answer<SoundClip?>(done => rig.Host.World.StartRoutine(loader.GetAudioClip("bell", done, null)));

        Assert.Equal("bell", clip?.Name);
        Assert.Equal(["/loose/bell.ogg", "/loose/bell.mp3"], rig.Server.WebCalls.Select(call => call.Path));
    }

    /// <summary>
    /// Registers the template under the folder the loader searches, so "TestPanel" is found where
    /// "NoSuchDialog" is not.
    /// </summary>
    [Template(ResourceLoader.UIFolder + "TestPanel")]
    static Node TestPanel() => new("TestPanel");
}
