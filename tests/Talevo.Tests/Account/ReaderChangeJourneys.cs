using System.Text.RegularExpressions;
using Talevo.Home.Header;
using Talevo.Home.Switcher;
using Talevo.Protocol.Server;
using Talevo.Sandbox.Accounts;
using Talevo.Sandbox.Rewards;
using Talevo.Shop.Mail;
using Talevo.Tests.Rewards;
using Talevo.Tests.Shop;

namespace Talevo.Tests.Account;

/// <summary>A second reader on the same device meets nothing of the first.</summary>
public sealed class ReaderChangeJourneys
{
    [Theory]
    [InlineData(WayOut.LogOut)]
    [InlineData(WayOut.Deletion)]
    [InlineData(WayOut.RefusedToken)]
    [InlineData(WayOut.BackToLogin)]
    public Task Every_way_out_signs_the_reader_out_of_the_chat_the_story_topics_the_reminders_and_analytics(
        WayOut way
    ) =>
        Journey.Run(reader =>
        {
            var first = reader.SignInAsGuest().OpenSupportChat().SupportCustomer;
            reader.DeskWrites(first, "ตอบแล้วนะคะ").OpenEpisode(Samples.Chat, 1).Back().Tap("ตกลง").Reaches("Home");
            Assert.Equal(1u, reader.Game.GetGameState().GetCSPMessageCount());
            Assert.Contains(reader.Services.Push.Topics, topic => topic.StartsWith($"story_{Samples.Chat}"));

            reader.Leaves(way);
            Assert.Equal(["story_news3"], reader.Services.Push.Topics);
            Assert.Empty(reader.Services.Notifications.Scheduled);
            Assert.Equal("", LastAnalyticsUser(reader));

            reader.SignInAsNewGuest().DeskWrites(first, "อีกเรื่องค่ะ");
            Assert.Equal((0u, false), (reader.Game.GetGameState().GetCSPMessageCount(), reader.SupportChatIsMarked));
        });

    [Fact]
    public Task A_token_refused_at_the_start_drops_what_the_device_kept_of_the_last_reader() =>
        Journey.Run([
            reader =>
            {
                var header = reader.SignInAsGuest().Pass(1).Find<UIHomeHeader>();
                reader.Tap(header.searchButton).Sees("เรื่องที่น่าสนใจ").Type("แสงจันทร์");
                reader.Tap("ไปรษณีย์แสงจันทร์").Sees("เรื่องย่อ").OpenEpisode(Samples.Chat, 1);
            },
            reader =>
            {
                // The first reader of a new sandbox.
                reader.Sandbox.With<LoginServer>(it => it.RevokeGameTokens(1));
                reader.Sees("401").Tap(Kit.MainButton).Reaches("Login");
                Assert.Equal(["story_news3"], reader.Services.Push.Topics);
                Assert.Equal("", LastAnalyticsUser(reader));
                Assert.Empty(reader.Game.GetGameState().GetStorySearchCache().GetHistory());
            },
        ]);

    [Theory]
    [InlineData(WayOut.LogOut)]
    [InlineData(WayOut.Deletion)]
    public Task A_mark_and_a_setting_made_just_before_leaving_reach_the_server_in_their_order(WayOut way) =>
        Journey.Run(reader =>
        {
            const string Tips = "เคล็ดลับอ่านฟรีทุกวัน";
            reader.SignInAsGuest().OpenMail().Tap(reader.Showing<UIMailContent>(Tips).favoriteButton);
            var tips = reader.Game.GetGameState().mailbox!.GetMailData().Single(mail => mail.Title == Tips).Id;
            var page = reader.OpenProfile().ProfilePage;
            reader.Tap(page.settingBtn);
            var before = reader.Tap(page.settingUI.soundToggle).Sandbox.Requests.Count;
            Assert.Empty(reader.Sandbox.Received<MailUpdateState>());

            var sent = reader
                .Leaves(way)
                .Sandbox.Requests.Skip(before)
                .Where(it => it is MailUpdateState or SettingNew or DeleteAccount);
            Type[] expected =
                way == WayOut.Deletion
                    ? [typeof(MailUpdateState), typeof(SettingNew), typeof(DeleteAccount)]
                    : [typeof(MailUpdateState), typeof(SettingNew)];
            Assert.Equal(expected, sent.Select(it => it.GetType()));
            Assert.Equal((byte)1, ((MailUpdateState)sent.First()).states.Single(it => it.id == tips).state.is_favorite);
            Assert.Equal(1ul, sent.OfType<SettingNew>().Single().setting.sound_mute);
        });

