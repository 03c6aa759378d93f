namespace Talevo.UI.Overlays;

/// <summary>The app-wide loading overlay, whose spinner comes up after a moment. One <see cref="Close"/> hides it.</summary>
public sealed class UILoading : Component
{
    const float DelayShow = 0.1f;

    public Node loadingObj = null!;

    public static bool IsShown => Shared.loading is { IsRunning: true };

    static Registered Shared => World.Current.Service<Registered>();

    public static void Show() => Shared.loading?.StartLoading();

    public static void Close() => Shared.loading?.CloseLoading();

    public void StartLoading()
    {
        if (Node.Active)
            return;
        Node.Active = true;
        After(DelayShow, () => loadingObj.Active = true);
    }

    public void CloseLoading() => Node.Active = loadingObj.Active = false;

    protected override void OnCreate()
    {
        if (!Shared.loading.Exists())
            (Shared.loading, Node.Root.Persistent) = (this, true);
        CloseLoading();
    }

    sealed class Registered
    {
        public UILoading? loading;
    }
}
