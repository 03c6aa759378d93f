namespace Talevo.UI.Overlays;

/// <summary>The app-wide layer that takes every touch. It is not counted: one <see cref="Close"/> hides it.</summary>
public sealed class UIBlockingScreen : SystemOverlay<UIBlockingScreen>
{
    public Node? blockingObj;

    static Node? blocking => Instance?.blockingObj;

    public static bool IsShown => blocking is { IsLive: true };

    public static void Show() => blocking?.Active = true;

    public static void Close() => blocking?.Active = false;

    protected override void Hide() => Close();
}
