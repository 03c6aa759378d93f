namespace Talevo.Shop.Ads.Adapters;

/// <summary>Initialises the ad network once, for every adapter that waits for it.</summary>
public static class AdsCore
{
    /// <summary>Whether the ad network has finished its initialisation; it never goes back.</summary>
    public static bool IsSetup => Held.Of.IsSetup;

    public static void Setup(Action onComplete)
    {
        if (IsSetup)
        {
            onComplete();
            return;
        }

        Held.Of.completeListeners.Add(onComplete);
        if (Held.Of.IsRunning)
        {
            Log.Warning("QOR Admob is still setup.");
            return;
        }
        Held.Of.IsRunning = true;
        Platform.Ads.Initialize(sources => MainThreadContext.Post(() => Complete(sources)));
    }

    static void Complete(IReadOnlyDictionary<string, bool> sources)
    {
        Held.Of.IsSetup = true;
        foreach (var (name, ready) in sources)
            Log.Info(ready ? $"Adapter: {name} is initialized." : $"Adapter: {name} not ready.");
        Held.Of.completeListeners.ForEach(Log.Guard);
        Held.Of.completeListeners.Clear();
    }

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        public readonly List<Action> completeListeners = [];
        public bool IsSetup;
        public bool IsRunning;
    }
}
