/*
 * Answers requests for story assets from a cache, or loads them along a chain of places. Load
 * joins requests for the same key and tries the story bundle; LoadFallback and LoadDefault then
 * turn to the app-wide bundle, and Finish ends the chain by caching the result and delivering it
 * to the waiting callbacks. The cache holds its assets until Refresh or Dispose releases them.
 */
namespace Talevo.Content.Stories;

/// <summary>Loads a story's assets from its bundle, each once, and falls back on the app-wide bundle.</summary>
public sealed class RemoteAssetsLoader(BundleExternal storyBundle, BundleInternal appBundle) : AssetsLoader
{
    // One name can be a template and a picture at once, so the kind is part of the key.
    readonly Dictionary<Key, ILoadedAsset<object>> cache = [];
    /// <summary>
    /// Collects the callbacks that wait for a load under way, so that several requests for one key
    /// cost one download.
    /// </summary>
    readonly SharedLoads<Key, object?> loading = new();
    /// <summary>
    /// Lets a load find out whether Dispose ran between its start and its end. Refresh doesn't
    /// count here, so loads under way are still cached after it.
    /// </summary>
    int disposals;

    public void LoadAvatar(string name, Action<Sprite?>? callback) => Load(AssetsType.Avatar, name, callback);

    public void LoadBG(string name, Action<Sprite?>? callback) => Load(AssetsType.BG, name, callback);

    public void LoadBGM(string name, Action<SoundClip?>? callback) => Load(AssetsType.BGM, name, callback);

    public void LoadCG(string name, Action<Sprite?>? callback) => Load(AssetsType.CG, name, callback);

    public void LoadMiniCG(string name, Action<Sprite?>? callback) => Load(AssetsType.MiniCG, name, callback);

    public void LoadStoryCurrency(string name, Action<Sprite?>? callback) =>
        Load(AssetsType.StoryCurrency, name, callback);

    public void LoadCharacter(string name, Action<Node?>? callback) => Load(AssetsType.Character, name, callback);

    public void LoadCharacterSprite(string name, Action<Sprite?>? callback) =>
        Load(AssetsType.CharacterSprite, name, callback);

    public void LoadSound(string name, Action<SoundClip?>? callback) => Load(AssetsType.Sound, name, callback);

    public void LoadSticker(string name, Action<Node?>? callback) => Load(AssetsType.Sticker, name, callback);

    public void LoadStickerSprite(string name, Action<Sprite?>? callback) =>
        Load(AssetsType.StickerSprite, name, callback);

    public void LoadGallery(string name, Action<Sprite?>? callback) => Load(AssetsType.Gallery, name, callback);

    public void LoadCover(string name, Action<Sprite?>? callback) => Load(AssetsType.Cover, name, callback);

    /// <summary>
    /// The Chat kind serves templates, frame sprites and backgrounds alike. A template and a sprite
    /// of the same name stay apart in the cache by their type, while a frame sprite and a
    /// background of the same name share one entry.
    /// </summary>
    public void LoadChatFrame(string name, Action<Node?>? callback) => Load(AssetsType.Chat, name, callback);

    public void LoadChatFrameSprite(string name, Action<Sprite?>? callback) => Load(AssetsType.Chat, name, callback);

    public void LoadChatBackground(string name, Action<Sprite?>? callback) => Load(AssetsType.Chat, name, callback);

    public void LoadChatBackgroundV2(string name, Action<Sprite?>? callback) =>
        Load(AssetsType.ChatBackground, name, callback);

    public void LoadChatHeader(string name, Action<Sprite?>? callback) => Load(AssetsType.ChatHeader, name, callback);

    public void LoadChatBubbleDecor(string name, Action<Sprite?>? callback) =>
        Load(AssetsType.ChatBubbleDecoration, name, callback);

    public void LoadConfigs(string name, Action<string?>? callback) => Load(AssetsType.Configs, name, callback);

