/*
 * Run and the generic Await both end in the Await for a plain Task, which counts the task as
 * pending and posts its outcome to the world that was current at the call.
 */
namespace Talevo.Engine.Routines;

/// <summary>Work off the main thread whose result comes back on it. A failure nobody asked for is logged.</summary>
public static class Background
{
    public static void Run<T>(Func<T> work, Action<T> done, Action<Exception>? failed = null) =>
        Await(Task.Run(work), done, failed);

    /// <summary>
    /// The result is read only once the task has succeeded, so reading it neither blocks nor
    /// throws.
    /// </summary>
    public static void Await<T>(Task<T> task, Action<T> done, Action<Exception>? failed = null) =>
        Await((Task)task, () => done(task.Result), failed);

    public static void Await(Task task, Action done, Action<Exception>? failed = null)
    {
        var world = World.Current;
        world.CountPending(1);
        task.ContinueWith(
            _ =>
            {
                world.Post(
                    task.IsCompletedSuccessfully
                        ? done
                        : () =>
                            (failed ?? Log.Exception)(
                                task.Exception?.GetBaseException() ?? new TaskCanceledException(task)
                            )
                );
                // Comes after the post, so this task stays counted until its outcome is handed
                // over.
                world.CountPending(-1);
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default
        );
    }
}
