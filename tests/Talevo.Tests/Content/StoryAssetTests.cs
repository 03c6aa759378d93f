/*
 * Covers single story assets, loaded through RemoteAssetsLoader, and the story's tables, read by
 * AssetsConfig on top of such a loader. Tests publish files under a story id and then get a loader
 * from rig.StoryLoader, which makes the story's bundle ready first. The tests pass AssetsConfig
 * either the app-wide bundle or null, which decides whether a table missing from the story can be
 * found elsewhere. Failures to be retried arrive in rig.Failures, and retrying them in order
 * drives a load through several repairs.
 */
namespace Talevo.Tests.Content;

public sealed class StoryAssetTests : IDisposable
{
    const string Story = "900";

    readonly ContentRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Requests_share_one_load_even_when_a_waiter_throws_and_are_then_answered_at_once()
    {
        rig.Publish(Story, "bg/night.png", ContentRig.Sample("flag/th.png"));
        var loader = rig.StoryLoader(Story);
        var got = new List<Sprite?>();
        // Making the loader has already caused requests; clearing them leaves only the picture's
        // download for the count below.
        rig.Server.ClearHistory();

        // This waiter comes first and throws, which must not keep the second waiter from its
        // answer.
        loader.LoadBG("night", _ => throw new InvalidOperationException("broken view"));
        loader.LoadBG("night", got.Add);
        rig.Settle();
        // No frame runs after this request, so the answer has to come from the loader's memory
        // during the call.
        loader.LoadBG("night", got.Add);

        Assert.Equal(["night", "night"], got.Select(sprite => sprite?.Name));
        Assert.Single(rig.Server.WebCalls);
        loader.Dispose();
        // Dispose drops the kept pictures but leaves the loader usable: the same name now gives a
        // new sprite object.
        Assert.NotSame(got[0], rig.Answer<Sprite?>(done => loader.LoadBG("night", done)));
    }

    [Fact]
    public void A_frame_is_kept_apart_from_its_picture_and_a_load_that_outlives_the_room_is_let_go()
    {
        // The picture and the object share the name "paper", so a store keyed by name alone would
        // hand the sprite to whoever asks for the frame.
        rig.Publish(Story, "chat/paper.png", ContentRig.Sample("flag/th.png"));
        rig.PublishText(Story, "chat/paper.object", "{ builder: chat_frame, pictures: { frame: chat/paper } }");
        rig.Publish(Story, "bg/night.png", ContentRig.Sample("flag/th.png"));
        var loader = rig.StoryLoader(Story);

        Assert.Equal("paper", rig.Answer<Sprite?>(done => loader.LoadChatFrameSprite("paper", done))?.Name);
        Assert.NotNull(rig.Answer<Node?>(done => loader.LoadChatFrame("paper", done)));

        var late = new List<Sprite?>();
        loader.LoadBG("night", late.Add);
        // Disposed while the picture is still on its way. Of the two requests, one made before and
        // one after, just one may have been answered when the check comes, as no frame runs after
        // the second.
        loader.Dispose();
        rig.Settle();
        loader.LoadBG("night", late.Add);

        Assert.Equal(["night"], late.Select(sprite => sprite?.Name));
    }

    [Fact]
    public void Without_an_app_wide_bundle_a_story_that_lacks_its_base_theme_reports_the_missing_file()
    {
        // Empty avatar and sticker tables satisfy the other parts of the chat load, which leaves
        // configs/chat as the only missing file.
        rig.PublishText(Story, "configs/avatar.yaml", "[]");
        rig.PublishText(Story, "configs/sticker.yaml", "[]");
        var config = new AssetsConfig(rig.StoryLoader(Story), null, rig.OnFailed);

        config.LoadChatConfig("th", () => Assert.Fail("It completed without a theme."));
        rig.Settle();

        Assert.Equal("configs/chat", Assert.Single(rig.Failures).Name);
        Assert.Equal("Could not load configs/chat: File not found: configs/chat", Assert.Single(rig.Errors));
    }

