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

    /// <summary>What the waits shown now do if the server refuses what they wait for.</summary>
    Action? onRefused;

    /// <summary>What the waits shown now hold back until they end, however they end.</summary>
    Action? onEnded;

    /// <summary>Whether the reader was told that the last wait ran out, so that its answer would make that untrue.</summary>
    bool ranOut;

    public static bool IsShown => Instance is { IsRunning: true };

    /// <summary>What tells the reader that an answer did not come in time.</summary>
    public static Action? OnNoAnswer
    {
        get => Held.Of.OnNoAnswer;
        set => Held.Of.OnNoAnswer = value;
    }

    /// <summary>What takes back that message once the answer comes after all.</summary>
    public static Action? OnLateAnswer
    {
        get => Held.Of.OnLateAnswer;
        set => Held.Of.OnLateAnswer = value;
    }

    /// <summary>Waits for an answer, for at most <see cref="AnswerWaitSeconds"/>.</summary>
    public static void Show() => Instance?.StartLoading(AnswerWaitSeconds, null);

    /// <summary>Waits for an answer that the server may refuse; a refusal, however late, runs <paramref name="onRefused"/>.</summary>
    public static void Show(Action onRefused) => Instance?.StartLoading(AnswerWaitSeconds, null, onRefused);

    /// <summary>
    /// Waits for an answer while something is held back for it, such as a flag that ignores taps meanwhile:
    /// <paramref name="letGo"/> runs once the wait ends, by its answer, a refusal or its limit, so that the reader can go
    /// on. An answer that comes after the limit is still taken.
    /// </summary>
    public static void ShowHolding(Action letGo) => Instance?.StartLoading(AnswerWaitSeconds, null, onEnded: letGo);

    /// <summary>For a wait that may never be answered; a close in time calls the limit off.</summary>
    public static void ShowAtMost(float seconds, Action onTimeOut) => Instance?.StartLoading(seconds, onTimeOut);

    /// <summary>For a wait that the reader ends, such as a sheet of the store's: it lasts until it is closed.</summary>
    public static void ShowUntilClosed() => Instance?.StartLoading(null, null);

    /// <summary>Ends the wait: what it waited for has come, or something else tells the reader why not.</summary>
    public static void Close() => Instance?.CloseLoading();

    /// <summary>Ends the wait with the server's refusal of what it waited for.</summary>
    public static void Refuse()
    {
        if (Instance is not { } loading)
            return;
        var refused = loading.onRefused;
        loading.CloseLoading();
        refused?.Invoke();
    }

    /// <summary>A wait that comes while another is shown keeps the earlier limit, and adds one if there was none.</summary>
    public void StartLoading(float? seconds, Action? onTimeOut, Action? onRefused = null, Action? onEnded = null)
    {
        if (!Node.Active)
        {
            Node.Active = true;
            After(DelayShow, () => loadingObj.Active = true);
        }
        this.onRefused += onRefused;
        this.onEnded += onEnded;
        if (seconds is { } most && limit is not { IsDone: false })
            limit = After(most, () => TimeOut(onTimeOut));
    }

    // Whatever closes a wait after it ran out is its answer come late, or a newer message that takes its place.
    public void CloseLoading()
    {
        HideOverlay();
        onRefused = null;
        if (!ranOut)
            return;
        ranOut = false;
        OnLateAnswer?.Invoke();
    }

    // Hiding the node stops its routines, so a closed wait calls its limit off.
    void HideOverlay()
    {
        Node.Active = loadingObj.Active = false;
        limit = null;
        var ended = onEnded;
        onEnded = null;
        ended?.Invoke();
    }

    // The answer may still come, or be refused: the wait is over, but not what it waited for.
    void TimeOut(Action? ownMessage)
    {
        Log.Info("[Loading] no answer came in time");
        HideOverlay();
        ranOut = false;
        (ownMessage ?? OnNoAnswer)?.Invoke();
        ranOut = ownMessage is null;
    }

    protected override void Hide() => HideOverlay();

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        public Action? OnNoAnswer;
        public Action? OnLateAnswer;
    }
}
