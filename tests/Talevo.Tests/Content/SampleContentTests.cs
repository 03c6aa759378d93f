/*
 * Loads the sandbox's sample content through the app's own Database, AssetsConfig and bundle
 * loaders. The app-wide test reads the tables first, because the addresses of avatars, currencies
 * and shop pictures are built from them, and then loads pictures, sounds and objects by type. The
 * story test walks the story folders and loads the tables that fit each story's form. Both end by
 * demanding an empty error log, which also catches faults that did not stop a load.
 */
using Talevo.Sandbox;
using static Talevo.Core.Config.GameType;

namespace Talevo.Tests.Content;

/// <summary>Checks that the samples hold everything that the app asks for by name, and that all of it loads.</summary>
public sealed class SampleContentTests : IDisposable
{
    /// <summary>
    /// Addresses carry no file extension; Words splits them at spaces and line ends, so the layout
    /// of the block is free.
    /// </summary>
    const string Pictures = """
        cg/default minicg/default gallery/default banner/default story-thumbnail/default story-thumbnail/default_continue
        chat/background/default shop/default flag/th flag/en promotion/diamondToTicketProduct test/default test/default-3
        bg/default cover/default character/default-default sticker/default-default chat/header/default
        chat/bubble-decoration/default relation-icon/default story-currency/default story-currency/diamond story-currency/ticket
        """;

    const string Sounds = """
        sound/click1 sound/click2 sound/click3 sound/save_screen sound/chat-msg sound/answer sound/novel-msg sound/default
        bgm/bgm-login bgm/bgm-home bgm/default
        """;

    const string Objects = """
        character/default character/template sticker/default sticker/template chat/default chat/default-me chat/system
        chat/conclusion event/ReaderPass/ReaderPass event/ReaderPass/ReaderPassRewardTemplate
        """;

    readonly ContentRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_app_wide_bundle_is_complete()
    {
        var database = new Database(rig.App, rig.OnFailed);
        rig.Complete(database.LoadData);
        rig.Complete(database.LoadServerList);

        // The port must be the one that this sandbox listens on, so the served list has to carry
        // the live value and not a fixed one.
        Assert.Equal(rig.Server.GamePort, database.GetServerData()[0].ChannelList[3].Port);
        Assert.All(
            (string[])["newbie", "newbie_ticket", "noads"],
            name => Assert.NotEmpty(database.GetPromotionShop(name)!)
        );
        Assert.Equal(["login_1", "login_3", "max_energy"], database.GetNoticeMessages().Keys);
        Assert.NotEqual(
            Database.GetLocalizeMessage(Database.Language.en, "play_new"),
            Database.GetLocalizeMessage(Database.Language.none, " play_new ")
        );
        // Subset takes the larger set first: each product on the diamond tab must also be listed
        // as consumable, while further consumables are allowed.
        Assert.Subset(
            rig.Answer<Database.IAPData>(database.LoadIAPData).consumable.ToHashSet(),
            database.GetShopData()[Database.ShopCategory.Diamond].Select(product => product.ProductId).ToHashSet()
        );
        // Joins the fixed addresses with those derived from the tables, for example "avatar/"
        // before each avatar name. Skip(1) leaves out the lowest value of the currency enum, for
        // which no picture is demanded.
        AllLoad<Sprite>([
            .. Words(Pictures),
            .. database.GetAvatarData().Select(name => "avatar/" + name),
            .. Enum.GetValues<CurrencyType>().Skip(1).Select(type => "currency/" + database.GetCurrencyImage(type)),
            .. database.GetShopData().Values.SelectMany(tab => tab).Select(product => "shop/" + product.Image),
        ]);
        AllLoad<SoundClip>(Words(Sounds));
        // Has to come before the objects load, since a descriptor can only be built by a builder
        // that is registered.
        Builders.Register(typeof(Game).Assembly);
        AllLoad<Node>(Words(Objects));
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void Every_story_has_readable_tables_and_a_card()
    {
        var database = new Database(rig.App, rig.OnFailed);
        rig.Complete(database.LoadData);

        foreach (var folder in Directory.GetDirectories(Path.Combine(SampleFolder.Find(), "stories")))
        {
            // The folder name is the story id and must be a number, as it is parsed below to find
            // the story's thumbnail.
            var id = Path.GetFileName(folder);
            var info = Talevo.Engine.Data.Yaml.ParseMap(File.ReadAllText(Path.Combine(folder, "storyinfo.yaml")));
            var loader = rig.StoryLoader(id);
            // A failed table ends the test at once with the story's id and the table's name.
            var config = new AssetsConfig(loader, rig.App, (name, _) => Assert.Fail($"Story {id}: {name}"));
            rig.Complete(config.LoadGallery);
            // Only the form "novel" takes the novel tables; any other form is read as a chat.
            if (info.Text("form") == "novel")
                rig.Complete(done => config.LoadNovelConfig("th", done));
            else
                rig.Complete(done => config.LoadChatConfig("th", done));
            Assert.Equal(info.Text("image"), database.GetStoryThumbnail(int.Parse(id)).image);

            // A chat room and a light novel play their story's own music until the script chooses some.
            if (uint.Parse(id) is Samples.Chat or Samples.LightNovel)
                Assert.NotNull(rig.Answer<SoundClip?>(done => loader.LoadBGM("bgm-chat", done)));
        }
        Assert.Empty(rig.Errors);
        // LoadBGM gives the default clip when a story lacks the one asked for, so the not-null
        // check above cannot show that bgm-chat exists; a log entry naming it would reveal the
        // gap.
        Assert.DoesNotContain(rig.Logged, entry => entry.Text.Contains("bgm-chat"));
    }

    static string[] Words(string text) => text.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Loads the addresses one after another. Assert.All goes on past a failure, so a single run
    /// names each address that gave no data.
    /// </summary>
    void AllLoad<T>(string[] addresses)
        where T : class =>
        Assert.All(
            addresses,
            address => Assert.NotNull(rig.Answer<LoadedResult<T>>(done => rig.App.Load(address, done)).Data)
        );
}
