/*
 * Checks the episode index of a story page: which tab and row it opens on, what an episode costs,
 * and where reading goes on after an episode is finished, left or read again. Tests under
 * Journey.InProcess spawn a template and call its Setup directly, while those under Journey.Run
 * sign a guest in and compare what the screen shows with the requests the sandbox received. Show
 * builds the 45-episode index for the direct tests. IndexPage builds a server page that a test
 * pushes over the one on screen, and the language tests in StoryPageTests use it too.
 */
using Talevo.Home.Cards;
using Talevo.Home.Catalogue;
using Talevo.Home.Episodes;
using Talevo.Home.Menu;
using Talevo.Protocol;
using Talevo.Protocol.Server;

namespace Talevo.Tests.Home.StoryPage;

public sealed class EpisodeIndexTests
{
    /// <summary>
    /// The position counts from zero while titles count from one, so 25 gives current "26", next
    /// "27" and the full second tab of 20 rows. Position 44 is the last episode, so the next name
    /// is empty and its tab holds the remaining 5 rows. Position 99 lies past the end and must give
    /// the same result as 44.
    /// </summary>
    [Theory]
    [InlineData(0, "1", "2", 20)]
    [InlineData(25, "26", "27", 20)]
    [InlineData(44, "45", "", 5)]
    [InlineData(99, "45", "", 5)]
    public void The_index_opens_on_the_tab_of_the_current_episode(
        int position,
        string current,
        string next,
        int rows
    ) =>
        Journey.InProcess(reader =>
        {
            var index = Show(new(position, (_, _, _, _) => { }, isEnded: false));
            reader.Sees("ตอนที่ 1 - 20", "ตอนที่ 21 - 40", "ตอนที่ 41 - 45");

            var shown = index.Node.AllInChildren<StoryEpisodeDisplay>().ToArray();
            Assert.Equal(
                (current, next, rows),
                (index.GetCurrentEpisodeName(), index.GetNextEpisodeName(), shown.Length)
            );
            // Assert.Single also fails if a second row has the primary colour, so the highlight
            // has to be on the current episode's row alone.
            Assert.Equal(current, Assert.Single(shown, row => row._title.Color == Theme.Primary)._title.Text);
        });

    [Fact]
    public void A_read_episode_is_free_and_an_unread_one_has_its_price() =>
        Journey.InProcess(reader =>
        {
            // The callback records label and cost for each tapped row. Episode 2 is among the
            // three that Show marks as read, so it reports 0, while 43 is unread and reports its
            // read_cost of 70. Row 43 can be tapped after switching tabs because the index opened
            // at position 0 lists 1 to 20.
            List<(string, int)> chosen = [];
            Show(new(0, (_, label, _, cost) => chosen.Add((label, cost)), isEnded: true));
            reader.Sees("ปลดล็อกทุกตอน").Screenshot("story/index-page").Tap("2").Tap("ตอนที่ 41 - 45").Tap("43");
            Assert.Equal([("e2", 0), ("e43", 70)], chosen);
        });

    [Fact]
    public Task A_light_novel_is_bought_by_the_episode_or_all_at_once() =>
        Journey.Run(reader =>
        {
            // The 500 diamonds cover both purchases below, so no shortage dialog gets in the way
            // of the taps.
            reader.SignInAsGuest(diamonds: 500).OpenStoryPage(Samples.LightNovel).DoesNotSee("ตั๋วสำหรับเรื่องนี้");
            reader.Scroll(6).Screenshot("story/index").Tap("ปลดล็อก").Screenshot("story/buy-all").Back().Pass(1);
            reader.Tap("กฎสามข้อ").Screenshot("story/pay-episode").Tap(Kit.MainButton).Reaches("LightNovel");
            // The u suffix matters: cost is unsigned, and the assertion compares values of one
            // type. The first read is charged at 5.
            Assert.Equal(5u, Assert.Single(reader.Sandbox.Received<RequestReadLightNovel>()).cost);

            reader.FinishEpisode().Tap("กฎสามข้อ").Reaches("LightNovel");
            // Opening the same episode again goes to the reader without a payment tap, and the
            // newest request, taken with [^1], carries cost 0.
            Assert.Equal(0u, reader.Sandbox.Received<RequestReadLightNovel>()[^1].cost);

            reader.FinishEpisode().Tap("ปลดล็อก").Tap(Kit.MainButton);
            reader.Sees("ทำการซื้อตอนทั้งหมดเสร็จสิ้น").Tap("ตกลง").DoesNotSee("ปลดล็อกทุกตอน");
            // This title has not been opened before in the journey, so reaching the reader without
            // tapping the main button shows that the bulk purchase covers it.
            reader.Tap("สถานีร่มหลงฝน").Reaches("LightNovel");
        });

    [Fact]
    public Task A_light_novel_left_midway_is_read_on_from_the_bar_under_its_page() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().OpenStoryPage(Samples.LightNovel).Sees("เริ่มอ่าน").Screenshot("story/index-new");
            reader.Tap("เริ่มอ่าน").Reaches("LightNovel").Sees("1. ตั๋วในกล่องดินสอ").FinishEpisode();
            // Episode 2 is opened but not finished. Back asks for confirmation before leaving,
            // which is why a second tap is needed to get home.
            reader.Tap("2. นายตรวจสีสวาด").Reaches("LightNovel").Pass(1).Back().Tap("ตกลง").Reaches("Home");