    // What the device keeps whoever reads, as it should: the sound settings, which apply before anyone signs in, the
    // ads loaded and the interstitial's cool-down, the store's prices, drawn icons, the web view and the support
    // socket's pump once made, the back key's count, the scene routing's count and the last Loading pass's fade, the
    // asset set of the last room and the socket client that the support chat closed.
    static readonly string[] DeviceWide =
    [
        "Game.gameState.soundMute",
        "Game.gameState.musicMute",
        "Game.gameState.soundVolume",
        "Game.gameState.musicVolume",
        "Talevo.Core.Flow.SceneLoading.fadeUp",
        "Talevo.Shop.Ads.",
        "Talevo.Services.Platform.Ads.",
        "Talevo.Services.Platform.Billing.prices",
        "Talevo.UI.Styling.Icons.",
        "Talevo.Services.Platform.WebView.",
        "Talevo.Services.Pages.WebView.",
        "Talevo.Services.Support.WebSocketCSPProcess.",
        "Talevo.Net.Connecting.backEntry",
        "Game.latestStep",
        "Game.assetsConfig",
        "Game.assetsLoader",
        "Game.externalBundle",
        "Game.csp.network.ws.client.",
        // The engine's and the app's caches and logs, which serve whoever reads: the loaded catalogues and sounds, the
        // log's folding and the console's log, the stores on disk behind preferences and credentials, the back key's
        // count, the registry of forgettings, which stays for the readers after, and the sound settings as the last
        // Loading pass carried them.
        "Talevo.Engine.Assets.RemoteAssets.",
        "Talevo.Engine.Runtime.Log.",
        "Talevo.Engine.Storage.",
        "Talevo.Tools.Terminal.Logs.LogCollector.",
        "Talevo.Content.Sound.SoundCache.",
        "Talevo.Core.Flow.AndroidBackButton.",
        "Talevo.Core.Flow.SceneLoader.currentScene.Param.GameState.sound",
        "Talevo.Core.State.ReaderSession.",
        "Talevo.UI.Dialogs.Queue.UIQueueShow.",
    ];

    // The server numbers mail across all readers, so the first reader's mail moves the next one's numbers on.
    static readonly Regex MailIds = new(@"mailbox\.datas\[\d+\]\.(key|value\.Id)$");

    [Theory]
    [InlineData(WayOut.LogOut)]
    [InlineData(WayOut.Deletion)]
    [InlineData(WayOut.RefusedToken)]
    public async Task A_new_reader_after_a_busy_one_holds_and_sees_what_one_after_an_idle_reader_does(WayOut way)
    {
        // Kept beside the pictures, so that a difference can be read in full.
        var folder = Path.Combine(Artifacts.Repository, "artifacts", "reader-change");
        Directory.CreateDirectory(folder);
        var (idle, busy) = (Path.Combine(folder, $"{way}-idle"), Path.Combine(folder, $"{way}-busy"));
        await Journey.Run(reader =>
            NextReader(Befriended(reader.SignInAsGuest()), way, idle, $"reader-change/{way}-idle")
        );
        await Journey.Run(reader =>
            NextReader(DoMuch(Befriended(reader.SignInAsRegular())), way, busy, $"reader-change/{way}")
        );

        Assert.Equal([], Differences(idle, busy, "login-scene"));
        Assert.Equal([], Differences(idle, busy, "signed-in"));
    }

    static IEnumerable<string> Differences(string idle, string busy, string moment)
    {
        var (before, after) = (StateDump.Read($"{idle}.{moment}.txt"), StateDump.Read($"{busy}.{moment}.txt"));
        return before
            .Keys.Union(after.Keys)
            .Where(key => !DeviceWide.Any(key.StartsWith) && !MailIds.IsMatch(key))
            .Where(key => before.GetValueOrDefault(key) != after.GetValueOrDefault(key))
            .Select(key =>
                $"{moment}: {key}: {before.GetValueOrDefault(key) ?? "-"} / {after.GetValueOrDefault(key) ?? "-"}"
            )
            .Order();
    }

