/*
 * Checks which events the list models raise, by writing them as text into one list and comparing
 * the joined string. Watch must be attached before the model is changed or bound, since earlier
 * events are lost. The own-list and the bound model go through the same series of changes and must
 * report it alike. xUnit makes a new instance for each test, so events starts empty.
 */
using System.Collections.ObjectModel;
using Talevo.UI.Lists.Models;

namespace Talevo.Tests.UI.Lists;

public sealed class DataModelTests
{
    /// <summary>
    /// Starting from a b c d, the list becomes a b c d e, a f b c d e, a f c d e, g f c d e, g c d
    /// e f and then empty. The move is told as two updates, the target index first.
    /// </summary>
    const string EveryChange = "add 4 e, add 1 f, remove 2, update 0 g, update 4 f, update 1 c, clear";

    readonly List<string> events = [];

    string Events => string.Join(", ", events);

    [Fact]
    public void Each_change_of_an_own_list_raises_its_item_events()
    {
        var model = Watch(new CommonDataModel<string>(["a", "b", "c", "d"]));
        var before = model.Data;

        MakeEveryChange(model.List);

        Assert.Equal(EveryChange, Events);
        // Data read before the changes keeps its old items, so it is a snapshot and not a view of
        // the list.
        Assert.Equal(["a", "b", "c", "d"], before);
    }

    [Fact]
    public void A_bound_model_mirrors_its_source_once_until_it_is_unbound()
    {
        ObservableCollection<string> source = ["a", "b", "c", "d"];
        var model = Watch(new BindDataModel<string>());
        model.BindData(source);
        // Binding the same source again must not subscribe twice, or each change would be reported
        // double. Binding itself raises no dump.
        model.BindData(source);

        MakeEveryChange(source);
        source.Add("kept");
        model.UnbindData(source);
        source.Add("missed");

        Assert.Equal(EveryChange + ", add 0 kept", Events);
        // Unbinding stops the events but leaves the mirrored items in place.
        Assert.Equal(["kept"], model.Data);
    }

    [Fact]
    public void Converters_are_told_each_index()
    {
        ObservableCollection<char> source = ['a', 'b'];
        var bound = Watch(new BindDataModel<string, char>());
        var whole = Watch(new BasicDataModel<string, char>((index, item) => $"{item}{index}"));

        bound.BindData(source, (index, item) => $"{item}{index}");
        source[1] = 'c';
        whole.SetData(source);

        Assert.Equal("update 1 c1, dump a0 c1", Events);
        Assert.Equal(["a0", "c1"], bound.Data);
    }

    [Fact]
    public void A_whole_list_model_shares_its_list_and_speaks_only_when_asked()
    {
        List<string> list = [];
        var model = Watch(new BasicDataModel<string>());

        model.SetData(list);
        // Changes the list that the model holds, without an event; UpdateData then dumps it with
        // the new item.
        list.Add("a");
        model.UpdateData();

        Assert.Equal("dump , dump a", Events);
    }

    static void MakeEveryChange(ObservableCollection<string> list)
    {
        list.Add("e");
        list.Insert(1, "f");
        list.RemoveAt(2);
        list[0] = "g";
        list.Move(1, 4);
        list.Clear();
    }

    /// <summary>
    /// Returns the model with its own type, so callers can subscribe and still reach List or
    /// BindData in one expression.
    /// </summary>
    TModel Watch<TModel>(TModel model)
        where TModel : IDataModelEvent<string>
    {
        model.OnDumpData += items => events.Add($"dump {string.Join(' ', items)}");
        model.OnAddItem += (index, item) => events.Add($"add {index} {item}");
        model.OnUpdateItem += (index, item) => events.Add($"update {index} {item}");
        model.OnRemoveItem += index => events.Add($"remove {index}");
        model.OnClearItem += () => events.Add("clear");
        return model;
    }
}
