using System.Text.RegularExpressions;
using Talevo.Net;
using Talevo.Protocol.Server;
using Talevo.Sandbox.Content;
using Talevo.Sandbox.Reading;
using Talevo.Story.Chat.Rows;
using Talevo.Story.Chat.View;
using Talevo.Story.Widgets;
using Talevo.Tools.Driver;

namespace Talevo.Tests.Story.Chat;

public sealed class ChatRoomTests
{
    const string Treat = "เลี้ยงชานม";
    const string Thanks = "ใจดีที่สุดเลย";

    [Fact]
    public Task The_first_room_teaches_its_controls_once_and_then_plays() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest(tutorials: true).OpenEpisode(Samples.Chat, 1).Sees("ข้ามไปถึงตัวเลือกถัดไป").Pass(3);
            Assert.Empty(Rows(reader));

            reader.Screenshot("chat/tutorial").Back().Sees("ทักผิดคนหรือเปล่า");
            reader.Find<UIChatMessageTyping>();
            reader.Screenshot("chat/typing");
            Assert.True(reader.Find("เอ่อ ทักผิดคนหรือเปล่า").ScreenRect.Center.X > Screen.Width / 2);
            Assert.True(reader.Find("เฮียครับ").ScreenRect.Center.X < Screen.Width / 2);

