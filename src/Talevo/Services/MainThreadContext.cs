namespace Talevo.Services;

/// <summary>Brings the callbacks of outside services to the main thread before they touch the app.</summary>
public static class MainThreadContext
{
    /// <summary>The host calls this on the main thread, before anything is posted.</summary>
    public static void Install() => Held.Of.world = World.Current;

    /// <summary>Runs the action at once on the main thread, logging what it throws, and queues it from any other.</summary>
    public static void Post(Action action)
    {
        if (Held.Of.world is { IsMainThread: false })
            Held.Of.world.Post(action);
        else
            Log.Guard(action);
    }

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        public World? world;
    }
}
