namespace Talevo.UI.Dialogs.Queue;

/// <summary>Shows the pop-ups that arrive on their own one at a time, in the order they came.</summary>
public static class UIQueueShow
{
    static Held Shared => Held.Of;

    /// <summary>Hides a pop-up that was just made until its turn. The priority does not change the order.</summary>
    /// <param name="onEnable">Runs each time the pop-up is shown.</param>
    /// <param name="tag">The name by which <see cref="CloseUI"/> finds it.</param>
    public static void AddToQueue(Node? uiObj, Action? onEnable = null, int priority = 0, string tag = "") =>
        Add(uiObj, onEnable, priority, tag, asked: false);

    static void Add(Node? uiObj, Action? onEnable, int priority, string tag, bool asked)
    {
        if (!uiObj.Exists())
            return;
        var state = Shared;
        ReaderSession.ForgetOnEnd(Forget);
        state.Known.RemoveAll(it => !it.Popup.IsAlive);
        state.Known.Add((uiObj, tag));
        uiObj.Attach(new UICloseTracker()).Setup(Advance);
        if (onEnable is not null)
            uiObj.Attach(new UIEnableTracker()).Setup(onEnable);
        var free = !state._current.Exists() && state._active;
        // What the reader asked for goes before the pop-ups that a hold keeps back.
        if (free && asked)
        {
            state._current = uiObj;
            return;
        }
        state._showQueue.Enqueue((uiObj, priority));
        uiObj.Active = false;
        if (free && !state.IsHeld)
            ShowNextUI();
    }

    /// <summary>
    /// Keeps the pop-ups that come on their own back while what the reader did is answered, such as the result of a
    /// purchase, until the returned action runs. Those that the reader asks for meanwhile are not held.
    /// </summary>
    public static Action Hold()
    {
        var state = Shared;
        var hold = new object();
        state.Holds.Add(hold);
        ReaderSession.ForgetOnEnd(Forget);
        return () =>
        {
            // A pause outlasts the hold.
            if (state.Holds.Remove(hold) && state._active)
                Advance();
        };
    }

    /// <summary>Holds the queue back for as long as a pop-up exists.</summary>
    public static void HoldWhile(Node popup) => popup.Attach(new UICloseTracker()).Setup(Hold());

    /// <summary>
    /// Queues a pop-up that the reader asked for or a screen waits on. A pause lasts until the catalogue shows again and
    /// is meant for news only, so during one the pop-up simply stays shown.
    /// </summary>
    public static void AddAwaited(Node uiObj, int priority = 0)
    {
        if (Shared._active)
            Add(uiObj, null, priority, "", asked: true);
    }

    public static void ShowNextUI()
    {
        while (Shared._showQueue.TryDequeue(out var next))
        {
            if (!next.Popup.IsAlive)
                continue;
            Shared._current = next.Popup;
            next.Popup.Active = true;
            return;
        }
    }

    /// <summary>Pauses the queue, or resumes it and shows the next pop-up at once.</summary>
    public static void SetActive(bool active)
    {
        Shared._active = active;
        if (active && !Shared.IsHeld)
            ShowNextUI();
    }

    /// <summary>Fades out the tag's showing pop-ups and destroys its waiting ones.</summary>
    public static void CloseUI(string tag)
    {
        // Waiting ones go first, or the close of the one before them would show them.
        foreach (var (popup, _) in Shared.Known.Where(it => it.Tag == tag).Reverse().ToArray())
        {
            if (popup.IsLive && popup.Get<CloseUIEvent>() is { } closer)
                closer.DoClose();
            else
                popup.DestroyNow();
        }
    }

    // What waited for the reader who left, and what held it back, must not wait for or hold back the next one; the
    // pop-ups themselves go with their scene.
    static void Forget()
    {
        var state = Shared;
        (state._current, state._active) = (null, true);
        state._showQueue.Clear();
        state.Known.Clear();
        state.Holds.Clear();
    }

    static void Advance()
    {
        if (!Shared.IsHeld && !Shared.Known.Any(it => it.Popup.IsLive))
            ShowNextUI();
    }

    sealed class Held : WorldHeld<Held>
    {
        public readonly Queue<(Node Popup, int Priority)> _showQueue = [];
        public readonly List<(Node Popup, string Tag)> Known = [];
        public Node? _current;
        public bool _active = true;
        public readonly List<object> Holds = [];

        public bool IsHeld => Holds.Count > 0;
    }
}
