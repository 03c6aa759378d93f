/*
 * Shows the command tree in a list that can be browsed, searched and run from. Every change of the
 * listing goes through Show, which refills the one collection that OnCreate binds to the list.
 * Enter adds a breadcrumb button for each level and GoBack removes them again, while a search
 * starts from the root. Choosing a command opens a CommandDialogController and leaves the browser
 * inactive until that dialog closes.
 */
using Talevo.Tools.Commands;
using Talevo.Tools.Commands.Tree;
using Talevo.Tools.Controls;

namespace Talevo.Tools.Terminal.Browser;

/// <summary>The command browser: it lists the command tree group by group, or what a search finds in it.</summary>
public sealed partial class CommandController(ConsoleInputHistory history, Action? onClose) : Component
{
    /// <summary>
    /// The list is bound to this very object, so it is refilled and never replaced.
    /// </summary>
    readonly List<INode> currentGroupCommands = [];

    // Taken when the browser opens, like the rest of what it shows.
    readonly INode[] flatGroupCommands = [.. CommandListing.Flatten(Root)];
    IGroupCommandNode currentGroup = Root;
    VirtualList list = null!;
    ScrollView breadcrumb = null!;

    static IGroupCommandNode Root => CommandManager.Instance.RootCommandNode;

    public static void CreateCommand(Node parent, ConsoleInputHistory history, Action? onClose) =>
        Templates.Instantiate(Template, parent).Attach(new CommandController(history, onClose));

    public void Close()
    {
        onClose?.Invoke();
        Node.Destroy();
    }

    protected override void OnCreate()
    {
        breadcrumb = Node.Element<ScrollView>("group-list");
        list = Node.Element<VirtualList>("command-list");
        list.Bind(currentGroupCommands, RowHeight, MakeRow, BindRow);
        list.Chosen.Add(index => Select(currentGroupCommands[index]));
        Node.OnClick("close-button", Close);
        Node.Element<TextField>("search-field").Changed.Add(Search);
        GoBack(step: 0, Root);
    }

    void Select(INode entry)
    {
        if (entry is IGroupCommandNode group)
            Enter(group);
        else if (entry is ICommandNode command)
        {
            // Only switched off, not destroyed, so the listing and breadcrumb are still there when
            // the dialog's onClose turns the browser on again.
            Node.Active = false;
            CommandDialogController.Create(Node.Parent!, command, Close, history, () => Node.Active = true);
        }
    }

    void Enter(IGroupCommandNode group)
    {
        // Taken before the crumb is added and the group changes. Entering A and then B from the
        // root gives crumb 0, named A and leading to the root, and crumb 1, named B and leading to
        // A.
        var (step, from) = (breadcrumb.Content.Children.Count, currentGroup);
        var crumb = ConsoleKit.Button($"{step}", group.Name, Icons.ChevronLeft).Spawn(breadcrumb.Content);
        crumb.Require<Button>().Clicked.Add(() => GoBack(step, from));
        breadcrumb.Node.Active = true;
        breadcrumb.HorizontalPosition = 1;
        Show(CommandListing.Of(currentGroup = group));
    }

    /// <summary>Returns to the group from which a step of the breadcrumb was taken.</summary>
    void GoBack(int step, IGroupCommandNode group)
    {
        // Copied to an array because destroying crumbs changes the children being walked. They go
        // at once, since Enter numbers the next crumb by counting those left.
        foreach (var crumb in breadcrumb.Content.Children.Skip(step).ToArray())
            crumb.DestroyNow();
        breadcrumb.Node.Active = step > 0;
        Show(CommandListing.Of(currentGroup = group));
    }

    void Search(string query)
    {
        // Each change of the query drops the breadcrumb, and an empty query simply leaves the
        // root's listing.
        GoBack(step: 0, Root);
        if (query != "")
            Show(CommandListing.Search(flatGroupCommands, query));
    }

    void Show(IEnumerable<INode> entries)
    {
        currentGroupCommands.Clear();
        currentGroupCommands.AddRange(entries);
        list.Refresh();
        list.ScrollToStart();
    }

    void BindRow(Node row, INode entry)
    {
        var (name, isGroup) = (row.Element<Label>("name"), entry is IGroupCommandNode);
        // A search leaves currentGroup at the root, so its hits, which may come from different
        // groups, show their full command. Inside a group the entry's own name is enough.
        name.Text = currentGroup == Root ? CommandNodeUtility.GetFullCommand(entry) : entry.Name;
        name.Color = isGroup ? ConsoleTheme.Green : ConsoleTheme.Text;
        row.Element<Label>("description").Text = entry.Description == "" ? "-" : entry.Description;
        row.Element("right").Active = isGroup;
    }
}