    // Reading, choosing, a favourite, a purchase, a referral code, mail and a check-in claimed, the support chat,
    // settings and a search.
    static Reader DoMuch(Reader reader)
    {
        reader.OpenEpisode(Samples.Novel, 1).ReadAndChoose(0).Back().Tap("ตกลง").Reaches("Home").Pass(1);
        if (reader.CanSee("โปรดเลือกภาษา"))
            reader.Tap("ยกเลิก");
        reader.Tap("เรื่องโปรด").Pass(1).Back().Until(() => OnCatalogue(reader)).Pass(1);

        // A guest who has paid is asked to bind the account.
        reader
            .OpenShop()
            .Tap(reader.Card("Ticket", "5 ตั๋ว"))
            .ConfirmPurchase()
            .Tap("ผูกบัญชี")
            .Sees("LINE")
            .Back()
            .Pass(1);
        reader.Tap("หน้าแรก").Pass(1).Tap("Shortcuts/ReferralGift").Sees("ของขวัญจากเพื่อน").Pass(0.5);
        reader.Type("FRIEND", into: "CodeField").Tap("รับของขวัญ").Sees("ได้รับตั๋ว 3 ใบ").Agree().Back().Pass(1);
        reader.OpenRewards().Tap("วันที่ 1").Sees("ล็อคอินเรียบร้อยแล้ว").Pass(0.5).Agree();
        reader.OpenMail().Tap(reader.Find<UIMailPage>().claimAllBtn).Pass(2.5);

        reader.DeskWrites(reader.OpenSupportChat().SupportCustomer, "ได้รับเพชรแล้วนะคะ");
        var page = reader.ProfilePage;
        reader.Tap(page.settingBtn).Tap(page.settingUI.soundToggle).Tap(page.settingUI.novelTextSpeedToggles[0]);
        reader.Pass(2).Tap("หน้าแรก").Pass(1).Tap(reader.Find<UIHomeHeader>().searchButton).Sees("เรื่องที่น่าสนใจ");
        return reader.Type("แฟนตาซี").Pass(1).Screenshot("reader-change/first-reader").Tap("Close").Pass(1);
    }

    // A friend whose code the first reader may give, made before either walk so that both give the same ids.
    static Reader Befriended(Reader reader)
    {
        var friend = reader.Sandbox.With((Readers it) => it.Create());
        reader.Sandbox.With<Referrals>(it => it.KeepCode(friend, "FRIEND"));
        return reader;
    }

    static bool OnCatalogue(Reader reader) =>
        reader.Find<UIHomeScreen>().GetCurrentPage() == UIHomeScreen.Pages.Category;

    static void NextReader(Reader reader, WayOut way, string dump, string screens)
    {
        Dump(reader.Leaves(way), $"{dump}.login-scene.txt");
        var lines = Dump(reader.SignInAsNewGuest(), $"{dump}.signed-in.txt");
        lines["screen/home"] = string.Join(" · ", reader.Screenshot($"{screens}/home").Texts);
        lines["screen/profile"] = string.Join(" · ", reader.OpenProfile().Screenshot($"{screens}/profile").Texts);
        lines["screen/mail"] = string.Join(" · ", reader.OpenMail().Screenshot($"{screens}/mail").Texts);
        lines["screen/shop"] = string.Join(" · ", reader.OpenShop().Screenshot($"{screens}/shop").Texts);
        StateDump.Write($"{dump}.signed-in.txt", lines);
    }

    static SortedDictionary<string, string> Dump(Reader reader, string path)
    {
        var lines = StateDump.Of(reader.Game);
        lines["push topics"] = string.Join(",", reader.Services.Push.Topics);
        lines["reminders"] = string.Join(",", reader.Services.Notifications.Scheduled.Select(it => it.Id));
        lines["analytics user"] = LastAnalyticsUser(reader) ?? "none";
        StateDump.Write(path, lines);
        return lines;
    }

    static string? LastAnalyticsUser(Reader reader) =>
        File.ReadLines(reader.Services.AnalyticsJournal.Path)
            .Select(line => System.Text.Json.JsonDocument.Parse(line).RootElement)
            .LastOrDefault(entry => entry.GetProperty("call").GetString() == "user")
            .GetProperty("data")
            .GetProperty("id")
            .GetString();
}
