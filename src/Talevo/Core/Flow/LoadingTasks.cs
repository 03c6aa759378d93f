namespace Talevo.Core.Flow;

/// <summary>One step of a Loading pass. It calls the completion once, and before that may report progress from 0 to 1.</summary>
public interface ILoadingTask
{
    /// <param name="host">The Loading scene, on which the task may run routines.</param>
    void ExecuteTask(Component host, Action completeCallback, Action<float> updateProgressCallback);
}

/// <inheritdoc cref="ILoadingTask"/>
public delegate void LoadingTaskDelegate(Component host, Action completeCallback, Action<float> updateProgressCallback);

/// <summary>A loading task given as a delegate.</summary>
public sealed class LoadingTaskAction(LoadingTaskDelegate taskDelegate) : ILoadingTask
{
    public static LoadingTaskAction New(LoadingTaskDelegate task) => new(task);

    public void ExecuteTask(Component host, Action completeCallback, Action<float> updateProgressCallback) =>
        taskDelegate(host, completeCallback, updateProgressCallback);
}

/// <summary>A loading task that only waits.</summary>
public sealed class LoadingTaskDelay(float time) : ILoadingTask
{
    public static LoadingTaskDelay New(float seconds) => new(seconds);

    public void ExecuteTask(Component host, Action completeCallback, Action<float> updateProgressCallback) =>
        host.After(time, completeCallback);
}

/// <summary>Work that is under way already, such as a download, for the Loading scene to show.</summary>
public interface ILoadingOperation
{
    bool IsDone { get; }

    /// <summary>From 0 to 1.</summary>
    float PercentComplete { get; }
}
