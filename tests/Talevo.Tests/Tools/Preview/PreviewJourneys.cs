/*
 * Plays the preview tool from start to end as a user would. Journey.Run opens the folder given in
 * JourneyOptions.Preview and hands each step a Reader, which taps, types, waits for scenes and
 * looks for texts. Several steps in one journey are successive starts of the tool, and a later one
 * finds what an earlier one saved. The folder is a sample story, through Sample, or one that a
 * test builds with StoryFolder. Most journeys begin with Named, to get past the question for a
 * name, and enter a room with Play.
 */
using Talevo.Engine.Data;
using Talevo.Sandbox;
using Talevo.Tools.Driver;
using Talevo.Tools.Preview.Branching;
using Talevo.Tools.Preview.Files;
using Talevo.Tools.Preview.Plugins;
using Talevo.Tools.Preview.Views;
using Talevo.Tools.Terminal;
using Talevo.UI.Dialogs.Bodies;

namespace Talevo.Tests.Tools.Preview;

public sealed class PreviewJourneys
{
    /// <summary>
    /// One message and an end, so a test can read the room through at once; the mistake test also
    /// writes it as the mended episode.
    /// </summary>
    const string ShortRoom = "[{ type: novel_msg, character: '', msg: สวัสดี }, { type: end_room }]";

    /// <summary>
    /// The path must not exist under the samples, since a folder found there would open instead of
    /// the message.
    /// </summary>
    [Fact]
    public Task Without_a_data_folder_the_tool_says_so_and_quits() =>
        Journey.Run(
            reader =>
            {
                reader.Sees("ไม่พบ Data").Screenshot("preview/no-data").Tap("ตกลง");
                Assert.True(reader.World.HasQuit);
            },
            new() { Preview = Path.Combine(SampleFolder.Find(), "nowhere") }
        );

