namespace Talevo.Story.Loading;

/// <summary>Runs the loads of a theme's bubble decorations one after another; there may be none.</summary>
public sealed class ChatDecorationLoadingTask(Action onComplete)
{
    readonly Queue<Action<Action>> taskList = [];
    bool started;

    /// <summary>A task calls its argument when it is done. It is ignored once the loading has begun.</summary>
    public void AddTask(Action<Action> task)
    {
        if (!started)
            taskList.Enqueue(task);
    }

    public void Begin()
    {
        if (started)
            return;
        started = true;
        LoadTask();
    }

    void LoadTask()
    {
        if (taskList.TryDequeue(out var task))
        {
            task(LoadTask);
            return;
        }
        Log.Info("load decor complete");
        onComplete();
    }
}