            // The continue card leads to the page, whose bar reads on in the episode that was left.
            reader.Back().Pass(1).Tap("ContinueCategory(Clone)/Stories/Content/Cards/Item_1/Button").Pass(1);
            reader.Sees("อ่านต่อ").DoesNotSee("เริ่มอ่าน").Screenshot("story/index-read-on");
            reader.Tap("อ่านต่อ").Reaches("LightNovel").Sees("2. นายตรวจสีสวาด");
            // The second "ep2" is the request sent by the bar, which proves that it resumed the
            // episode left midway and did not move on to the next or start over.
            Assert.Equal(
                ["ep1", "ep2", "ep2"],
                reader.Sandbox.Received<RequestReadLightNovel>().Select(request => request.label)
            );
        });

    [Fact]
    public Task An_episode_read_again_leaves_the_page_and_the_continue_card_on_the_first_unread_one() =>
        Journey.Run(reader =>
        {
            const string Third = "3. ที่นั่งริมหน้าต่าง";
            // Episodes 1 and 2 are finished first, then episode 1 is reopened and left midway. The
            // most recently opened episode is therefore 1 while the first unread one is 3, so the
            // assertions can tell the two rules apart.
            reader.SignInAsGuest().OpenStoryPage(Samples.LightNovel).Tap("เริ่มอ่าน").Reaches("LightNovel");
            reader.FinishEpisode().Tap("2. นายตรวจสีสวาด").Reaches("LightNovel").FinishEpisode();
            reader.Tap("1. ตั๋วในกล่องดินสอ").Reaches("LightNovel").Pass(1).Back().Tap("ตกลง").Reaches("Home");

            var index = reader
                .Pass(1)
                .Sees("เริ่มอ่าน")
                .Scroll(6)
                .Screenshot("story/index-read-again")
                .Find<UIStoryEpisodeIndex>();
            Assert.Equal(Third, index.GetCurrentEpisodeName());

            reader.Back().Pass(1).Screenshot("story/continue-read-again");
            var card = reader.Find<UIContinueCategory>().Node.AllInChildren<UIStory>().Single();
            Assert.Equal(Third, card.storyEpisodeText!.Text);
            // The start button is the last check: it has to open the third episode as well, not
            // just name it on the page and the card.
            reader.Tap(card).Pass(1).Tap("เริ่มอ่าน").Reaches("LightNovel").Sees(Third);
        });

    [Fact]
    public Task The_play_button_of_an_index_page_follows_the_episodes_of_that_story() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().OpenStoryPage(Samples.LightNovel);
            var play = reader.Find<UIHomeMenu>().playStory.Node;
            // The finished story comes first, so the button has to be hidden and then shown again
            // by the next page. Seeing the new name before the assertion makes sure the state read
            // belongs to the page just pushed.
            foreach (var (id, readAll) in ((uint, bool)[])[(Samples.Ticketed, true), (Samples.Novel, false)])
            {
                var name = $"เรื่องที่ {id}";
                reader.Sandbox.Push(IndexPage(id, name, readAll));
                reader.Sees(name);
                Assert.Equal(!readAll, play.Active);
            }
        });

    [Fact]
    public void An_end_card_that_is_set_up_again_reports_each_toggle_once() =>
        Journey.InProcess(reader =>
        {
            List<bool> sent = [];
            Kit.Screen("Screen", EpisodeTemplates.ShortStoryDetail().As(out UIShortStoryDetail card)).Spawn();
            // The same card is set up twice with sent.Add as its toggle handler. If the handler of
            // the first setup stayed attached, each tap would add two entries to the list.
            foreach (var isLast in (bool[])[false, true])
            {
                string[] names = isLast ? ["ลมหนาวเดือนอ้าย", "จันทร์เจ้าขา"] : [];
                var title = isLast
                    ? "เกิดใหม่ทั้งทีดันเป็นคาปิบาราของจอมมาร ก็เลยขอแช่น้ำอุ่นไปวัน ๆ ได้ไหมคะ"
                    : "เรื่อง";
                card.Setup(new(_ => { }, title, "ตอน", names, names, isLast, new(isLast, sent.Add, null)));
            }

            reader
                .Pass(0.5)
                .Screenshot("story/end-card")
                .Sees("ดูเรื่องแนะนำ")
                .DoesNotSee("อ่านตอนถัดไป")
                .Tap(card.favoriteToggle)
                .Tap(card.favoriteToggle);
            // The last setup starts the toggle as on, because isLast is true, so the first tap
            // reports false and the second true.
            Assert.Equal([false, true], sent);
        });

    /// <summary>A page in the index view with two episodes, both read or neither.</summary>
    internal static PacketWriter IndexPage(uint id, string name, bool readAll, string[]? languages = null)
    {
        var content = StoryPages.Bare(id, name);
        var episodes = new[] { "ต้น", "ปลาย" }.Select(title => new StoryEpisodeData
        {
            title = title,
            label = title,
            status = readAll ? 2u : 0,
        });
        return Responses.SceneStoryWithRecommendV5(
            content,
            "index",
            new() { episode_datas = [.. episodes] },
            "light_novel",
            new() { languages = languages ?? [] },
            new()
            {
                title = "",
                banner = "",
                rewards = [],
            },
            [],
            new() { story_checkpoint = [], user_checkpoint = [] }
        );
    }

    /// <summary>Forty-five episodes at seventy diamonds, of which the first three have been read.</summary>
    static UIStoryEpisodeIndex Show(UIStoryEpisodeIndex.SetupParam param)
    {
        // Title and label differ on purpose, "2" against "e2": tests tap a row by its title and
        // can then check that the callback received the label.
        var episodes = Enumerable
            .Range(1, 45)
            .Select(number => new StoryEpisodeData
            {
                title = $"{number}",
                label = $"e{number}",
                read_cost = 70,
                status = number <= 3 ? 2u : 0,
            });
        var index = EpisodeTemplates.IndexPage().OnLayer(0).Spawn().Require<UIStoryEpisodeIndex>();
        index.Setup(episodes, param);
        return index;
    }
}
