/*
 * Drives the catalogue on the home screen: its tabs and rows, the loading of more cards, banners,
 * the full list of a category and the way back through the pages. Most journeys sign in as a guest
 * and then tap, drag or scroll, while the sandbox pushes catalogues of odd or empty content and
 * records the requests it gets. The pager of category rows is also tested alone, from its
 * template. TabOf and SeeAllCards find the nodes that the journeys act on.
 */
using Talevo.Home;
using Talevo.Home.Cards;
using Talevo.Home.Catalogue;
using Talevo.Home.SeeAll;
using Talevo.Protocol.Server;
using static Talevo.Home.Switcher.UIHomeScreen;
using static Talevo.Tests.Home.Catalogues;

namespace Talevo.Tests.Home;

public sealed class CatalogueTests
{
    /// <summary>
    /// Path to the strip of tabs in the node tree; the labels below it give the category names in
    /// order.
    /// </summary>
    const string Tabs = "CagetoryContent/Content/CategorySelect";

    [Fact]
    public Task Scrolling_makes_the_header_solid_and_brings_more_cards_and_a_swipe_turns_row_and_tab() =>
        Journey.Run(reader =>
        {
            var header = reader
                .SignInAsGuest(diamonds: 120, tickets: 3)
                .Screenshot("home/top", after: 1)
                .Find<UIHomeHeader>();
            // At the top the header's image is clear and its icon opaque; scrolling down swaps the
            // two values.
            Assert.Equal((0, 1), (header.GetHeaderImageAlpha(), header.GetHeaderIconAlpha()));

            // A sideways drag of 70 units is too short to turn the row, while the next one, of
            // 400, turns it and selects the matching tab.
            reader.Drag(new Vector2(900, 600), new(830, 600)).Pass(0.5);
            Assert.Equal("แนะนำ", reader.Find<UICategory>().CategoryName);
            reader.Drag(new Vector2(900, 600), new(500, 600)).Pass(0.5);
            Assert.Equal("อัปเดตใหม่", reader.Find<UICategory>().CategoryName);
            Assert.Equal(1, reader.Find<UICategoryContent>().categorySelect.SelectingIndex);

            reader.Tap(TabOf(reader, "ทั้งหมด")).Pass(0.5).Scroll(5).Screenshot("home/scrolled");
            Assert.Equal((1, 0), (header.GetHeaderImageAlpha(), header.GetHeaderIconAlpha()));
            Assert.True(reader.IsInSight(header.categorySelect._contentParent!.Children[^1]));
            // Scrolls repeatedly because more cards arrive only on request; story 23 is not among
            // the first ones.
            reader.Until(() =>
                reader
                    .Scroll(4)
                    .Pass(0.3)
                    .Find<UICategory>()
                    .Node.AllInChildren<UIStory>()
                    .Any(it => it.GetStoryId() == 23)
            );
            // The pointers tell how far the row had been loaded at each request. Scrolling on for
            // a long way afterwards must not bring a third.
            Assert.Equal(
                [12u, 23u],
                reader
                    .Scroll(20)
                    .Pass(1)
                    .Sandbox.Received<RequestLobbyStoryMore>()
                    .Where(it => it.category_id == "ทั้งหมด")
                    .Select(it => it.pointer)
            );
            // Other events may have been recorded as well; these three must be among them. A
            // swiped tab ends in "slide", a tapped one in "click".
            Assert.Superset(
                new HashSet<string> { "lobby_อัปเดตใหม่_slide", "lobby_ทั้งหมด_click", "slideDown_ทั้งหมด_50%" },
                reader.Events().ToHashSet()
            );
        });

