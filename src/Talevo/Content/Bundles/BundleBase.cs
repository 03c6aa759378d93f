namespace Talevo.Content.Bundles;

/// <summary>A remote bundle: once set up, it loads its assets by address.</summary>
public abstract partial class BundleBase(string entrypointUrl, string catalog, string prefix) : IBundle, IDisposable
{
    bool disposedValue;

    // Loads asked for while the set-up runs: a screen of the story before may still be tapped while its assets are
    // being replaced. They go on once the bundle is ready, or end empty when the set-up fails or the bundle goes.
    readonly List<(Action Load, Action Drop)> waiting = [];

    public bool IsReady { get; private set; }

    /// <summary>Loads a <see cref="Sprite"/>, a <see cref="SoundClip"/>, a text or a template <see cref="Node"/>.</summary>
    public void Load<T>(string address, Action<LoadedResult<T>>? callback)
        where T : class
    {
        if (IsReady)
        {
            InternalLoad(prefix == "" ? address : $"{prefix}/{address}", callback);
            return;
        }
        if (Initialing && !disposedValue)
        {
            waiting.Add((() => Load(address, callback), () => callback?.Invoke(new(address))));
            return;
        }
        Log.Error("Try to load Bundle Asset when its not ready. Please check your initial sequence.");
        callback?.Invoke(new(address));
    }

    /// <summary>Lets the loads that waited for the set-up go on, or ends them empty when it did not succeed.</summary>
    void ReleaseWaiting()
    {
        var released = waiting.ToArray();
        waiting.Clear();
        foreach (var (load, drop) in released)
            (IsReady ? load : drop)();
    }

    /// <summary>The bytes that are still to be downloaded for these addresses or labels.</summary>
    public long GetDependenciesSize(IEnumerable<string> addresses) => RemoteAssets.GetDownloadSize(addresses);

    /// <summary>Downloads these addresses or labels ahead of their use, and tells whether all arrived.</summary>
    public void LoadDependencies(IEnumerable<string> addresses, Action<bool>? done = null) =>
        RemoteAssets.Download(addresses, done);

    public void Dispose()
    {
        if (!disposedValue)
            CleanupResource();
        disposedValue = true;
        ReleaseWaiting();
        GC.SuppressFinalize(this);
    }

    protected abstract AssetLocation? Locate<T>(string address);

    protected virtual void CleanupResource() { }

    /// <summary>Forgets the downloads of another entry point, which belong to another release.</summary>
    protected static void RememberEntryPoint(string owner, string key, string entryPoint)
    {
        if (Preferences.GetString(key) == entryPoint)
            return;
        Log.Info($"<color=yellow>{owner} EntryPoint change detected, clear caching</color>");
        Preferences.SetString(key, entryPoint);
        RemoteAssets.ClearCache();
    }

    void InternalLoad<T>(string address, Action<LoadedResult<T>>? callback)
        where T : class
    {
        if (Locate<T>(address) is not { } location)
        {
            callback?.Invoke(new(address));
            return;
        }
        RemoteAssets.Load<T>(location, handle => callback?.Invoke(Result(handle)));

        LoadedResult<T> Result(AssetHandle<T> handle) =>
            handle.Outcome switch
            {
                LoadOutcome.Loaded => new(address, Data: new(handle)),
                LoadOutcome.DownloadFailed => new(address, Retry: () => Refresh(() => InternalLoad(address, callback))),
                _ => new(address),
            };
    }
}
