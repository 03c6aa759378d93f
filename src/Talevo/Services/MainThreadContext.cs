namespace Talevo.Services;

/// <summary>Brings the callbacks of outside services to the main thread before they touch the app.</summary>
public static class MainThreadContext
{
    static World? world
    {
        get => Kept.Of.world;
        set => Kept.Of.world = value;
    }

    /// <summary>The host calls this on the main thread, before anything is posted.</summary>
    public static void Install() => world = World.Current;

    /// <summary>Runs the action at once on the main thread, logging what it throws, and queues it from any other.</summary>
    public static void Post(Action action)
    {
        if (world is { IsMainThread: false })
            world.Post(action);
        else
            Log.Guard(action);
    }

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Kept
    {
        public static Kept Of => World.Current.Service<Kept>();

        public World? world;
    }
}
