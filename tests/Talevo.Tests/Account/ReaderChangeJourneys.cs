using System.Text.RegularExpressions;
using Talevo.Home.Header;
using Talevo.Home.Switcher;
using Talevo.Protocol.Server;
using Talevo.Sandbox.Accounts;
using Talevo.Sandbox.Rewards;
using Talevo.Services.Reports;
using Talevo.Shop.Mail;
using Talevo.Tests.Rewards;
using Talevo.Tests.Services;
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

            // What is reported from here on is the device's.
            ActivityCollector.SendUserActivity("after_leaving");
            reader.ExpectError("after leaving");
            Log.Error("after leaving");
            reader.Until(() =>
                reader.Posted("/api/v1/entrypoint/activity").Any(it => it.Text("event_name") == "after_leaving")
                && reader.Posted("/submit/").Any(it => it.Text("message").StartsWith("after leaving"))
            );
            var activity = reader
                .Posted("/api/v1/entrypoint/activity")
                .Single(it => it.Text("event_name") == "after_leaving");
            var error = reader.Posted("/submit/").Single(it => it.Text("message").StartsWith("after leaving"));
            Assert.Equal(("", ""), (activity.Text("user_name"), error.Text("username")));

            reader.SignInAsNewGuest().DeskWrites(first, "อีกเรื่องค่ะ");
            Assert.Equal((0u, false), (reader.Game.GetGameState().GetCSPMessageCount(), reader.SupportChatIsMarked));
        });

    // The page's address carries the reader's key to the support desk. Every way out ends the session so.
    [Fact]
    public Task A_support_chat_left_open_closes_with_its_reader() =>
        Journey.Run(reader =>
        {
            var customer = reader.SignInAsGuest().SupportCustomer;
            reader.OpenProfile().ScrollTo("Links/Contact").Tap("Links/Contact").Logs($"logged in csp as {customer}");
            reader.Sees("เปิดในเบราว์เซอร์");

            reader.Game.ClearDataAndSendToLogin();
            reader.Reaches("Login").Pass(1).Screenshot("reader-change/chat-left-open").DoesNotSee("เปิดในเบราว์เซอร์");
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

    // What the device keeps whoever reads, as it should (the sound settings, the caches, the ads loaded, the log, the
    // stores on disk), carries the mark of the device's in the code, and the dump leaves it out by that.
    //
    // What the first sign-in on a device leaves for every later reader, as it should, and so shows only against a
    // device on which nobody has signed in: the login name, which stays until the next sign-in; the news topic that
    // every reader gets, on the server's channel; the start's bundle-loading report, held back for the first sign-in;
    // the transition that Home set; and the pump of the game connection, made at the first one.
    static readonly string[] FirstSignIn =
    [
        "Talevo.Core.Root.Game.user_id",
        "Lasting/NetworkProcess[",
        "push topics",
        "Talevo.Services.Platform.Push.subscriber.Value.Topics",
        "Talevo.Services.Push.StoryPushNotificationHelper.channelSuffix",
        "Talevo.Services.Analytics.GameFirebase.onSetUserId",
        "Talevo.UI.Fades.UIFadeTransitionOverride.",
    ];

    // Numbers that count across readers: the server numbers mail across all readers, and the back key its entries
    // across the run, so the first reader moves the next one's numbers on.
    static readonly Regex Numbers = new(
        @"mailbox\.datas\[\d+\]\.(key|value\.Id)$|AndroidBackButton\.actionQueue\[\d+\]\.Item1$"
    );

    // The time that a mission of time has left, in milliseconds, which goes on with the walk.
    static bool IsTimeLeft(string key, IReadOnlyDictionary<string, string> dump) =>
        key.EndsWith(".Progression.Progress", StringComparison.Ordinal)
        && dump.GetValueOrDefault(key[..^".Progression.Progress".Length] + ".IsTimeProgress") == "True";

    // Kept beside the pictures, so that a difference can be read in full.
    static readonly string Folder = Path.Combine(Artifacts.Repository, "artifacts", "reader-change");

    // A device on which nobody has signed in before the new reader: whatever a first reader's sign-in leaves shows
    // against it. A reader made in the sandbox stands for the first one, so that the new reader's id is the same.
    static readonly Lazy<Task<string>> Fresh = new(async () =>
    {
        Directory.CreateDirectory(Folder);
        var fresh = Path.Combine(Folder, "fresh");
        await Journey.Run(reader =>
        {
            Befriended(reader).Sandbox.With((Readers it) => it.Create());
            NextReader(reader.OpenLogin(), fresh, "reader-change/fresh");
        });
        return fresh;
    });

    [Theory]
    [InlineData(WayOut.LogOut)]
    [InlineData(WayOut.Deletion)]
    [InlineData(WayOut.RefusedToken)]
    public async Task A_new_reader_after_a_busy_one_holds_and_sees_what_one_after_an_idle_reader_or_on_a_fresh_device_does(
        WayOut way
    )
    {
        Directory.CreateDirectory(Folder);
        var (idle, busy) = (Path.Combine(Folder, $"{way}-idle"), Path.Combine(Folder, $"{way}-busy"));
        var fresh = await Fresh.Value;
        await Journey.Run(reader =>
            NextReader(Befriended(reader.SignInAsGuest()).Leaves(way), idle, $"reader-change/{way}-idle")
        );
        await Journey.Run(reader =>
            NextReader(DoMuch(Befriended(reader.SignInAsRegular())).Leaves(way), busy, $"reader-change/{way}")
        );

        Assert.Equal([], Differences(idle, busy, "login-scene"));
        Assert.Equal([], Differences(idle, busy, "signed-in"));
        Assert.Equal([], Differences(fresh, busy, "login-scene", FirstSignIn));
        Assert.Equal([], Differences(fresh, busy, "signed-in", FirstSignIn));
    }

    static IEnumerable<string> Differences(string first, string other, string moment, params string[] alsoKept)
    {
        var (before, after) = (StateDump.Read($"{first}.{moment}.txt"), StateDump.Read($"{other}.{moment}.txt"));
        return before
            .Keys.Union(after.Keys)
            .Where(key => !alsoKept.Any(key.StartsWith) && !Numbers.IsMatch(key))
            .Where(key => !(IsTimeLeft(key, before) && IsTimeLeft(key, after)))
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

    // From the Login scene, however it was reached.
    static void NextReader(Reader reader, string dump, string screens)
    {
        // A way out fades the music out, and lets its player go a moment after, while the Login scene's fades in: what is
        // left is judged once the music has settled.
        reader.Until(() => StateDump.RoutinesOfNoNode() is [] && MusicHasSettled());
        Dump(reader, $"{dump}.login-scene.txt");
        var lines = Dump(reader.SignInAsNewGuest(), $"{dump}.signed-in.txt");
        lines["screen/home"] = string.Join(" · ", reader.Screenshot($"{screens}/home").Texts);
        lines["screen/profile"] = string.Join(" · ", reader.OpenProfile().Screenshot($"{screens}/profile").Texts);
        lines["screen/mail"] = string.Join(" · ", reader.OpenMail().Screenshot($"{screens}/mail").Texts);
        lines["screen/shop"] = string.Join(" · ", reader.OpenShop().Screenshot($"{screens}/shop").Texts);
        StateDump.Write($"{dump}.signed-in.txt", lines);
    }

    static bool MusicHasSettled() =>
        Scenes.All<BGMPlayer>(includeInactive: true).All(it => !StateDump.RunsRoutines(it));

    static SortedDictionary<string, string> Dump(Reader reader, string path)
    {
        // How far a scene's music has faded in or out is the moment's.
        reader.Until(MusicHasSettled);
        var lines = StateDump.Of(reader.Game);
        lines["push topics"] = string.Join(",", reader.Services.Push.Topics);
        lines["reminders"] = string.Join(",", reader.Services.Notifications.Scheduled.Select(it => it.Id));
        lines["analytics user"] = LastAnalyticsUser(reader) ?? "none";
        StateDump.Write(path, lines);
        return lines;
    }

    // "" as well when nobody has been named to the analytics service yet.
    static string? LastAnalyticsUser(Reader reader) =>
        File.ReadLines(reader.Services.AnalyticsJournal.Path)
            .Select(line => System.Text.Json.JsonDocument.Parse(line).RootElement)
            .LastOrDefault(entry => entry.GetProperty("call").GetString() == "user")
            is { ValueKind: System.Text.Json.JsonValueKind.Object } named
            ? named.GetProperty("data").GetProperty("id").GetString()
            : "";
}
