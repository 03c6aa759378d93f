namespace Talevo.UI.Overlays;

/// <summary>The app-wide layer that takes every touch. It is not counted: one <see cref="Close"/> hides it.</summary>
public sealed class UIBlockingScreen : Component
{
    public Node? blockingObj;

    static Node? blocking
    {
        get => World.Current.Service<Registered>().Blocker;
        set => World.Current.Service<Registered>().Blocker = value;
    }

    public static bool IsShown => blocking is { IsLive: true };

    public static void Show() => blocking?.Active = true;

    public static void Close() => blocking?.Active = false;

    protected override void OnCreate()
    {
        if (!blocking.Exists())
        {
            blocking = blockingObj;
            blocking?.Root.Persistent = true;
        }
        Close();
    }

    sealed class Registered
    {
        public Node? Blocker;
    }
}