            reader
                .OpenEpisode(Samples.Chat, 2, "en")
                .Sees("2. The Missing Manager")
                .Until(() => Rows(reader).Count > 1);
        });

    [Fact]
    public Task The_reader_steps_zooms_scrolls_and_skips() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().OpenEpisode(Samples.Chat, 1).Tap("Pages/Pause");
            var rows = Rows(reader).Count;
            reader.Pass(10).Drag(Screen.Size / 2, new(540, 1400)).Pass(1);
            Assert.Equal(rows, Rows(reader).Count);
            reader.TapScreen().Tap("Bar/Next").Pass(10);
            Assert.Equal(rows + 2, Rows(reader).Count);

            reader.SkipChat().Sees(Treat).Pass(1);
            Assert.False(reader.Chat.chatHeader.buttonSkip.Node.Active);
            Assert.True(Rows(reader)[^1].ScreenRect.Min.Y >= reader.Chat.choiceTransition.Node.ScreenRect.Max.Y);

            reader.Tap("Message/Image").Find<UIChatImage>();
            reader.Screenshot("chat/zoom").Back().Until(() => Scenes.Find<UIChatImage>() is null);
            reader.DoesNotSee("ออกจากตอน").Scroll(-2).Tap("ToTop").Until(() => reader.IsInSight(Rows(reader)[0]));
        });

    [Fact]
    public Task A_choice_that_costs_too_much_stays_open() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest(diamonds: 9).OpenEpisode(Samples.Chat, 1).SkipChat().Tap(Treat).Sees("ไม่พอ");
            reader.Screenshot("chat/too-dear").Back().Tap("ส่งกำลังใจให้").Sees("ไทม์ยิ้มออกแล้ว");

            Assert.Equal(2u, Assert.Single(reader.Sandbox.Received<ChatChoice>()).choice);
        });

    [Fact]
    public Task A_double_click_on_an_option_chooses_once_and_the_story_plays_on() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest(diamonds: 30).OpenEpisode(Samples.Chat, 1).SkipChat().Pass(1);
            var option = reader.Find(Treat).ScreenRect.Center;

            reader.TapAt(option).TapAt(option).Sees(Thanks);

            Assert.Single(reader.Sandbox.Received<ChatChoice>());
        });

    [Fact]
    public Task A_reader_short_of_diamonds_is_led_to_the_shop() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest(diamonds: 0).OpenEpisode(Samples.Chat, 1).SkipChat().Tap(Treat);

            reader.Tap("ไปที่ร้านค้า").Reaches("Home").Sees("฿");
        });

    [Fact]
    public Task Diamonds_bought_at_a_choice_show_at_once_and_pay_for_it() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest(diamonds: 0).OpenEpisode(Samples.Chat, 1).SkipChat().Tap(Treat);

            reader.Tap("Purchase").ConfirmPurchase().Tap("ตกลง");

            var bought = reader.Game.GetGameState().GetWallet().GetTotalDiamond();
            Assert.Equal($"{bought}", reader.Chat.chatHeader.diamond.cost.Text);
            reader.Tap(Treat).Sees(Thanks);
            Assert.Equal(bought - 10, reader.Game.GetGameState().GetWallet().GetTotalDiamond());
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public Task A_paid_choice_is_charged_once_across_a_reconnect(bool serverHeardIt) =>
        Journey.Run(reader =>
        {
            var room = reader.SignInAsGuest(diamonds: 30).OpenEpisode(Samples.Chat, 1).SkipChat().Chat;
            if (serverHeardIt)
                reader.Sandbox.DropConnectionAfter<ChatChoice>();
            else
                reader.Sandbox.DropConnectionBefore<ChatChoice>();

            reader.Tap(Treat).Sees(Thanks).SkipChat();

            Assert.Same(room, reader.Chat);
            Assert.Single(reader.Texts, text => text.Contains(Thanks));
            Assert.Equal(20, reader.Game.GetGameState().GetWallet().GetTotalDiamond());
        });

    [Fact]
    public Task Coming_back_shows_the_history_at_once_and_goes_on_from_the_last_choice() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().OpenEpisode(Samples.Chat, 1).SkipChat().Tap("แซวกลับ").Pass(0.5).SkipChat().Pass(1);
            var read = reader.Texts;
            reader.Back().Tap("ยกเลิก").Pass(1).Tap("Top/Back").Tap("ตกลง").Reaches("Home");

            NetworkHelper.SendRequestReadCheckCurrency(Samples.Chat);
            reader.Reaches("Chat2").Step();
            Assert.True(reader.CanSee("นั่นแหละปัญหา"));
            reader.Until(() => reader.Chat.choiceTransition.IsOpen(), within: 1).Pass(1);
            Assert.Equal(read.Where(text => text.Length > 20), reader.Texts.Where(text => text.Length > 20));
        });

    [Fact]
    public Task A_room_left_at_a_choice_is_taken_up_there_with_what_was_read_shown_at_once() =>
        Journey.Run([
            reader =>
            {
                reader.SignInAsGuest().OpenEpisode(Samples.Chat, 1).SkipChat().Pass(1);
                Assert.Equal(ReadToTheChoice, Rows(reader).Count);
            },
            reader =>
            {
                // The app was closed in the room, and opens on Home, where the story waits to be read on.
                reader
                    .WithoutOnboarding()
                    .Reaches("Home")
                    .Tap("ContinueCategory(Clone)/Stories/Content/Cards/Item_1/Button")
                    .Tap(Kit.MainButton)
                    .Pass(1);
                ShowsAtOnce(reader.Tap("อ่านต่อ").Reaches("Chat2")).Screenshot("chat/taken-up");
                reader.Tap("Top/Back").Tap("ตกลง").Reaches("Home").Pass(1);
                ShowsAtOnce(reader.Tap("อ่านต่อ").Reaches("Chat2")).Tap("ส่งกำลังใจให้").Sees("สู้ ๆ นะ");
            },
        ]);

    [Fact]
    public Task A_history_lost_with_the_connection_is_asked_for_again() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().Sandbox.DropConnectionAfter<RequestPreviousDialog>();

            reader.OpenEpisode(Samples.Chat, 1, "th", 1).Sees("นั่นแหละปัญหา");
        });

    [Fact]
    public Task A_story_brings_its_own_screen_frame_and_animated_sticker() =>
        Journey.Run(reader =>
        {
            (string Path, string Text)[] files =
            [
                ("configs/chat.yaml", "{ name: default, screen_type: noBox }"),
                ("configs/chat-frame-object.yaml", "frames: [paper]"),
                ("configs/sticker.yaml", "[{ avatar: time, stickers: [wave] }]"),
                ("chat/paper.object", "{ builder: chat_frame, pictures: { frame: chat/note } }"),
                (
                    "sticker/wave.object",
                    "{ builder: sticker, pictures: { 1: sticker/cat-hello, 2: sticker/cat-love } }"
                ),
            ];
            const string script = """
                - { type: chat_msg, avatar: me, frame: paper, msg: กรอบกระดาษ }
                - { type: sticker, avatar: time, sticker: wave }
                - { type: chat_choice, avatar: me, state: s, choice: [{ msg: "ฉันคือ {me} เอง|นะ ยินดี|ที่|ได้|รู้จัก|ทุกคน|ใน|ห้องนี้ ฝากตัว|ด้วย", cost: 5 }] }
                - type: end_room
                """;
            foreach (var (path, text) in files)
                reader.Sandbox.With<AssetHost>(host => host.RepublishText("1", path, text));

            reader
                .SignInAsGuest()
                .WithScript(Samples.Chat, 1, script)
                .OpenEpisode(Samples.Chat, 1)
                .Sees("ฉันคือ นักอ่าน");

            Assert.Null(reader.Screenshot("chat/no-box").Chat.chatFooter);
            Assert.Equal("note", reader.Find<TextBalloon>().picture.Sprite?.Name);
            var sticker = reader.Find<StickerObject>().src;
            reader.Until(() => sticker.Sprite?.Name == "cat-love").Until(() => sticker.Sprite?.Name == "cat-hello");
        });

    [Fact]
    public Task A_new_background_or_typing_indicator_takes_the_place_of_the_last() =>
        Journey.Run(reader =>
        {
            const string script = """
                - { type: background, background: rain }
                - { type: background, background: market }
                - { type: typing, avatar: time, override_name: อัลฟา }
                - { type: typing, avatar: time, override_name: เบตา }
                - { type: delay, delay: 2 }
                - { type: chat_msg, avatar: time, msg: มาแล้ว }
                - type: end_room
                """;
            reader.SignInAsGuest().WithScript(Samples.Chat, 1, script).OpenEpisode(Samples.Chat, 1);
            var typing = reader.Sees("เบตา").Chat.chatContent.chatTypingMessageContainer;
            Assert.Equal((1, false), (typing.Children.Count, reader.CanSee("อัลฟา")));

            // Each background fades in over the one before it, which goes once the fade is over.
            var theme = reader.Sees("มาแล้ว").Find<UIChatTheme>();
            Assert.Empty(typing.Children);
            reader.Until(() => theme.background.Node.Parent!.Children.Count == 1);
            Assert.Equal("market", theme.background.GetImage().Sprite?.Name);
        });

    [Fact]
    public Task The_settings_pause_the_room_and_a_higher_speed_plays_it_faster() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().OpenEpisode(Samples.Chat, 1).Tap("Top/Setting").Screenshot("chat/settings");
            reader.Tap("5×").Back().Pass(1).Tap("Pages/Play");

            reader.Until(() => reader.CanSee(Treat), within: 10);
        });

    [Fact]
    public Task A_story_without_a_theme_of_its_own_is_read_in_the_blue_default() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().OpenEpisode(Samples.Chat, 1);
            Assert.Equal(UIChatTheme.ColorOf("#FFD9E2"), MyBubble(reader).Color);
            Assert.Equal(
                "milk-tea",
                reader.Screenshot("chat/own-theme").Find<UIChatTheme>().headerPicture.Sprite?.Name
            );

            reader.Sandbox.With<AssetHost>(host => host.Republish($"{Samples.Chat}", "configs/chat.yaml", null));
            reader.OpenEpisode(Samples.Chat, 2);
            Assert.Equal(UIChatTheme.ColorOf("#D9FFFF"), MyBubble(reader).Color);
            var theme = reader.Screenshot("chat/default-theme").Find<UIChatTheme>();
            Assert.Equal((UIChatTheme.ColorOf("#0194BC"), null), (theme.header.Color, theme.headerPicture.Sprite));
        });

    [Fact]
    public Task A_broken_story_table_offers_a_retry_that_opens_the_room_once_the_table_is_mended() =>
        Journey.Run(reader =>
        {
            const string twice = "[{ avatar: a, image: i, name: n }, { avatar: a, image: i, name: n }]";
            reader.Sandbox.With<AssetHost>(host => host.RepublishText($"{Samples.Chat}", "configs/avatar.yaml", twice));
            reader.SignInAsGuest().ExpectError("Could not load avatar").ExpectError("CATALOG(avatar)");
            reader.Sandbox.With<Admission>(admission =>
                admission.Jump(reader.Sandbox.SignedInReader!.Value, Samples.Chat, 1, "th", [])
            );
            reader.Sees("โหลดทรัพยากรล้มเหลว").Screenshot("chat/table-retry");

            reader.Sandbox.With<AssetHost>(host => host.Republish());
            reader.Tap("ลองใหม่").Reaches("Chat2").Sees("เฮียครับ");
        });

    // The reader's own bubbles are mirrored.
    static Box MyBubble(Reader reader) =>
        reader.Find<TextBalloon>(balloon => balloon.Node.IsAlive && balloon.picture.Node.Scale.X < 0).frame;

    [Fact]
    public Task Missing_assets_fall_back_and_reading_goes_on() =>
        Journey.Run(reader =>
        {
            const string script = """
                - { type: background, background: nowhere }
                - { type: music, music: nothing }
                - { type: typing, override_name: ใครบางคน }
                - { type: chat_msg, avatar: nobody, frame: no-frame, msg: ยังอ่านได้ }
                - { type: sticker, avatar: nobody, sticker: none }
                - { type: image, image: none }
                - { type: chat_msg, avatar: me, msg: "ฮ่าาาาาาาาาาาาาาาาาาาาาาาาาาาาาาาาาาาาาาาาาาาาาาาาาาาาาาาาาาา 💖 {me}" }
                - type: end_room
                """;
            reader.SignInAsGuest().WithScript(Samples.Chat, 1, script).OpenEpisode(Samples.Chat, 1);

            reader.Sees("ยังอ่านได้", "ใครบางคน", "จบตอน").Screenshot("chat/missing");
        });

    [Fact]
    public Task A_stand_in_picture_changes_a_senders_face_but_not_the_name_until_it_is_taken_away() =>
        Journey.Run(reader =>
        {
            const string script = """
                - { type: override_avatar, override_avatar: time, image: stranger }
                - { type: typing, avatar: me }
                - { type: chat_msg, avatar: time, msg: ใครทักมา }
                - { type: override_avatar, override_avatar: time, image: EMPTY }
                - { type: chat_msg, avatar: time, msg: ไทม์เองครับ }
                - { type: chat_msg, avatar: me, msg: ฉันเอง }
                - { type: sticker, avatar: time, sticker: cat-love }
                - type: end_room
                """;
            reader.SignInAsGuest().WithScript(Samples.Chat, 1, script).OpenEpisode(Samples.Chat, 1).Sees("จบตอน");

            // A message's name is its side's colour around the sender's own; the story's theme gives both.
            reader.Screenshot("chat/names");
            const string time = "<color=#8A5A3C><color=#8A5A3C>ไทม์</color></color>";
            Assert.Empty(Scenes.All<UIChatMessageTyping>());
            Assert.Equal((time, "stranger"), Sender(reader.Find("ใครทักมา")));
            Assert.Equal((time, "time"), Sender(reader.Find("ไทม์เองครับ")));
            var mine = reader.Find("ฉันเอง").GetInParents<UIChatMessage>()!.textName!;
            Assert.Equal($"<color=#B04A68><color=#B04A68>{mine.Characters}</color></color>", mine.Text);
            var sticker = reader.Find<UIChatMessage>(row => row.Node.GetInChildren<TextBalloon>() is null);
            Assert.Equal("<color=#8A5A3C>ไทม์</color>", sticker.textName!.Text);

            static (string?, string?) Sender(Node message)
            {
                var row = message.GetInParents<UIChatMessage>()!;
                return (row.textName?.Text, row.imageAvatar?.Sprite?.Name);
            }
        });

    [Fact]
    public Task A_broken_script_ends_in_a_dialog_that_leads_back_to_the_story() =>
        Journey.Run(reader =>
        {
            const string broken = "- { type: chat_msg }";
            reader.ExpectError("script does not decode").ExpectError("CATALOG(Script)");
            reader.SignInAsGuest().OpenEpisode(Samples.Chat, 1).SkipChat();
            reader.Sandbox.AnswerNext<ChatChoice>(Responses.ChatDialog(broken));
            reader.Tap("แซวกลับ").Sees("โหลดทรัพยากรล้มเหลว").Tap("ลองใหม่").Reaches("Home");

            reader.Sandbox.AnswerNext<RequestPreviousDialog>(Responses.PreviousDialog(broken, 1));
            NetworkHelper.SendRequestReadCheckCurrency(Samples.Chat);
            reader
                .Reaches("Loading")
                .Sees("โหลดทรัพยากรล้มเหลว")
                .Screenshot("chat/broken")
                .Tap("ลองใหม่")
                .Reaches("Home");
        });

    [Fact]
    public Task A_bundle_that_fails_is_retried_three_times_and_then_on_request() =>
        Journey.Run(reader =>
        {
            reader.ExpectError("CATALOG(").SignInAsGuest().Sandbox.FailWeb("/rvn/assets/1/");
            var before = reader.Logged.Count;
            NetworkHelper.SendRequestReadCheckCurrency(Samples.Chat);

            reader.Sees("โหลดทรัพยากรล้มเหลว");
            Assert.Equal(4, reader.Logged.Skip(before).Count(entry => entry.Text == "initialize bundle."));
            reader.Sandbox.RestoreWeb();
            reader.Tap("ลองใหม่").Reaches("Chat2");
        });

    [Theory]
    [InlineData(1, "จบตอนแล้ว")]
    [InlineData(2, "ถึงจุดเช็กพอยต์แล้ว")]
    [InlineData(3, "อ่านครบทุกตอนแล้ว")]
    public Task The_test_driver_plays_a_sample_from_first_line_to_last(int episode, string ending) =>
        Journey.Run(reader =>
        {
            CommandForTest.SetEnableStoryTest(true);
            reader.SignInAsGuest(diamonds: 100).Game.GetGameState().SetChatBalloonSpeed(5);

            reader.OpenEpisode(Samples.Chat, episode).Until(() => reader.CanSee(ending), within: 60);

            Assert.Single(reader.Sandbox.Received<EndRoom>());
            Assert.Equal(episode == 2, CommandForTest.enableStoryTest);
        });

    [Fact]
    public Task Rooms_that_were_left_are_let_go_of() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest();
            var first = Visit();
            Visit();

            GC.Collect();
            Assert.All(first, part => Assert.False(part.IsAlive));

            WeakReference[] Visit()
            {
                reader.OpenEpisode(Samples.Chat, 1).SkipChat().Tap("แซวกลับ").Pass(2);
                WeakReference[] parts =
                [
                    new(reader.Chat),
                    new(reader.Find<UIChatMessage>(row => row.imageAvatar is not null).imageAvatar!.Sprite),
                ];
                reader.Back().Tap("ตกลง").Reaches("Home").Until(() => !SceneLoader.IsBusy);
                return parts;
            }
        });

    [Fact]
    public Task A_long_message_breaks_between_its_words_and_keeps_its_colour_and_bold_on_every_line() =>
        Journey.Run(reader =>
        {
            const string message =
                "วันนี้|ฉัน|แวะ|ร้าน|ขนม|ปัง|หัว|มุม|ถนน แล้ว|ก็|เจอ|<color=#F0628F>แมว|สี|ส้ม|ตัว|หนึ่ง|นั่ง|รอ|อยู่|หน้า|ร้าน "
                + "<b>มัน|มอง|ฉัน|ด้วย|ตา|กลม|โต|เหมือน|จะ|ขอ|ขนม|สัก|ชิ้น|หนึ่ง</b> ฉัน|เลย|แบ่ง|ครัว|ซอง|ให้|มัน|ครึ่ง|หนึ่ง</color> "
                + "แล้ว|เรา|ก็|นั่ง|กิน|ด้วย|กัน|ที่|ม้า|นั่ง|หน้า|ร้าน|จน|ฝน|หยุด|ตก";
            reader
                .SignInAsGuest()
                .WithScript(
                    Samples.Chat,
                    1,
                    $"- {{ type: chat_msg, avatar: me, msg: \"{message}\" }}\n- type: end_room"
                )
                .OpenEpisode(Samples.Chat, 1)
                .Sees("ครัวซอง");
            var label = reader.Find<TextBalloon>(it => it.rich_Text.Text.Contains("ครัว")).rich_Text;
            reader.Screenshot("chat/long-message");

            var lines = label.Text.Split('\n');
            Assert.DoesNotContain('|', label.Text);
            Assert.Equal(lines.Length, label.LineCount);
            Assert.Equal(Clean(message.Replace("|", "")), Clean(label.Text.Replace("\n", "")));

            // Each line ends where the message allows a break: at a mark or beside a space.
            var breaks = new HashSet<int>();
            var plain = Clean(message);
            for (int i = 0, at = 0; i < plain.Length; i++)
                if (plain[i] == '|')
                    breaks.Add(at);
                else if (plain[i] == ' ')
                    breaks.UnionWith([at, ++at]);
                else
                    at++;
            var ends = lines.Select(line => Clean(line).Length).ToArray();
            for (var i = 1; i < ends.Length; i++)
                ends[i] += ends[i - 1];
            Assert.All(ends[..^1], end => Assert.Contains(end, breaks));

            // Words after a break still carry the tags that were open before it.
            var coloured = lines.Where(line => line.Contains("<color=#F0628F>")).ToList();
            var bold = lines.Where(line => line.Contains("<b>")).ToList();
            Assert.True(coloured.Count >= 3 && bold.Count >= 2, label.Text);
            Assert.All(coloured.Skip(1), line => Assert.StartsWith("<color=#F0628F>", line));
            Assert.All(bold.Skip(1), line => Assert.StartsWith("<color=#F0628F><b>", line));

            static string Clean(string text) => Regex.Replace(text, "<[^<>]+>", "");
        });

    // The rows of the first episode up to its first choice, where the typing indicators have given way.
    const int ReadToTheChoice = 13;

    /// <summary>Every row read so far comes in the room's first frames, with the choice that was left open.</summary>
    static Reader ShowsAtOnce(Reader reader)
    {
        reader.Step().Step();
        Assert.Equal(ReadToTheChoice, Rows(reader).Count);
        return reader.Until(() => reader.Chat.choiceTransition.IsOpen(), within: 1).Sees("วันนี้ชงไปสามแก้ว", Treat);
    }

    static IReadOnlyList<Node> Rows(Reader reader) => reader.Chat.chatContent.chatMessageContainer.Children;
}
