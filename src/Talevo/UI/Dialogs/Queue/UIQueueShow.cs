namespace Talevo.UI.Dialogs.Queue;

/// <summary>Shows the pop-ups that arrive on their own one at a time, in the order they came.</summary>
public static class UIQueueShow
{
    static State Shared => World.Current.Service<State>();

    /// <summary>Hides a pop-up that was just made until its turn. The priority does not change the order.</summary>
    /// <param name="onEnable">Runs each time the pop-up is shown.</param>
    /// <param name="tag">The name by which <see cref="CloseUI"/> finds it.</param>
    public static void AddToQueue(Node? uiObj, Action? onEnable = null, int priority = 0, string tag = "")
    {
        if (!uiObj.Exists())
            return;
        var state = Shared;
        state._showQueue.Enqueue((uiObj, priority));
        state.Known.RemoveAll(it => !it.Popup.IsAlive);
        state.Known.Add((uiObj, tag));
        uiObj.Attach(new UICloseTracker()).Setup(Advance);
        if (onEnable is not null)
            uiObj.Attach(new UIEnableTracker()).Setup(onEnable);
        uiObj.Active = false;
        if (!state._current.Exists() && state._active)
            ShowNextUI();
    }

    /// <summary>
    /// Queues a pop-up that the reader asked for or a screen waits on. A pause lasts until the catalogue shows again and
    /// is meant for news only, so during one the pop-up simply stays shown.
    /// </summary>
    public static void AddAwaited(Node uiObj, int priority = 0)
    {
        if (Shared._active)
            AddToQueue(uiObj, priority: priority);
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
        if (active)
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

    static void Advance()
    {
        if (!Shared.Known.Any(it => it.Popup.IsLive))
            ShowNextUI();
    }

    sealed class State
    {
        public readonly Queue<(Node Popup, int Priority)> _showQueue = [];
        public readonly List<(Node Popup, string Tag)> Known = [];
        public Node? _current;
        public bool _active = true;
    }
}