    /// <summary>The question before a room is played puts "ตอน" before the title, so a title must not begin with it.</summary>
    [Fact]
    public void No_sample_room_is_announced_with_the_word_for_episode_twice()
    {
        // Entries that are not rooms, such as a goto, are dropped by type. The query is lazy, so
        // each assertion below reads the files anew.
        var titles =
            from file in Directory.GetFiles(
                Path.Combine(SampleFolder.Find(), "stories"),
                "story.yaml",
                SearchOption.AllDirectories
            )
            from entry in Yaml.ParseList(File.ReadAllText(file))
            select StoryNode.Read((YamlMap)entry!) into room
            where room is StoryRoomNode
            select ((StoryRoomNode)room).title;
        // Without this the next assertion would pass on an empty list, for example if no
        // story.yaml were found.
        Assert.NotEmpty(titles);
        Assert.DoesNotContain(titles, title => title.StartsWith("ตอน", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first start answers the question for a name and looks around; the second must find the
    /// name kept and no question.
    /// </summary>
    [Fact]
    public Task A_sample_asks_for_a_name_once_and_lists_its_episodes_and_pictures() =>
        Journey.Run(
            [
                reader =>
                {
                    // Back is pressed before anything is typed, to show that the question cannot
                    // be dismissed that way: the name still goes into its field.
                    reader
                        .Reaches("Editor")
                        .Screenshot("preview/name")
                        .Back()
                        .Type("ใบเตย", into: "InputField")
                        .Press(Key.Enter);
                    reader.Pass(1).Sees("1. จดหมายใต้หมอน", "ราคา", "0/5", "0/3").Screenshot("preview/home");
                    // The icon holds one child for each page, so the currency shown is the picture
                    // in the child at the selected page.
                    var price = Scenes.All<UIEpisodeChoice>().Last()._currencyIcon;
                    Assert.Equal(
                        "ticket",
                        price.Node.Children[price.GetSelectPage()].GetInChildren<Image>()?.Sprite?.Name
                    );

                    reader.Tap("3. คืนวันเพ็ญ").Sees("ต้องการเข้าเล่นเนื้อเรื่องตอน 3. คืนวันเพ็ญ ใช่หรือไม่");
                    reader.Screenshot("preview/play");
                    reader.Tap("ยกเลิก").Pass(0.5).Back().Sees("ต้องการออกจากเกมหรือไม่").Tap("ยกเลิก");

                    reader.Tap("ใต้แสงจันทร์").Screenshot("preview/gallery", after: 1).Tap("GalleryImage/Button");
                    Assert.Equal("office", reader.Find<UIZoomImage>().image!.GetImage().Sprite!.Name);
                    Assert.False(
                        reader.Find("ZoomImage/Close").ScreenRect.Overlaps(reader.Find("console-button").ScreenRect),
                        "The console's button covers the picture's close button."
                    );
                    // The first Back closes the enlarged picture and the second the gallery, with
                    // half a second between them for the first to go.
                    reader.Screenshot("preview/zoom").Back().Pass(0.5).Back().Sees("ทดลองเล่นเรื่อง", "ของที่ระลึก");
                    reader.Screenshot("preview/home-end");
                    AssertConsoleStayedShut(reader);
                },
                reader =>
                {
                    reader.Reaches("Editor").Tap("Variables");
                    Assert.Null(Scenes.Find<UICreateNameNew>());
                    reader.Sees("ใบเตย").Screenshot("preview/variables-home");
                    reader.Tap("Edit").Type("มะนาว", into: "Value").Tap("Save");
                    // Saving the row writes to the same preference that Named sets, so the editor
                    // changes the name the tool starts with.
                    Assert.Equal("มะนาว", Preferences.GetString("tool_avatar_name"));
                },
            ],
            Sample(Samples.Novel)
        );

    [Fact]
    public Task A_novel_has_a_speed_button_and_the_variable_editor_and_leads_back_home() =>
        Journey.Run(
            reader =>
            {
                Play(Named(reader), "1. จดหมายใต้หมอน").Reaches("Novel").ReadOn().Screenshot("preview/novel");
                // Each tap moves one speed on, and 50 is followed by 1. The extra tap at the end
                // leaves the speed at 10, so the check for 1 back at home shows that leaving the
                // room resets it.
                foreach (var speed in (int[])[10, 25, 50, 1, 10])
                {
                    reader.Tap("GameSpeedSetter").Sees($"Speed x {speed}");
                    Assert.Equal(speed, Time.Scale);
                }

                // Deleting must remove the variable itself and not just its row, so the store is
                // asked too. It is then added again for the edits below.
                AddVariable(reader.Tap("StoryVariable"), "trust").Tap("Delete");
                Assert.Null(LocalStoryVariable.Get("trust"));
                var row = AddVariable(reader, "trust").Find<UIStoryVariable>();
                // The letter typed after 12 is dropped, so the field and the variable both hold
                // 12.
                reader.Tap("Edit").Type("12", into: "Value").Type("a").Tap("Save");
                Assert.Equal(("12", 12), (row._input.Text, LocalStoryVariable.Get("trust")!.value));
                // Home puts the caret before the 12, so the minus would make it negative; the
                // field and the variable both end at 0.
                reader.Tap("Edit").Press(Key.Home).Type("-").Tap("Save");
                Assert.Equal(("0", 0), (row._input.Text, LocalStoryVariable.Get("trust")!.value));

                AddVariable(reader, "bond").Tap("Edit").Screenshot("preview/variables").Tap("Close").Pass(0.5);
                reader.Tap("Back").Tap("ตกลง").Reaches("Editor");
                Assert.Equal(1, Time.Scale);
                // Coming home must not leave a second version label beside the first.
                Assert.Single(Scenes.All<UIToolVersion>());
            },
            Sample(Samples.Novel)
        );

    /// <summary>
    /// Chats are played in the scene Chat2 and novels in Novel. The episode number is matched
    /// against the start of a title, as in "2.".
    /// </summary>
    [Theory]
    [InlineData(Samples.Chat, 1, "Chat2")]
    [InlineData(Samples.Chat, 2, "Chat2")]
    [InlineData(Samples.Chat, 3, "Chat2")]
    [InlineData(4u, 1, "Chat2")]
    [InlineData(Samples.Novel, 2, "Novel")]
    [InlineData(5u, 1, "Novel")]
    public Task The_driver_plays_a_sample_room_back_to_the_home_without_opening_the_console(
        uint story,
        int episode,
        string scene
    ) =>
        Journey.Run(
            reader =>
            {
                // Switched on before the room opens. From then on the reader taps nothing in the
                // room, so the driver alone has to bring it back to the home.
                CommandForTest.SetEnableStoryTest(true);
                Play(Named(reader), $"{episode}.").Reaches(scene);
                // Set once the room is reached, to play it five times as fast and finish within
                // the wait below.
                Time.Scale = 5;
                reader.Screenshot($"preview/room-{story}-{episode}", after: 4);
                reader.Until(() => Scenes.Current == "Editor", within: 120);
                AssertConsoleStayedShut(reader);
            },
            Sample(story)
        );

    /// <summary>
    /// The settings are opened and closed before the chat is skipped, so this also covers a chat
    /// that goes on after its settings were shown.
    /// </summary>
    [Fact]
    public Task A_chat_can_be_set_up_skipped_and_left_with_nobody_signed_in() =>
        Journey.Run(
            reader =>
            {
                Play(Named(reader), "2. ผู้จัดการหายไป").Reaches("Chat2").Tap("Top/Setting").Pass(1).Back().Pass(1);
                reader.FinishChat().Screenshot("preview/chat-end").Tap("Pages/End").Reaches("Editor");
                AssertConsoleStayedShut(reader);
            },
            Sample(Samples.Chat)
        );

    /// <summary>
    /// The first start plays a with x at 2, so the fork leads to b. The second finds b still
    /// current, picks c by hand and then wipes everything.
    /// </summary>
    [Fact]
    public async Task Next_room_mode_follows_a_fork_and_survives_a_restart()
    {
        // The rooms share one episode file, as only their titles and the order between them matter
        // here.
        using var story = new StoryFolder()
            .With(DataFolder.Episode("room"), ShortRoom)
            .WithSample(DataFolder.Assets + "cover/cover.png", "app/shop/default.png")
            .With(
                DataFolder.RoomList,
                """
                - { label: a, title: ห้องเอ, novel: room }
                - goto: [b if x > 1, c]
                - { label: b, title: ห้องบี, novel: room, cost: { type: diamond, value: 3 } }
                - { label: c, title: ห้องซี, novel: room }
                """
            );
        await Journey.Run(
            [
                reader =>
                {
                    // The list first shows all rooms, c among them; after the switch it shows just
                    // the current one, which is a while no label is stored.
                    reader.Sees("ห้องซี").Tap("NextRoomSwitch").Sees("ตอนปัจจุบัน", "ห้องเอ").DoesNotSee("ห้องบี");
                    // The fork asks for x > 1, so x must be 2 before the room ends; otherwise the
                    // story would go to c.
                    AddVariable(reader.Tap("Variables"), "x")
                        .Tap("Edit")
                        .Type("2", into: "Value")
                        .Tap("Save")
                        .Tap("Close");
                    Play(reader, "ห้องเอ").Reaches("Novel").ReadOn().Tap("จบตอน").Sees("ห้องบี").DoesNotSee("ห้องเอ");
                },
                reader =>
                {
                    // The label and the mode both outlive the restart: b is listed, and it is the
                    // only room shown.
                    reader.Sees("ห้องบี").DoesNotSee("ห้องเอ").Tap("RoomLabel").Screenshot("preview/next-room");
                    reader.Tap("c").Sees("ห้องซี").DoesNotSee("ห้องเอ");
                    AddVariable(reader.Tap("Variables"), "x").Tap("Close").Pass(0.5);
                    // Cancelled first, so that x proves nothing is erased before the question is
                    // confirmed.
                    reader.Tap("ล้างข้อมูล").Tap("ยกเลิก").Pass(0.5);
                    Assert.NotNull(LocalStoryVariable.Get("x"));
                    reader.Tap("ล้างข้อมูล").Screenshot("preview/start-over").Tap("ตกลง").Reaches("Loading");
                    // The wipe clears the label and x but keeps the mode: still one room is
                    // listed, now the first. The switch then brings all three back.
                    reader.Reaches("Editor").Sees("ห้องเอ").DoesNotSee("ห้องซี");
                    Assert.Equal(("", null), (Preferences.GetString("storyLabel"), LocalStoryVariable.Get("x")));
                    reader.Tap("NextRoomSwitch").Sees("ห้องเอ", "ห้องบี", "ห้องซี");
                },
            ],
            story.Options
        );
    }

    /// <summary>
    /// Each text written by Mend cures the mistake on show and may plant the next. The episode is
    /// first missing, then broken YAML, then readable but incomplete, then sound, and only then
    /// does the broken character file come up.
    /// </summary>
    [Fact]
    public async Task Each_mistake_is_reported_with_its_file_and_can_be_mended_without_a_restart()
    {
        // StoryFolder starts with sound files; these calls overwrite three of them. No file is
        // written for the episode a, which is the first mistake met on playing it.
        using var story = new StoryFolder()
            .With(DataFolder.StoryInfo, "name: [")
            .With(DataFolder.Config("gallery"), "")
            .With(DataFolder.Config("character"), "- {")
            .With(DataFolder.RoomList, "[{ label: a, title: ห้องเอ, novel: a }]");
        var root = story.Root;
        await Journey.Run(
            reader =>
            {
                // All errors are announced before anything is mended, because they are logged at
                // different points of the journey.
                reader
                    .ExpectError("storyinfo.yaml: Line")
                    .ExpectError("configs/gallery.yaml: ไม่สามารถอ่าน Gallery data ได้");
                reader.ExpectError("story/a.yaml: ").ExpectError("Could not load character");
                // The order is that in which the tool stops at its files on starting: the story's
                // info first, then the gallery.
                Mend("storyinfo.yaml", DataFolder.StoryInfo, "avatar: { name: ฝน }", "ลองใหม่");
                Mend("configs/gallery.yaml", DataFolder.Config("gallery"), "[]", "ลองใหม่");
                Play(CloseConsole(reader.Sees("ห้องเอ")), "ห้องเอ");
                Mend("story/a.yaml", "story/a.yaml", "- { type: novel_msg, msg: ฝน\n- type: novel_msg", "ตกลง");
                Play(reader, "ห้องเอ");
                reader.Sees("Line 2, column").Screenshot("preview/mistake-syntax");
                Mend("story/a.yaml", "story/a.yaml", "[{ type: novel_msg }]", "ตกลง");
                Play(reader, "ห้องเอ");
                Mend("story/a.yaml", "story/a.yaml", ShortRoom, "ตกลง");
                Play(reader, "ห้องเอ");
                reader.Sees("configs/character.yaml").Screenshot("preview/config-mistake");
                reader.Tap("กลับหน้าแรก").Reaches("Editor");

                // Expects the message on screen to name the file, replaces that file while the
                // tool runs, and taps the button. "ลองใหม่" reads the file again, whereas "ตกลง"
                // only closes the message, so the room has to be played again afterwards.
                void Mend(string shown, string file, string text, string button)
                {
                    reader.Sees("อ่านไฟล์ไม่สำเร็จ", shown).Screenshot("preview/mistake-" + Path.GetFileName(file));
                    // Written before the tap, because the tap can read the file again at once.
                    StoryFolder.Write(root, file, text);
                    reader.Tap(button).Pass(0.5);
                }
            },
            story.Options
        );
    }

    /// <summary>
    /// Switching the mode goes through Loading each time. Two taps end where they began, so the
    /// stored flag must be 0 again.
    /// </summary>
    [Fact]
    public Task A_story_without_a_playable_room_shows_an_empty_list_in_either_mode() =>
        Journey.Run(
            reader =>
            {
                Named(reader).Sees("ไม่มีตอนให้เล่น").Tap("NextRoomSwitch").Reaches("Loading");
                reader.Sees("ไม่มีตอนให้เล่น").Screenshot("preview/empty");
                reader.Tap("NextRoomSwitch").Reaches("Loading").Reaches("Editor").Sees("ไม่มีตอนให้เล่น");
                Assert.Equal(0, Preferences.GetInt("activeCheckNextRoom"));
            },
            Sample(Samples.LightNovel)
        );

    /// <summary>
    /// Avatars and stickers are copied from a sample, so that the chat file is the one thing
    /// missing and the one reported.
    /// </summary>
    [Fact]
    public async Task A_chat_without_its_chat_file_names_the_file_and_leads_home()
    {
        using var story = new StoryFolder()
            .With(DataFolder.Episode("talk"), "[{ type: sys, sys: สวัสดี }, { type: end_room }]")
            .WithSample(DataFolder.Assets + "cover/cover.png", "app/shop/default.png")
            .WithSample(DataFolder.Config("avatar"), $"stories/4/{DataFolder.Config("avatar")}")
            .WithSample(DataFolder.Config("sticker"), $"stories/4/{DataFolder.Config("sticker")}")
            .With(DataFolder.RoomList, "[{ label: a, title: ห้องแชต, chat: talk }]");
        await Journey.Run(
            reader =>
            {
                reader.ExpectError("Could not load configs/chat: File not found: configs/chat");
                Play(reader.Reaches("Editor"), "ห้องแชต").Sees("อ่านไฟล์ไม่สำเร็จ", "configs/chat.yaml");
                reader.Tap("กลับหน้าแรก").Reaches("Editor").Sees("ห้องแชต");
            },
            story.Options
        );
    }

    /// <summary>
    /// A story's number is the name of its folder under stories.
    /// </summary>
    static JourneyOptions Sample(uint story) =>
        new() { Preview = Path.Combine(SampleFolder.Find(), "stories", $"{story}") };

    /// <summary>
    /// Stores a name before the home is reached, so the question for it does not come up. Call it
    /// first in a journey.
    /// </summary>
    static Reader Named(Reader reader)
    {
        Preferences.SetString("tool_avatar_name", "ฝน");
        return reader.Reaches("Editor");
    }

    /// <summary>
    /// Part of a title is enough. It does not wait for the room's scene, since a room with a
    /// mistake stays at home; callers add Reaches where a room should open.
    /// </summary>
    static Reader Play(Reader reader, string title) =>
        reader.Tap(title).Sees("เข้าเล่นเนื้อเรื่อง").Tap("ตกลง").Pass(0.5);

    /// <summary>
    /// The variable editor must be open already: a room opens it with "StoryVariable", the home
    /// with "Variables".
    /// </summary>
    static Reader AddVariable(Reader reader, string name) => reader.Type(name, into: "NewName").Tap("Add");

    static Reader CloseConsole(Reader reader)
    {
        ConsoleWindow.Active = false;
        return reader;
    }

    /// <summary>
    /// A failure prints the logged warnings, to help find what opened the console.
    /// </summary>
    static void AssertConsoleStayedShut(Reader reader) =>
        Assert.False(
            ConsoleWindow.Active,
            string.Join('\n', reader.Logged.Where(it => it.Kind == LogKind.Warning).Select(it => it.Text))
        );
}
