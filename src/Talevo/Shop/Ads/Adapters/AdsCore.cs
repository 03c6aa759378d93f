namespace Talevo.Shop.Ads.Adapters;

/// <summary>Initialises the ad network once, for every adapter that waits for it.</summary>
public static class AdsCore
{
    static readonly List<Action> completeListeners = [];

    public static bool IsSetup { get; private set; }
    public static bool IsRunning { get; private set; }

    public static void Setup(Action onComplete)
    {
        if (IsSetup)
        {
            onComplete();
            return;
        }

        completeListeners.Add(onComplete);
        if (IsRunning)
        {
            Log.Warning("QOR Admob is still setup.");
            return;
        }
        IsRunning = true;
        Platform.Ads.Initialize(sources => MainThreadContext.Post(() => Complete(sources)));
    }

    static void Complete(IReadOnlyDictionary<string, bool> sources)
    {
        IsSetup = true;
        foreach (var (name, ready) in sources)
            Log.Info(ready ? $"Adapter: {name} is initialized." : $"Adapter: {name} not ready.");
        completeListeners.ForEach(Log.Guard);
        completeListeners.Clear();
    }
}