    public void LoadRelationIcon(string name, Action<Sprite?>? callback) =>
        Load(AssetsType.RelationIcon, name, callback);

    public void Refresh(Action done)
    {
        // Dropping the cached texts makes the next LoadConfigs go back to the bundle; pictures,
        // sounds and templates stay cached. This comes before the bundle's refresh, so that done
        // finds no old text in the cache.
        Release(key => key.Type == AssetsType.Configs);
        storyBundle.Refresh(done);
    }

    public void Dispose()
    {
        // Raised so that loads still under way see the change in Finish and release their assets,
        // which the Release below can't reach because they aren't cached yet.
        disposals++;
        Release(_ => true);
    }

    void Release(Func<Key, bool> which)
    {
        // The matching keys are copied to a list first, because the loop removes entries from the
        // dictionary that it would otherwise be walking.
        foreach (var key in cache.Keys.Where(which).ToList())
        {
            cache[key].Release();
            cache.Remove(key);
        }
    }

    void Load<T>(AssetsType type, string name, Action<T?>? callback)
        where T : class
    {
        // The requested type is part of the key, which is what makes the casts of the cached and
        // the delivered asset valid.
        var key = new Key(type, name, typeof(T));
        if (cache.TryGetValue(key, out var cached))
        {
            callback?.Invoke((T)cached.Result[0]);
            return;
        }
        // Join registers the callback in either case; a false result means that another request
        // has already started the load, and its Finish will answer this one too.
        if (!loading.Join(key, asset => callback?.Invoke((T?)asset)))
            return;
        // Must be taken before the load starts, as the bundle may answer at any time after that.
        var disposalsAtStart = disposals;
        Try<T>(storyBundle, type.Address(name), Finish, () => LoadFallback<T>(type, name, Finish));

        void Finish(LoadedAsset<T>? loaded)
        {
            // Caching comes before delivery, so a callback that asks for the same asset again
            // finds it in the cache. A null result isn't cached, so a later request goes through
            // the whole chain again.
            if (loaded is not null && disposals == disposalsAtStart)
                cache[key] = loaded;
            else
                loaded?.Release();
            loading.Deliver(key, loaded?.Result[0]);
        }
    }

    /// <summary>
    /// Configuration texts end here with null, since no default text could replace them. Kinds
    /// shared with the app get a second try under the same address in the app-wide bundle, and the
    /// others go straight to their kind's default.
    /// </summary>
    void LoadFallback<T>(AssetsType type, string name, Action<LoadedAsset<T>?> callback)
        where T : class
    {
        if (type == AssetsType.Configs)
            callback(null);
        else if (type.IsSharedWithApp())
        {
            Log.Warning($"Fallback {type} name {name}");
            Log.Info("Asset = " + type.Address(name));
            Try(appBundle, type.Address(name), callback, () => LoadDefault(type, name, callback));
        }
        else
            LoadDefault(type, name, callback);
    }

    /// <summary>
    /// The default asset travels back through the same callback, so Load caches it under the name
    /// that was asked for, and further requests for the missing name don't search again while it is
    /// cached.
    /// </summary>
    void LoadDefault<T>(AssetsType type, string name, Action<LoadedAsset<T>?> callback)
        where T : class
    {
        Log.Warning($"Assets {type} name {name} not found");
        Try(appBundle, type.DefaultAddress(), callback, GiveUp);

        // Ends the chain with null rather than silence, because the callbacks gathered in Load
        // wait for an answer.
        void GiveUp()
        {
            Log.Warning($"Assets {type} default not found");
            callback(null);
        }
    }

    // A failed download counts as a missing asset: a story goes on with a stand-in rather than stop.
    static void Try<T>(BundleBase bundle, string address, Action<LoadedAsset<T>> found, Action otherwise)
        where T : class =>
        bundle.Load<T>(
            address,
            result =>
            {
                if (result.Data is { } data)
                    found(data);
                else
                    otherwise();
            }
        );

    readonly record struct Key(AssetsType Type, string Name, Type Kind);
}
