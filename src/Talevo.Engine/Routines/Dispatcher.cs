namespace Talevo.Engine.Routines;

/// <summary>Runs actions from any thread on the main thread, early in the next frame and in order.</summary>
public static class Dispatcher
{
    public static void Post(Action action) => World.Current.Post(action);
}
