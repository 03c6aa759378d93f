/*
 * Checks what is loaded before a story plays and how it is handed on. The preloader tests decode
 * scripts into cache entries found by kind and name, then look those entries up as a player would.
 * The other tests cover DialogueFeed, which releases commands in story order, and AutoRetry, which
 * limits repeated attempts. ContentRig drives the loading and collects errors, and Cache prepares
 * a preloader whose chat configuration is already loaded.
 */
using Talevo.Story.Loading;
using Talevo.Story.Script;
using Talevo.Tests.Content;

namespace Talevo.Tests.Story.Rooms;

public sealed class PreloaderTests : IDisposable
{
    readonly ContentRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_chat_gets_its_assets_under_the_keys_that_the_player_asks_for()
    {
        // The script's avatar me is cached under this id, so the key "Avatar me" itself must stay
        // absent.
        var cache = Cache(Samples.Chat, avatarId: "praew");
        const string script = """
            - { type: chat_msg, avatar: me, msg: x, frame: note }
            - { type: sticker, avatar: time, sticker: cat-love }
            - { type: typing, avatar: yai }
            - { type: image, image: no-such-picture }
            """;

        rig.Complete(done => RoomResourcePreloadHelper.PreloadChat(cache, done, null, script));
        rig.Complete(done => cache.LoadChatBubbleDecors("night-market", done));

        string[] pictures =
        [
            "Avatar praew",
            "Avatar yai",
            "Avatar cat-love",
            "Frame note",
            "TopLeft heart",
            "TopRight star",
        ];
        Assert.All(
            pictures.Select(key => key.Split(' ')),
            key => Assert.Equal(key[1], cache.Get<Sprite>(key[0], key[1])?.Name)
        );
        // A picture that can't be found is still cached under the requested name, holding the
        // default sprite.
        Assert.Equal("default", cache.Get<Sprite>("Image", "no-such-picture")?.Name);
        Assert.NotNull(cache.Get<Node>("Frame", "default-me")?.Find("Root/Text"));
        Assert.NotNull(cache.Get<Node>("Sticker", "cat-love")?.Find("src"));
        Assert.Null(cache.Get<SoundClip>("Avatar", "yai"));
        Assert.Null(cache.Get<Sprite>("Avatar", "me"));
        // The last two lookups log these errors: one asks for an existing key as the wrong type,
        // the other for a missing key. The exact list also shows that the missing picture above
        // added no error.
        Assert.Equal(["Avatar yai not invid type", "Avatar me not found"], rig.Errors);
    }

    /// <summary>
    /// Each "gone" asset is replaced later in its own script, so it is never on the stage when that
    /// script ends and must not be loaded. Both rain and market are needed because each script
    /// leaves its own final background.
    /// </summary>
    [Fact]
    public void A_novel_loads_only_the_stage_after_each_script()
    {
        var cache = Cache(Samples.Chat);

        rig.Complete(done =>
            RoomResourcePreloadHelper.PreloadNovel(
                cache,
                done,
                null,
                "[{ type: background, background: gone }, { type: background, background: rain }, { type: music, music: shop }]",
                "[{ type: image, image: gone }, { type: image, image: empty }, { type: background, background: market }]"
            )
        );

        Assert.True(
            cache.CheckExist("BG", "rain") && cache.CheckExist("BG", "market") && cache.CheckExist("Music", "shop")
        );
        Assert.False(cache.CheckExist("BG", "gone") || cache.CheckExist("Image", "gone"));
    }

    [Fact]
    public void Dialogue_parts_are_handed_on_in_story_order_whichever_loads_first()
    {
        List<ICommand> played = [];
        var feed = new DialogueFeed(Cache(Samples.Chat), played.AddRange);
        ICommand[] story = [new ChatBG("rain"), new DelayCommand(1), new ChatBG("market"), new EndRoomCommand()];

        // The second part is added before Start delivers the first, and must be held back. Parts
        // naming a background have something to load while the others don't, so handing parts on
        // as they become ready would break the order.
        feed.Add([story[1]]);
        feed.Start([story[0]]);
        feed.Add([story[2]]);
        feed.Add([story[3]]);
        Assert.Empty(played);
        rig.Settle();

        Assert.Equal(story, played);
    }

    [Fact]
    public void A_failure_is_retried_three_times_in_a_row()
    {
        var retry = new AutoRetry();
        string Tries(string names) => string.Concat(names.Select(name => retry.IsAutoRetry($"{name}") ? 'y' : 'n'));

        // Each letter is one asset name. Three retries are granted and the fourth is refused; a
        // different name starts a new count.
        Assert.Equal("yyynyyyn", Tries("aaaabbbb"));
        // Stepping the host for just over five seconds of real time clears the count, so b,
        // refused a moment ago, gets three retries again.
        for (var start = Time.Real; Time.Real < start + 5.1; )
            rig.Host.Step();
        Assert.Equal("yyyn", Tries("bbbb"));
    }

    RoomResourcePreloader Cache(uint story, string? avatarId = null)
    {
        Builders.Register(typeof(Game).Assembly);
        var loader = rig.StoryLoader($"{story}");
        var config = new AssetsConfig(loader, rig.App, rig.OnFailed);
        // The configuration must finish loading before the preloader is built on it.
        rig.Complete(done => config.LoadChatConfig("th", done));
        return new(loader, config, avatarId);
    }
}
