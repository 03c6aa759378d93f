namespace Talevo.Core.Flow;

/// <summary>What a Loading pass has to do: tasks one after another, or waiting for one operation.</summary>
public sealed record SceneLoadingState(
    Action? Callback,
    IReadOnlyList<ILoadingTask> LoadingTasks,
    ILoadingOperation? OperationHandle = null
) : ISceneState
{
    public bool UseProgressBar => OperationHandle is not null;
}

/// <summary>The scene between two screens: it runs the tasks, shows their progress and then calls back.</summary>
public sealed partial class SceneLoading : Component, ISceneStateReceiver<SceneLoadingState>
{
    public const string SceneName = "Loading";

    const float UnstableAfter = 10;

    public UIWaiting _UIWaiting = null!;

    SceneLoadingState state = null!;
    SceneFadeUp? sceneFadeUp;
    int taskPointer;
    bool countLoadTime;
    double lastCheckTime;

    public static void LoadScene(Param param, ILoadingTask[] loadingTasks) =>
        Load(param, new(param.Callback, loadingTasks));

    public static void LoadScene(Param param, LoadingTaskDelegate[] loadingTasks) =>
        Load(param, new(param.Callback, [.. loadingTasks.Select(LoadingTaskAction.New)]));

    public static void LoadScene(Param param, ILoadingOperation operation) =>
        Load(param, new(param.Callback, [], operation));

    public void OnRecvState(SceneLoadingState state)
    {
        this.state = state;
        _UIWaiting.HideUnstableNetworkMessage();

        // The last scene's pictures and sounds are native memory, which only a collection gives back.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        After(0, Begin);
    }

    protected override void OnCreate()
    {
        if (Held.Of.fadeUp)
            sceneFadeUp = Utility.NewSceneFadeUp();
        Time.Scale = 1;
        lastCheckTime = Time.Game;
    }

    protected override void OnUpdate()
    {
        if (countLoadTime && Time.Game - lastCheckTime >= UnstableAfter)
            _UIWaiting.ShowUnstableNetworkMessage();
    }

    static void Load(Param param, SceneLoadingState state)
    {
        (Held.Of.fadeUp, Held.Of.fadeDown) = (param.FadeUp, param.FadeDown);
        SceneLoader.LoadScene(SceneName, state);
    }

    void Begin()
    {
        Action work = state.UseProgressBar ? ExecuteOperation : ExecuteTask;
        if (sceneFadeUp.Exists())
            sceneFadeUp.StartFade(work);
        else
            work();
    }

    void ExecuteTask()
    {
        // A pass that another scene change has replaced must not load its scene over that one.
        if (!IsAlive)
            return;
        var count = state.LoadingTasks.Count;
        _UIWaiting.UpdateProgression(taskPointer, count, 0);
        _UIWaiting.HideUnstableNetworkMessage();
        countLoadTime = taskPointer < count;
        if (countLoadTime)
        {
            state.LoadingTasks[taskPointer++].ExecuteTask(this, ExecuteTask, ReportProgress);
            return;
        }
        _UIWaiting.UpdateLoadingStateMessage("Load completed");
        Finish();
    }

    void ReportProgress(float progress)
    {
        _UIWaiting.UpdateProgression(taskPointer, state.LoadingTasks.Count, progress);
        lastCheckTime = Time.Game;
    }

    void ExecuteOperation()
    {
        var operation = state.OperationHandle!;
        _UIWaiting.Setup(() => operation.PercentComplete);
        StartRoutine(Routine.Delayed(Wait.Until(() => operation.IsDone), Finish));
    }

    void Finish()
    {
        if (Held.Of.fadeDown)
            Utility.NewSceneFadeDown(state.Callback);
        else
            state.Callback?.Invoke();
    }

    /// <param name="FadeUp">The scene starts covered, and uncovers before the first task.</param>
    /// <param name="FadeDown">The scene is covered again before the callback.</param>
    public readonly record struct Param(Action? Callback, bool FadeUp = true, bool FadeDown = true);

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        [DeviceWide("how the last pass was asked to fade, which every pass sets afresh before it starts")]
        public bool fadeUp = true;

        [DeviceWide("how the last pass was asked to fade, which every pass sets afresh before it starts")]
        public bool fadeDown = true;
    }
}
