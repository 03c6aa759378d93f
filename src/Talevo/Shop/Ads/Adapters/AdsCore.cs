namespace Talevo.Shop.Ads.Adapters;

/// <summary>Initialises the ad network once, for every adapter that waits for it.</summary>
public static class AdsCore
{
    static List<Action> completeListeners => Kept.Of.completeListeners;

    public static bool IsSetup
    {
        get => Kept.Of.IsSetup;
        private set => Kept.Of.IsSetup = value;
    }
    public static bool IsRunning
    {
        get => Kept.Of.IsRunning;
        private set => Kept.Of.IsRunning = value;
    }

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

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Kept
    {
        public static Kept Of => World.Current.Service<Kept>();

        public readonly List<Action> completeListeners = [];
        public bool IsSetup;
        public bool IsRunning;
    }
}
