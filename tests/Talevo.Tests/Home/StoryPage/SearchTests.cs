/*
 * Checks story search, its results, its recommendations and the stored history. Journey.Run takes
 * a list of steps here, and what one step leaves in the history is looked for in the next. The
 * cache test drives StorySearchCache and Preferences without a screen, and the list test fills a
 * spawned UISearch directly. Search opens the screen from the home header for the journey steps.
 */
using Talevo.Home.Search;
using Talevo.Protocol.Server;

namespace Talevo.Tests.Home.StoryPage;

public sealed class SearchTests
{
    const string Title = "ไปรษณีย์แสงจันทร์";

    [Fact]
    public Task An_opened_result_heads_the_history_until_it_is_deleted() =>
        Journey.Run([
            reader =>
            {
                Search(reader.SignInAsGuest()).DoesNotSee("ค้นหาล่าสุด").Screenshot("search/first");
                reader.Type("แฟน").Type("ตาซี").DoesNotSee("เรื่องที่น่าสนใจ").Sees(Title).Screenshot("search/results");
                reader
                    .Type(" ")
                    .Pass(1)
                    .Type("zzz")
                    .Sees("ไม่พบเรื่องที่ค้นหา")
                    .DoesNotSee(Title)
                    .Screenshot("search/none");
                // Typing in two pieces sends one query with the joined text, and the trailing
                // space sends none of its own. The text "zzz" is added to what is already in the
                // box, so the second query holds both words.
                Assert.Equal(
                    ["แฟนตาซี", "แฟนตาซี zzz"],
                    reader.Sandbox.Received<StorySearchQuery>().Select(it => it.query)
                );

                // Selecting everything first makes the new text replace the old query instead of
                // extending it.
                reader.Press(Key.A, control: true).Type("แสงจันทร์").Tap(Title).Sees("เรื่องย่อ").Pass(1);
                Assert.Null(Scenes.Find<UISearch>());
                Search(reader).Tap("Close").Sees("เรื่องย่อ", "เริ่มอ่าน").Screenshot("search/back");
            },
            reader =>
            {
                Search(reader.WithoutOnboarding().Reaches("Home")).Sees("ค้นหาล่าสุด").Screenshot("search/history");
                var entry = reader.Find<UISearchResult>();
                // The shown name may contain "|" characters that are not part of the title, so
                // they are removed before comparing.
                Assert.Equal(Title, entry.nameText.Text.Replace("|", ""));
                // Searching and then emptying the box must bring the history back, with the entry
                // found earlier still there to be deleted.
                reader.Type("แสงจันทร์").Pass(1).Sees(Title).Press(Key.A, control: true).Press(Key.Backspace);
                reader.Tap(entry.deleteButton).DoesNotSee("ค้นหาล่าสุด");
            },
            reader => Search(reader.WithoutOnboarding().Reaches("Home")).DoesNotSee("ค้นหาล่าสุด"),
        ]);

    [Fact]
    public void The_history_keeps_the_twenty_newest_stories_once_each() =>
        Journey.InProcess(_ =>
        {
            var (cache, loader) = (new StorySearchCache(), new ResourceLoader());
            // Saving 1 to 21 overflows the limit of twenty and drops story 1. Saving 10 again
            // moves it to the front without a second copy, giving 10, 21, 20 and so on down to 2.
            // The quote and backslash in each name test the escaping.
            foreach (var id in Enumerable.Range(1, 21).Append(10))
                cache.SaveHistory($"\"{id}\\", id, "cover", loader);
            cache.FlushHistoryCache();
            Assert.Equal("""{"name":"\"10\\","id":10,"image":"cover"}""", Preferences.GetString("search_history_0"));

            // Slot 1 holds story 21, so breaking its text loses that entry alone. Removing 19 and
            // loading once more shows that the removal was stored, which leaves 18 of the twenty.
            Preferences.SetString("search_history_1", "{broken");
            cache.LoadHistory(loader);
            cache.RemoveHistory(19);
            cache.LoadHistory(loader);
            Assert.Equal(
                [10, 20, 18, 17, 16, 15, 14, 13, 12, 11, 9, 8, 7, 6, 5, 4, 3, 2],
                cache.GetHistory().Select(entry => entry.storyId)
            );
        });

    [Fact]
    public void The_lists_leave_out_only_recommendations_already_in_the_history_and_a_new_fill_replaces_the_old() =>
        Journey.InProcess(reader =>
        {
            var search = Templates.Instantiate(ResourceLoader.UIFolder + "UISearch").Spawn().Require<UISearch>();
            UISearchResult.Data[] history =
            [
                .. Enumerable.Range(1, 19).Select(id => Entry(id) with { canDelete = true }),
            ];
            search.Setup(_ => { }, history, [Entry(3), Entry(30), Entry(31)], () => { }, () => { }, new());
            reader.Pass(2);
            // Story 3 is left out because it is already among the history entries 1 to 19. Shown
            // reads active rows only, so it can return one id while the parent has two children.
            Assert.Equal([30], Shown(search.suggestions.recommendParent));
            Assert.Equal(2, search.suggestions.recommendParent.Children.Count);

            search.SetSearchResultData(UISearch.ResultType.Result, [.. Enumerable.Range(40, 6).Select(Entry)]);
            reader.Step();
            // The second fill comes one step after the first, and none of the six earlier rows may
            // remain. Story 3 is shown here although it is in the history, so that filter does not
            // apply to results.
            search.SetSearchResultData(UISearch.ResultType.Result, [Entry(3), Entry(50)]);
            reader.Pass(1);
            Assert.Equal([3, 50], Shown(search.resultParent));

            search.SetSearchResultData(UISearch.ResultType.Result, []);
            reader.Pass(1);
            Assert.Equal(([], true), (Shown(search.resultParent), search.noResults.Active));

            static UISearchResult.Data Entry(int id) => new(id, $"เรื่อง {id}", _ => { }, () => { });

            // Recovers the id from the visible text: "เรื่อง 30" splits at the space and its
            // second word parses to 30. The names must keep the form that Entry gives them.
            static int[] Shown(Node list) =>
                [
                    .. list
                        .Children.Where(row => row.Active)
                        .Select(row => int.Parse(row.Require<UISearchResult>().nameText.Text.Split(' ')[1])),
                ];
        });

    static Reader Search(Reader reader) =>
        reader.Pass(1).Tap(reader.Find<UIHomeHeader>().searchButton).Sees("เรื่องที่น่าสนใจ").Pass(0.5);
}
