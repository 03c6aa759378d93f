using Talevo.Story.Script;

namespace Talevo.Story.Loading;

/// <summary>A room's asset cache: filled ahead of the commands, so that the readers never wait while they play.</summary>
/// <param name="avatarId">The reader's own avatar, which stands in for the key "me".</param>
public sealed partial class RoomResourcePreloader(
    AssetsLoader assetsLoader,
    AssetsConfig assetsConfig,
    string? avatarId = null
)
{
    readonly Dictionary<string, object> data = [];

    /// <summary>Raised when a <see cref="Preload"/> starts.</summary>
    public event Action? OnLoading;

    /// <summary>Raised when a <see cref="Preload"/> has finished, before its callback.</summary>
    public event Action? OnLoaded;

    /// <summary>Loads what the commands name. With nothing to load, the callback runs before this returns.</summary>
    public void Preload(
        IReadOnlyList<ICommand> commands,
        Action? preloadedCallback,
        Action<float>? onAssetLoaded = null
    )
    {
        OnLoading?.Invoke();
        var loader = new ParallelLoader();
        foreach (var request in commands.SelectMany(Requests).Distinct())
            Load(request, loader, onAssetLoaded);
        loader.Wait(() =>
        {
            OnLoaded?.Invoke();
            preloadedCallback?.Invoke();
        });
    }

    /// <summary>Keeps the counted loading overlay up while any later preload runs.</summary>
    public void ShowOverlayWhileLoading()
    {
        var loading = new Queue<Action>();
        OnLoading += () => loading.Enqueue(UILoadingAutoClose.New());
        OnLoaded += () =>
        {
            if (loading.TryDequeue(out var close))
                close();
        };
    }

    /// <summary>A cached <see cref="Sprite"/>, <see cref="SoundClip"/> or template <see cref="Node"/>.</summary>
    /// <param name="paramName">One of <see cref="AssetGroup"/>.</param>
    public T? Get<T>(string paramName, string? path)
        where T : class
    {
        if (!data.TryGetValue(MakeKey(paramName, path), out var asset))
            Log.Error($"{paramName} {path} not found");
        else if (asset is not T)
            Log.Error($"{paramName} {path} not invid type");
        return asset as T;
    }

    public bool CheckExist(string paramName, string? name) => data.ContainsKey(MakeKey(paramName, name));

    /// <summary>Loads the bubble decorations of a room's theme, one after another.</summary>
    public void LoadChatBubbleDecors(string? theme, Action callback)
    {
        var (me, other) = assetsConfig.GetChatThemeData(theme).Bubbles;
        var task = new ChatDecorationLoadingTask(callback);
        foreach (var (corner, name) in AssetGroup.Corners(me.Decoration).Concat(AssetGroup.Corners(other.Decoration)))
            task.AddTask(next => LoadBubbleDecor(corner, name, next));
        task.Begin();
    }

    static string MakeKey(string param, string? name) => $"{param}-{name}";

    void LoadBubbleDecor(string paramName, string key, Action onComplete) =>
        assetsLoader.LoadChatBubbleDecor(
            key,
            picture =>
            {
                AddToData(picture, paramName, key);
                onComplete();
            }
        );

    void AddToData(object? value, string paramName, string name)
    {
        if (value is not null)
            data.TryAdd(MakeKey(paramName, name), value);
    }

    void Load(Request request, ParallelLoader loader, Action<float>? progress)
    {
        var (type, paramName, name, overrideName) = request;
        if (CheckExist(paramName, name))
            return;
        if (Operation(type) is not { } load)
        {
            Log.Warning($"Unhandled AssetsType: {type} for asset: {name}");
            return;
        }
        load(
            string.IsNullOrEmpty(overrideName) ? name : overrideName,
            loader.NewCallbackProxy<object?>(
                asset => AddToData(asset, paramName, name),
                type == AssetsType.Avatar ? null : progress
            )
        );
    }

    Action<string, Action<object?>>? Operation(AssetsType type) =>
        type switch
        {
            AssetsType.Avatar => LoadAvatar,
            AssetsType.BG => assetsLoader.LoadBG,
            AssetsType.BGM => assetsLoader.LoadBGM,
            AssetsType.CG => assetsLoader.LoadCG,
            AssetsType.MiniCG => assetsLoader.LoadMiniCG,
            AssetsType.Character => assetsLoader.LoadCharacter,
            AssetsType.CharacterSprite => assetsLoader.LoadCharacterSprite,
            AssetsType.Sound => assetsLoader.LoadSound,
            AssetsType.Sticker => assetsLoader.LoadSticker,
            AssetsType.StickerSprite => assetsLoader.LoadStickerSprite,
            AssetsType.ChatFrame => assetsLoader.LoadChatFrame,
            AssetsType.ChatFrameSprite => assetsLoader.LoadChatFrameSprite,
            _ => null,
        };

    void LoadAvatar(string key, Action<object?> callback) =>
        assetsLoader.LoadAvatar(assetsConfig.GetAvatarData(key).Sprite, callback);
}
