namespace Talevo.Content.Sound;

/// <summary>The app-wide sounds and music by name, kept for the life of the process.</summary>
public static class SoundCache
{
    public enum SoundType
    {
        Sound,
        BGM,
    }

    static Held Current => Held.Of;

    /// <summary>The loader that the cache loads through, once it has been set up.</summary>
    public static ResourceLoader? resourceLoader => Current.Loader;

    public static void Setup(ResourceLoader loader) => Current.Loader = loader;

    /// <summary>Calls back once every load has ended, well or not; without names or a loader, never.</summary>
    public static void Preload(SoundType type, Action? callback, params string[]? names)
    {
        if (names is null || Current.Loader is not { } loader)
            return;
        // A clip that cannot be loaded still ends its load: the way to Home waits for its music's preload, and would
        // otherwise wait for ever for a clip that is missing.
        var remaining = names.Length;
        foreach (var name in names)
            Load(loader, type, name, _ => Finish(), Finish);

        void Finish()
        {
            if (--remaining == 0)
                callback?.Invoke();
        }
    }

    /// <summary>Delivers the sound unless loading it takes <paramref name="timeout"/> seconds or more.</summary>
    public static void GetSound(string name, Action<SoundClip> callback, float timeout = float.PositiveInfinity) =>
        Get(SoundType.Sound, name, callback, timeout);

    /// <summary>Delivers the music unless loading it takes <paramref name="timeout"/> seconds or more.</summary>
    public static void GetBGM(string name, Action<SoundClip> callback, float timeout = float.PositiveInfinity) =>
        Get(SoundType.BGM, name, callback, timeout);

    /// <summary>Keeps the clips all the same: they are few, and the next screen often plays them again.</summary>
    public static void Unload(params string[] names) { }

    static void Get(SoundType type, string name, Action<SoundClip> callback, float timeout)
    {
        if (Current.Clips.TryGetValue((type, name), out var cached))
        {
            callback(cached);
            return;
        }
        if (Current.Loader is not { } loader)
        {
            Log.Warning("Resource not ready");
            return;
        }
        var asked = Time.Real;
        Load(loader, type, name, DeliverInTime, () => { });

        void DeliverInTime(SoundClip clip)
        {
            if (Time.Real - asked < timeout)
                callback(clip);
        }
    }

    static void Load(ResourceLoader loader, SoundType type, string name, Action<SoundClip> callback, Action onFailed) =>
        loader.Load<SoundClip>(
            type == SoundType.BGM ? AssetFolder.Music : AssetFolder.Sounds,
            name,
            clip =>
            {
                Current.Clips.TryAdd((type, name), clip);
                callback(Current.Clips[(type, name)]);
            },
            onFailed
        );

    sealed class Held : WorldHeld<Held>
    {
        [field: DeviceWide("the sounds loaded, the same for every reader")]
        public Dictionary<(SoundType Type, string Name), SoundClip> Clips { get; } = [];
        public ResourceLoader? Loader { get; set; }
    }
}
