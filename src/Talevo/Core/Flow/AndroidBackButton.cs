using Talevo.UI.Dialogs;

namespace Talevo.Core.Flow;

/// <summary>The stack of things that the back key (Escape) does; a press runs the top one, and a scene load empties it.</summary>
public sealed class AndroidBackButton : Component
{
    /// <summary>The handle of no entry.</summary>
    public const int None = -1;

    public const string Template = "AndroidBackButton";

    static Held Stack => Held.Of;

    /// <summary>Pushes an entry. Its handle is never handed out again, so removing it late or twice does no harm.</summary>
    public static int AddAction(BackAction entry)
    {
        Stack.actionQueue.Add((Stack.nextHandle, entry));
        return Stack.nextHandle++;
    }

    public static void RemoveAction(int handle) => Stack.actionQueue.RemoveAll(it => it.Handle == handle);

    /// <summary>Removes the top entry, unless it is the only one.</summary>
    public static void RemoveAction()
    {
        if (Stack.actionQueue is [_, .., var top])
            RemoveAction(top.Handle);
    }

    /// <summary>
    /// The back press. It runs the newest entry that belongs to what the reader sees on top: while a pop-up is open,
    /// only the pop-up's own entries and those of what was opened over it count, so the page behind it is never worked
    /// unseen, and a pop-up without an entry of its own takes the press and does nothing.
    /// </summary>
    public static void InvokeAction()
    {
        if (!Stack.enableAndroidBack)
            return;
        var popUp = TopPopUp();
        var top = Stack.actionQueue.FindLastIndex(it =>
            it.Entry.Owner is not { IsLive: false } && (popUp is null || IsOver(it.Handle, it.Entry, popUp))
        );
        if (top < 0)
            return;
        var (handle, entry) = Stack.actionQueue[top];
        if (entry.RemoveFromQueue)
            RemoveAction(handle);
        entry.Action?.Invoke();
    }

    /// <summary>The handle that the next entry will get, by which a pop-up tells the entries pushed after it opened.</summary>
    internal static int NextHandle => Stack.nextHandle;

    static CloseUIEvent? TopPopUp()
    {
        CloseUIEvent? top = null;
        foreach (var popUp in Scenes.All<CloseUIEvent>())
        {
            if (popUp.IsOpenPopUp && (top is null || World.Current.IsDrawnAbove(popUp.Node, top.Node)))
                top = popUp;
        }
        return top;
    }

    // An entry without an owner is taken to belong to whatever showed last before it was pushed.
    static bool IsOver(int handle, BackAction entry, CloseUIEvent popUp) =>
        entry.Owner is { } owner
            ? owner == popUp.Node || IsInside(owner, popUp.Node) || World.Current.IsDrawnAbove(owner, popUp.Node)
            : handle >= popUp.ShownAt;

    static bool IsInside(Node node, Node ancestor)
    {
        for (var it = node.Parent; it is not null; it = it.Parent)
        {
            if (it == ancestor)
                return true;
        }
        return false;
    }

    public static void SetEnableAndroidBack(bool enable) => Stack.enableAndroidBack = enable;

    protected override void OnCreate() => Scenes.Loaded += Clear;

    protected override void OnUpdate()
    {
        if (Keyboard.WasPressed(Key.Escape))
            InvokeAction();
    }

    protected override void OnDestroy() => Scenes.Loaded -= Clear;

    [Template(Template)]
    static Node Build() => new Node(Template).With(new AndroidBackButton());

    static void Clear(string scene) => Stack.actionQueue.Clear();

    /// <param name="RemoveFromQueue">Whether one press uses the entry up.</param>
    /// <param name="Owner">
    /// While this node is hidden, a press passes over the entry; while a pop-up covers it, the press does too.
    /// </param>
    public readonly record struct BackAction(Action? Action, bool RemoveFromQueue = true, Node? Owner = null);

    sealed class Held : WorldHeld<Held>
    {
        public readonly List<(int Handle, BackAction Entry)> actionQueue = [];

        [DeviceWide("the number of the next entry, which counts across the run")]
        public int nextHandle;
        public bool enableAndroidBack = true;
    }
}
