/*
 * Checks how page and tab selection keep their index, their active items and their change events
 * in step. Pages are driven by calls to SetSelectPage, tabs by taps and calls on the group.
 * Listeners are added before the control is shown or spawned where the test must also catch the
 * first selection, and the collected changes are compared as a whole, so a repeated event fails
 * too.
 */
using Talevo.Tests.UI.Widgets;

namespace Talevo.Tests.UI.Controls;

public sealed class SelectionTests
{
    [Fact]
    public void A_page_asked_for_before_creation_shows_and_one_past_the_end_is_ignored() =>
        Journey.InProcess(reader =>
        {
            var pages = Kit.Pages("Pages", Showing.Rows(3)).Showing(1).Instantiate().Require<PageSelecter>();
            Assert.Equal([false, true, false], Shown());
            // With three pages the valid indexes are 0 to 2, so 3 changes nothing. A negative
            // index is different: -7 is stored as -1 and hides all pages.
            pages.SetSelectPage(3);
            Assert.Equal(1, pages.GetSelectPage());
            pages.SetSelectPage(-7);
            Assert.Equal(-1, pages.GetSelectPage());
            Assert.Equal([false, false, false], Shown());

            bool[] Shown() => [.. pages.pageList.Select(page => page.Active)];
        });

    [Fact]
    public void A_template_that_wires_the_change_switches_the_pages_itself() =>
        Journey.InProcess(reader =>
        {
            Kit.Pages("Pages", Showing.Rows(2)).As(out PageSelecter pages);
            var changes = new List<PageChange>();
            pages.onPageChange.Wire(changes.Add);
            pages.Node.Spawn();
            pages.SetSelectPage(1);
            pages.SetSelectPage(1);
            // The second request for page 1 adds no event. The first reports no previous page and
            // an old index of -1.
            Assert.Equal([new(null, pages.GetPage(1), -1, 1)], changes);
            // Once a change listener is wired, the selecter leaves activation to it; this one only
            // takes notes, so the page stays inactive.
            Assert.False(pages.GetPage(1)!.Active);
        });

    [Fact]
    public void A_group_always_keeps_its_selection_on_an_available_toggle() =>
        Journey.InProcess(reader =>
        {
            var tabs = Kit.Tabs("Tabs", "หนึ่ง", "สอง", "สาม").As(out SingleSelect group);
            var (changes, clicks) = (new List<int>(), 0);
            group.onSelectChange.Add(changes.Add);
            ((ToggleEx)group.GetSelect(1)!).onClick.Add(() => clicks++);
            reader.Show(tabs);

            // The second tap on the same tab leaves it on and counts as a click, but not as a
            // change.
            reader.Tap("สอง").Tap("สอง");
            Assert.Equal([false, true, false], group.togglesList.Select(it => it.IsOn));
            Assert.Equal(2, clicks);

            group.SetEnable(2, false);
            Assert.False(group.SetSelect(2));
            group.SetEnable(1, false);
            group.SetEnable(0, false);
            // The 0 is the initial selection and the 1 the tap. Disabling 1 falls back to 0, as 2
            // is already disabled, and disabling 0 leaves nothing, hence -1.
            Assert.Equal([0, 1, 0, -1], changes);
        });

    /// <summary>
    /// Removing an earlier tab shifts the index: Tab2 moves from 2 to 1. Removing the selected tab
    /// passes the selection to the one that takes its place, or to the one before it when the last
    /// is removed.
    /// </summary>
    [Theory]
    [InlineData(2, 0, "Tab2")]
    [InlineData(3, 1, "Tab3")]
    [InlineData(0, 2, "Tab0")]
    [InlineData(1, 1, "Tab2")]
    [InlineData(3, 3, "Tab2")]
    public void After_a_removal_the_index_names_the_toggle_that_is_on(int selected, int removed, string expected) =>
        Journey.InProcess(reader =>
        {
            reader.Show(Kit.Tabs("Tabs", "ก", "ข", "ค", "ง").As(out SingleSelect group));
            group.SetSelect(selected);
            group.RemoveSelect(group.GetSelect(removed)!);

            Assert.Equal(expected, Assert.Single(group.togglesList, it => it.IsOn).Node.Name);
            Assert.Equal(expected, group.GetSelect(group.GetSelectTab())!.Node.Name);
            // A tap after the removal shows that the toggles report their new positions, not those
            // they were created with.
            reader.Tap(group.GetSelect(1)!);
            Assert.Equal(1, group.GetSelectTab());
        });
}
