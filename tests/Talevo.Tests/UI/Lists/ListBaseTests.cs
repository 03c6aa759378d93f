/*
 * Checks ServerList through a running scene: how its selection follows taps and removed items, and
 * when a model's cleanup runs. SpawnList builds the list from a row template and a selection group
 * with no starting choice, and SetModel then fills it.
 */
using Talevo.UI.Lists;
using Talevo.UI.Lists.Models;

namespace Talevo.Tests.UI.Lists;

public sealed class ListBaseTests
{
    [Fact]
    public void Tapping_and_removing_items_moves_the_selection() =>
        Journey.InProcess(reader =>
        {
            var model = new CommonDataModel<string>(["หนึ่ง", "สอง", "สาม"]);
            var reported = new List<int>();
            var list = SpawnList();
            list.OnSelectChange.Add(reported.Add);
            // Names follow the index, so Row1 can be tapped below whichever item stands there.
            list.SetNaming((index, _) => $"Row{index}");
            list.SetModel(model);
            Assert.Equal(-1, list.CurrentSelect);

            reader.Tap("สาม");
            // Removes the selected last row, and the selection falls back to index 1, the new last
            // one.
            model.List.RemoveAt(2);
            Assert.Equal(1, list.CurrentSelect);
            list.ResetSelect();
            list.ResetSelect();
            reader.DoesNotSee("สาม").Tap("Row1");

            // The tap gives 2, the removal 1, the first reset 0 and the tap on Row1 1. The second
            // reset changes nothing and is not reported.
            Assert.Equal([2, 1, 0, 1], reported);
        });

    [Fact]
    public void A_model_is_cleaned_up_once_when_it_is_replaced_or_the_list_goes() =>
        Journey.InProcess(reader =>
        {
            var cleaned = new List<string>();
            var list = SpawnList();

            list.SetModel(new BasicDataModel<string>(["ก", "ข"]), () => cleaned.Add("first"));
            list.SetModel(new BasicDataModel<string>(["ค"]), () => cleaned.Add("second"));
            Assert.Equal(["ค"], reader.Step().Texts);
            // Destroying the node cleans up the current model only; the first one was cleaned when
            // it was replaced.
            list.Node.DestroyNow();

            Assert.Equal(["first", "second"], cleaned);
        });

    static ServerList SpawnList()
    {
        // The row is a template and is not spawned here. The label must be handed to the item as
        // well as to the node, because the item writes its text there.
        var row = new Node("Row") { Height = 120 }
            .With(new Toggle())
            .With(new Label(), out var label)
            .With(new ServerListItem { textServerName = label });
        // Without a start selection the list reports -1 until something is chosen. The same node
        // holds the rows, the group and the list itself.
        var node = new Node("List").With(new Stack()).With(new SingleSelect { useStartSelect = false }, out var group);
        return node.Spawn()
            .Attach(
                new ServerList
                {
                    contentContainer = node,
                    singleSelect = group,
                    templateListItem = row,
                }
            );
    }
}
