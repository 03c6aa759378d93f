/*
 * Checks that DataViewController keeps the container's child nodes in step with a model. The
 * constructor wires model, factory and update over a plain container, and the update writes the
 * item into the view's name, so Shown reads the displayed items as one string. Tests then change
 * the model or the controller's settings and compare that string.
 */
using Talevo.UI.Lists.Binding;
using Talevo.UI.Lists.Models;

namespace Talevo.Tests.UI.Lists;

public sealed class DataViewTests
{
    readonly Node container = new("List");
    readonly CommonDataModel<string> model = new(["a", "b", "c"]);
    readonly DataViewController<string> binder;

    public DataViewTests()
    {
        binder = new(container);
        binder.SetDataModel(model);
        binder.SetDataViewFactory(parent => new Node("").Spawn(parent));
        binder.SetDataViewUpdate((view, item) => view.Name = item);
    }

    string Shown => string.Concat(container.Children.Select(view => view.Name));

    [Fact]
    public void Views_follow_changes_anywhere_in_the_model_and_are_filled_again_in_place()
    {
        var first = container.Children[0];

        model.List.Add("d");
        model.List.Insert(1, "e");
        // From abcd, inserting at 1 gives aebcd; the later steps give ebcd, ebcdf and egcdf.
        Assert.Equal("aebcd", Shown);
        model.List.RemoveAt(0);
        model.List.Add("f");
        model.List[1] = "g";
        Assert.Equal("egcdf", Shown);

        binder.SetDataModel(new BasicDataModel<string>(["x", "y"]));
        model.List.Add("lost");
        Assert.Equal("xy", Shown);
        // Item a was removed and the model replaced, yet the first view is the same node: views
        // are refilled, not made anew.
        Assert.Same(first, container.Children[0]);
    }

    [Fact]
    public void A_filter_removes_views_and_an_update_can_bring_one_back()
    {
        binder.SetDataViewFilter(item => item != "b");
        Assert.Equal("ac", Shown);
        model.List[1] = "z";
        // The naming wins over the name set by the update, and null gives "nameless".
        binder.SetDataViewNaming((index, item) => index == 0 ? null : $"{index}{item}");
        Assert.Equal("nameless1z2c", Shown);
    }

    [Fact]
    public void Each_item_is_cleaned_up_once_before_its_view_is_reused_or_removed()
    {
        var cleaned = new List<string>();
        binder.SetDataViewCleanup((view, item) => cleaned.Add($"{item} from {view.Name}"));

        model.List[0] = "x";
        model.List[0] = "y";
        model.List.Clear();

        // Cleanup sees the view before it is refilled, hence "x from x". Items a, b and c were
        // filled before the cleanup was set and are not reported.
        Assert.Equal(["x from x", "y from y"], cleaned);
        Assert.Equal("", Shown);
    }
}
