using Talevo.Content.Bundles;
using Talevo.Content.Resources;
using Talevo.Content.Stories;
using Talevo.Core.Config;
using Talevo.Core.Flow;
using Talevo.Story.Chat;
using Talevo.Story.Chat.View;
using Talevo.Story.Loading;
using Talevo.Story.Shared;

namespace Talevo.Benchmarks;

/// <summary>What a chat room with a long history costs to open, to scroll and to add to.</summary>
sealed class ChatBenchmark : WindowBenchmark
{
    const int Rows = 1000;
    const int ScrolledFrames = 1500;

    static readonly string[] Lines =
    [
        "วันนี้|ฝนตก|ทั้งวัน|เลย เธอ|ถึงบ้าน|หรือยัง อย่าลืม|กินข้าว|ด้วยนะ",
        "ถึงแล้ว",
        "พรุ่งนี้|แวะ|มา|ที่ร้าน|ไหม มี|เมนูใหม่|ให้|ลองชิม",
    ];

    public override void Run()
    {
        using var sandbox = new TestSandbox();
        using var window = new BenchWindow();
        Builders.Register(typeof(SceneChat2).Assembly);
        var history = string.Join('\n', Enumerable.Range(0, Rows).Select(Entry));
        var services = LoadAssets(sandbox, window, history);
        Preferences.SetInt(Const.CHAT_TUTORIAL_KEY + 0, 1);

        var opening = Timings.Once(() =>
        {
            SceneChat2.LoadScene(new(services, "มะลิ", "ห้องยาว", history, ""));
            while (Scenes.Find<UIChat>()?.chatContent.chatMessageContainer.Children.Count is not Rows)
                window.Frame();
            window.Frame();
        });
        Report("Open a room with 1,000 rows of history", opening, "ms", under: 1000);

        while (Scenes.Find<SceneFadeUp>() is not null)
            window.Frame();
        var chat = Scenes.Find<UIChat>()!;
        chat.ScrollToTop();
        var cpu = Environment.CpuUsage.TotalTime;
        var scrolling = window.Scroll(chat.chatContent.chatContentScrollRect, perFrame: 60, ScrolledFrames);
        cpu = Environment.CpuUsage.TotalTime - cpu;
        Report("Scrolling it, processor time of all threads per frame", cpu.TotalMilliseconds / ScrolledFrames, "ms");
        ReportFrames("Scrolling it", scrolling, under: 8);

        var row = Rows;
        var bubble = Timings.Of(
            200,
            () =>
            {
                services.Receiver.OnChatDialog!(Message(row++));
                chat.chatContent.nextButton.Button.Clicked.Invoke();
                chat.Node.LayOut();
            }
        );
        Report("Decode, add and lay out one more bubble, median", bubble.Median, "ms", under: 4);
    }

    static string Entry(int row) =>
        row % 25 == 10 ? "- { type: sticker, avatar: time, sticker: cat-love }"
        : row % 50 == 20 ? "- { type: image, avatar: time, image: selfie }"
        : Message(row);

    static string Message(int row) =>
        $"- {{ type: chat_msg, avatar: {(row % 2 == 0 ? "time" : "me")}, msg: {Lines[row % Lines.Length]} {row} }}";

    static RoomServices LoadAssets(TestSandbox sandbox, BenchWindow window, string script)
    {
        var app = new BundleInternal(sandbox.Server.WebAddress, "rvn", "alpha");
        var story = new BundleExternal(sandbox.Server.WebAddress, "rvn", "1", "alpha", "1", "1");
        var loader = new RemoteAssetsLoader(story, app);
        var config = new AssetsConfig(loader, app, (name, _) => throw new IOException($"{name} did not load."));
        var resources = new ResourceLoader();
        var services = new RoomServices(new(), resources, new(resources), loader, config, new());
        Await(done => app.Initialize((_, _) => done()));
        Await(done => story.Initialize((_, _) => done()));
        Await(done => config.LoadChatConfig("th", done));
        Await(done => RoomResourcePreloadHelper.PreloadChat(services.RoomResourcePreloader, done, null, script));
        return services;

        void Await(Action<Action> start)
        {
            var finished = false;
            start(() => finished = true);
            while (!finished)
                window.Frame();
        }
    }
}
