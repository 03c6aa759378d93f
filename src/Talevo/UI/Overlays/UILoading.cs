namespace Talevo.UI.Overlays;

/// <summary>
/// The spinner over the whole screen while the reader waits for an answer. Every wait has an end: one that is not
/// closed in time closes by itself and tells the reader, with the app's failure dialog unless the wait names its own.
/// </summary>
public sealed class UILoading : SystemOverlay<UILoading>
{
    const float DelayShow = 0.1f;

    /// <summary>How long the reader waits at most for an answer of the server.</summary>
    public const float AnswerWaitSeconds = 20;

    public Node loadingObj = null!;

    Routine? limit;

    public static bool IsShown => Instance is { IsRunning: true };

    /// <summary>What tells the reader that an answer did not come in time.</summary>
    public static Action? OnNoAnswer
    {
        get => Held.Of.OnNoAnswer;
        set => Held.Of.OnNoAnswer = value;
    }

    /// <summary>Waits for an answer, for at most <see cref="AnswerWaitSeconds"/>.</summary>
    public static void Show() => Instance?.StartLoading(AnswerWaitSeconds, null);

    /// <summary>For a wait that may never be answered; a close in time calls the limit off.</summary>
    public static void ShowAtMost(float seconds, Action onTimeOut) => Instance?.StartLoading(seconds, onTimeOut);

    /// <summary>For a wait that the reader ends, such as a sheet of the store's: it lasts until it is closed.</summary>
    public static void ShowUntilClosed() => Instance?.StartLoading(null, null);

    public static void Close() => Instance?.CloseLoading();

    /// <summary>A wait that comes while another is shown keeps the earlier limit, and adds one if there was none.</summary>
    public void StartLoading(float? seconds, Action? onTimeOut)
    {
        if (!Node.Active)
        {
            Node.Active = true;
            After(DelayShow, () => loadingObj.Active = true);
        }
        if (seconds is { } most && limit is not { IsDone: false })
            limit = After(most, () => TimeOut(onTimeOut ?? OnNoAnswer));
    }

    // Hiding the node stops its routines, so a closed wait calls its limit off.
    public void CloseLoading()
    {
        Node.Active = loadingObj.Active = false;
        limit = null;
    }

    void TimeOut(Action? tell)
    {
        Log.Info("[Loading] no answer came in time");
        CloseLoading();
        tell?.Invoke();
    }

    protected override void Hide() => CloseLoading();

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        public Action? OnNoAnswer;
    }
}