    [Fact]
    public Task A_row_tells_of_a_tapped_card_its_place_its_story_and_the_name_without_break_marks() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest();
            var stories = Enumerable
                .Range(1, 10)
                .Select(id =>
                {
                    var card = Card((uint)id);
                    card.name = $"เรื่อง|ที่|{id}";
                    return CategoryContent.StoryData.OnShelf(card);
                })
                .ToArray();
            List<(int, int, string)> taps = [];
            var home = reader.Find<SceneHome>();
            // The callbacks are invoked directly, without a tap. The limit of 3 cuts ten stories
            // to three cards; the place counts from zero and the name loses its break marks.
            foreach (var card in home.SetStoryData(stories, (place, id, name) => taps.Add((place, id, name)), 3))
                card.Callback?.Invoke();
            Assert.Equal([(0, 1, "เรื่องที่1"), (1, 2, "เรื่องที่2"), (2, 3, "เรื่องที่3")], taps);
            Assert.Equal(10, home.SetStoryData(stories, (_, _, _) => { }).Length);
        });

    [Fact]
    public Task A_catalogue_is_replaced_in_place_and_bears_odd_rows() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().Tap(TabOf(reader, "ทั้งหมด")).Pass(0.5);
            // A name and a category far too long for their card, to see how the layout bears them.
            var wordy = Card(2, "หมวด|ที่|ชื่อ|ยาว|เกิน|กว่า|จะ|ใส่|ได้");
            (wordy.name, wordy.update_status) = ("เมื่อ|ฉัน|ตื่น|ขึ้นมา|เป็น|แมว|ของ|ประธาน|บริษัท|ผู้|เย็นชา", "new");
            // Same visible name but another id: the expected tabs below list "ยาว" once, so it is
            // the name that decides whether a row is a repeat.
            var twin = Row("ยาว", Card(40));
            twin.category_id = "other";

            reader.Sandbox.Push(
                Responses.SceneHomeV2(
                    Of(
                        Row("ยาว", [wordy, .. Enumerable.Range(10, 11).Select(id => Card((uint)id))]),
                        twin,
                        Row("สั้น", Card(3))
                    )
                )
            );

            reader.Sees("เรื่องที่ 10").Screenshot("home/odd");
            Assert.Equal(["ยาว", "สั้น"], reader.Find(Tabs).AllInChildren<UIText>().Select(it => it.Text));
            reader.ScrollTo("เรื่องที่ 20");
            // Two catalogues have arrived by now, yet the acknowledgement and the gift message are
            // each sent once.
            Assert.Single(reader.Sandbox.Received<SceneHomeAckV2>());
            Assert.Single(reader.Sandbox.Received<ActiveReferralGift>());
        });

    [Fact]
    public Task An_empty_catalogue_and_an_empty_list_say_so() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().Sees("ดูทั้งหมด").DoesNotSee("ยังไม่มีเรื่องให้อ่าน");
            reader.Sandbox.Push(Responses.SceneHomeV2(Of()));
            reader.Sees("ยังไม่มีเรื่องให้อ่าน").DoesNotSee("ดูทั้งหมด").Screenshot("home/empty");
            // With no category to choose from, the tab strip is switched off; the catalogue pushed
            // at the end must switch it on again.
            Assert.False(reader.Find<UICategoryContent>().categorySelect.Node.Active);

            reader.Sandbox.Push(Responses.StoryMoreNewUIV2(Row("ว่างเปล่า")));
            reader.ShowsPage(Pages.More).Sees("ยังไม่มีเรื่องในรายการนี้", "0 เรื่อง").Screenshot("home/see-all-empty");
            reader.Back().ShowsPage(Pages.Category);

            reader.Sandbox.Push(Responses.SceneHomeV2(Of(Row("รัก", Card(1)))));
            reader.Sees("เรื่องที่ 1").DoesNotSee("ยังไม่มีเรื่องให้อ่าน");
            Assert.True(reader.Find<UICategoryContent>().categorySelect.Node.Active);
        });

    [Fact]
    public Task Back_leads_from_a_story_to_its_list_to_the_catalogue_and_to_the_quit_question() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().Tap(TabOf(reader, "โรแมนติก")).Pass(0.5).Tap("ดูทั้งหมด").ShowsPage(Pages.More);
            reader.Sees("12 เรื่อง").DoesNotSee("อัปเดตล่าสุด").Screenshot("home/see-all");

            reader
                .Tap(reader.Find<UIStory>(it => it.GetStoryId() == 4))
                .ShowsPage(Pages.Story)
                .Screenshot("home/story");
            reader.Back().ShowsPage(Pages.More).Sees("12 เรื่อง");
            reader.Back().ShowsPage(Pages.Category);
            Assert.Equal("โรแมนติก", reader.Find<UICategory>().CategoryName);

            // The same list, set up a second time, shows the other category whole.
            reader.Tap(TabOf(reader, "แฟนตาซี")).Pass(0.5).Tap("ดูทั้งหมด").ShowsPage(Pages.More).Sees("8 เรื่อง");
            // Waits for the exact count, since the list was filled with twelve stories before and
            // must shrink to eight.
            reader.Until(() => SeeAllCards(reader).Count() == 8).Screenshot("home/see-all-again");
            // The ids are sorted before comparing, so this checks which stories are listed, not
            // their order.
            Assert.Equal([2, 3, 5, 10, 11, 12, 13, 18], SeeAllCards(reader).Select(it => it.GetStoryId()).Order());
            Assert.Equal("วาฬเหนือเมฆ", SeeAllCards(reader).Single(it => it.GetStoryId() == 13).storyNameText.Text);
            reader.Back().ShowsPage(Pages.Category);

            reader.Back().Sees("ต้องการออกจากเกมหรือไม่");
            // A story was opened once, and going back through the pages must not ask for it again.
            Assert.Single(reader.Sandbox.Received<RequestStoryWithLanguage>());
        });

    [Fact]
    public Task A_banner_opens_a_web_address_but_never_a_file() =>
        Journey.Run(reader =>
        {
            // The first banner carries both an address and a story, and the address must win. The
            // second names a local file, which must not be opened.
            var catalogue = Of(Row("รัก", Card(1)));
            catalogue.banner =
            [
                new() { image = "shop", action = """{"url":"https://example.com/event","story":1}""" },
                new() { image = "contest", action = """{"url":"file:///etc/passwd"}""" },
            ];
            // The reply is arranged before the sign-in asks for it, so this catalogue is the first
            // one shown. Refusing the file logs an error, which would fail the journey if it were
            // not allowed.
            reader
                .SignInAsGuest(arrange: _ =>
                    reader.Sandbox.AnswerNext<UserEnterGameNew>(Responses.SceneHomeV2(catalogue))
                )
                .AllowError("file:");

            reader.Pass(1).Tap("Banners").Tap("Banners/Pages/Right").Pass(1).Tap("Banners");

            Assert.Equal([new("https://example.com/event")], reader.Browsed);
            // The tap on the refused banner is still recorded as an event, which also proves that
            // the second banner was reached.
            Assert.Contains("open_banner_url_contest", reader.Events());
            Assert.Empty(reader.Sandbox.Received<RequestStoryWithLanguage>());
        });

    [Fact]
    public void A_row_taken_from_the_pager_closes_the_gap_and_the_pager_keeps_to_its_row() =>
        Journey.InProcess(reader =>
        {
            // Four rows with the third selected, so that removals can be made before, at and
            // beyond the selection.
            var page = Templates.Instantiate<UICategoryContent>(PagePath + nameof(Pages.Category));
            var pager = page.categoryParent;
            var rows = Enumerable.Range(0, 4).Select(_ => pager.AddChild(page.categoryTemplate)).ToArray();
            pager.SetSelectIndex(2);
            reader.Step();

            // Taking out the first row moves the selection from 2 to 1 while it stays on the same
            // row. Three rows remain, so index 3 is then out of range and removes nothing. The
            // rows stand at -1, 0 and 1 page widths, with only the middle one active.
            pager.DestroyChild(0, immediate: true);
            pager.DestroyChild(3, immediate: true);
            Assert.Equal((3, 1, rows[2]), (pager.GetChildCount(), pager.SelectingIndex, pager.GetCurrentSelectChild()));
            Assert.Equal([false, true, false], rows[1..].Select(row => row.Node.Active));
            Assert.Equal([-1, 0, 1], rows[1..].Select(row => row.Node.X / pager.Node.Width));

            // Removes the selected row itself: index 1 is kept and now means the row that
            // followed.
            pager.DestroyChild(1, immediate: true);
            Assert.Equal((1, rows[3]), (pager.SelectingIndex, pager.GetCurrentSelectChild()));

            // Without immediate, the row still counts until the next frame has run.
            pager.DestroyChild(0, immediate: false);
            Assert.Equal(2, pager.GetChildCount());
            reader.Step();
            Assert.Equal([rows[3]], pager.Node.Children.Select(row => row.Get<UICategory>()));
        });

    /// <summary>
    /// Skips cards that are in the tree but not live, so that only those in use are counted.
    /// </summary>
    static IEnumerable<UIStory> SeeAllCards(Reader reader) =>
        reader.Find<UIMore>().Node.AllInChildren<UIStory>().Where(it => it.Node.IsLive);

    /// <summary>
    /// Matches the whole label and returns its text node; a tap there selects the tab.
    /// </summary>
    static Node TabOf(Reader reader, string name) =>
        reader.Find(Tabs).AllInChildren<UIText>().First(it => it.Text == name).Node;
}