    [Fact]
    public void Only_shared_types_try_the_app_wide_bundle_before_the_default()
    {
        // Gives story 900 a bundle to start from; none of the assets asked for below is in it.
        rig.PublishText(Story, "configs/gallery.yaml", "[]");
        var loader = rig.StoryLoader(Story);

        // Sounds try the story, then the app-wide bundle, then the default, so "click1" is found
        // while "absent" becomes "default". Music skips the middle step: the app has a bgm-home,
        // yet "default" comes back.
        Assert.Equal("click1", rig.Answer<SoundClip?>(done => loader.LoadSound("click1", done))?.Name);
        Assert.Equal("default", rig.Answer<SoundClip?>(done => loader.LoadSound("absent", done))?.Name);
        Assert.Equal("default", rig.Answer<SoundClip?>(done => loader.LoadBGM("bgm-home", done))?.Name);
        Assert.Equal("default-default", rig.Answer<Sprite?>(done => loader.LoadCharacterSprite("hero", done))?.Name);
        // Chat backgrounds and tables have no default at this level and give null. None of these
        // misses may be logged as an error.
        Assert.Null(rig.Answer<Sprite?>(done => loader.LoadChatBackground("bg", done)));
        Assert.Null(rig.Answer<string?>(done => loader.LoadConfigs("avatar", done)));
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void Two_stories_with_one_picture_name_each_show_their_own()
    {
        rig.Publish("900", "cg/x.png", ContentRig.Sample("flag/th.png"));
        rig.Publish("901", "cg/x.webp", ContentRig.Sample("cg/default.webp"));
        var cache = new StoryThumbnailCache(rig.Resources);

        // Both loaders ask one cache for "x". Were the entry kept by name alone, the second story
        // would get the first one's picture and the sizes would be equal.
        var sizes = new[] { "900", "901" }
            .Select(rig.StoryLoader)
            .Select(loader =>
                rig.Answer<Sprite?>(done => cache.Get("x", loader, StoryThumbnailCache.AssetType.CG, done))!.Size
            );

        Assert.Equal(2, sizes.Distinct().Count());
    }

    [Fact]
    public void A_broken_configuration_offers_a_retry_that_reads_the_mended_file()
    {
        // The avatar "a" is listed twice, which makes the table invalid and yields the first
        // failure.
        rig.PublishText(
            Story,
            "configs/avatar.yaml",
            "[{ avatar: a, image: i, name: n }, { avatar: a, image: i, name: n }]"
        );
        var config = new AssetsConfig(rig.StoryLoader(Story), rig.App, rig.OnFailed);
        var completions = 0;
        config.LoadChatConfig("th", () => completions++);
        rig.Settle();

        // The mended file has to be published before the retry, which reads it again. The load
        // then goes on to the sticker table, missing so far, and that gives the second failure.
        rig.PublishText(Story, "configs/avatar.yaml", "[{ avatar: default, image: i, name: mended }]");
        rig.Failures[0].Retry();
        rig.Settle();
        rig.PublishText(Story, "configs/sticker.yaml", "[{ avatar: cat, stickers: [wave] }]");
        rig.Failures[1].Retry();
        rig.Settle();

        Assert.Equal(["avatar", "sticker"], rig.Failures.Select(failure => failure.Name));
        // The load completes once in spite of two retries, and an avatar without an entry gets the
        // one listed as "default".
        Assert.Equal((1, "mended"), (completions, config.GetAvatarData("stranger").Name));
        Assert.True(config.IsAnimateSticker(config.GetAnimateSticker("me", "cat"), "wave"));
        // The story publishes no chat.yaml, so this colour comes from the base theme of the
        // app-wide bundle, which also stands in for an unknown theme.
        Assert.Equal("#0194BC", config.GetChatThemeData("unknown").Header.Color);
    }

    [Fact]
    public void A_faulty_named_theme_ends_the_list_but_not_the_load()
    {
        rig.PublishText(Story, "configs/avatar.yaml", "[]");
        rig.PublishText(Story, "configs/sticker.yaml", "[]");
        rig.PublishText(Story, "configs/chat.yaml", "name: base");
        // Theme b has an empty me_frame, so reading stops there. Theme a is kept, while b and the
        // valid c after it are dropped and both resolve to "base".
        rig.PublishText(Story, "configs/chat-theme.yaml", "- name: a\n- name: b\n  me_frame:\n- name: c");
        var config = new AssetsConfig(rig.StoryLoader(Story), null, rig.OnFailed);

        rig.Complete(done => config.LoadChatConfig("th", done));

        Assert.Equal(["a", "base", "base"], new[] { "a", "b", "c" }.Select(name => config.GetChatThemeData(name).Name));
        Assert.StartsWith("พบข้อผิดพลาดในการโหลด chat-theme.yaml", Assert.Single(rig.Errors));
    }

    [Fact]
    public void An_unknown_character_gets_the_default_looks_under_its_own_name()
    {
        rig.PublishText(
            Story,
            "configs/character.yaml",
            """
            - { character: default, model: plain, name: Default, action: [idle], msg_color: FF8000, name_bgcolor: 000000 }
            - { character: hero, model: knight, name: Hero, action: [], msg_color: FFFFFF, name_bgcolor: 000000, have_animation: TRUE }
            """
        );
        var config = new AssetsConfig(rig.StoryLoader(Story), rig.App, rig.OnFailed);
        rig.Complete(done => config.LoadNovelConfig("th", done));

        // A known character keeps its own row. Others, the empty name included, take the model of
        // the default row but keep the requested name as key and name, and have_animation counts
        // as false when the column is absent.
        Assert.Equal(
            [("hero", "Hero", "knight", true), ("ghost", "ghost", "plain", false), ("", "", "plain", false)],
            new[] { "hero", "ghost", "" }
                .Select(config.GetCharacterData)
                .Select(found => (found.Key, found.Name, found.Model, found.HaveAnimation))
        );
        // The ghost takes the default row's FF8000: FF is 255 / 255 = 1, 80 is 128 / 255 and 00 is
        // 0, with full opacity.
        Assert.Equal(new Color(1, 128 / 255f, 0, 1), config.GetCharacterData("ghost").MessageColor);
        // An unknown character is worth a warning, not an error, since the story can go on with
        // the default looks.
        Assert.Contains(
            rig.Logged,
            entry => entry is { Kind: LogKind.Warning, Text: "character data ghost not found" }
        );
    }
}
