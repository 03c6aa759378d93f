namespace Talevo.Core.Flow;

/// <summary>The stack of things that the back key (Escape) does; a press runs the top one, and a scene load empties it.</summary>
public sealed class AndroidBackButton : Component
{
    /// <summary>The handle of no entry.</summary>
    public const int None = -1;

    public const string Template = "AndroidBackButton";

    static BackStack Stack => World.Current.Service<BackStack>();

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

    public static void InvokeAction()
    {
        var top = Stack.actionQueue.FindLastIndex(it => it.Entry.Owner is not { IsLive: false });
        if (!Stack.enableAndroidBack || top < 0)
            return;
        var (handle, entry) = Stack.actionQueue[top];
        if (entry.RemoveFromQueue)
            RemoveAction(handle);
        entry.Action?.Invoke();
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
    /// <param name="Owner">While this node is hidden, a press passes over the entry.</param>
    public readonly record struct BackAction(Action? Action, bool RemoveFromQueue = true, Node? Owner = null);

    sealed class BackStack
    {
        public readonly List<(int Handle, BackAction Entry)> actionQueue = [];
        public int nextHandle;
        public bool enableAndroidBack = true;
    }
}
