using System.Collections.Concurrent;

namespace Talevo.Tools.Preview.Files;

public sealed partial class ToolAssetsLoader
{
    /// <summary>The name by which a story asks for the app's own picture, and that each stand-in bears.</summary>
    const string Default = "default";

    /// <summary>The stand-ins by their built-in path: one sprite each, named as a stand-in whatever its file is called.</summary>
    [DeviceWide("the preview's stand-in pictures, drawn once")]
    static readonly ConcurrentDictionary<string, Sprite?> Defaults = new();

    // One cache for each kind of picture that a room asks for again and again; a stand-in is kept like a find.
    readonly Dictionary<string, Sprite?> characterCache = [];
    /// <summary>
    /// Each kind needs its own dictionary because the key is the bare name: an avatar and a sticker
    /// may both be called "smile".
    /// </summary>
    readonly Dictionary<string, Sprite?> avatarCache = [];
    readonly Dictionary<string, Sprite?> stickerCache = [];
    readonly Dictionary<string, Sprite?> cgCache = [];
    readonly Dictionary<string, Sprite?> miniCGCache = [];
    readonly Dictionary<string, Sprite?> backgroundCache = [];
    readonly Dictionary<string, Sprite?> coverCache = [];

    /// <summary>Frames apart from covers, so that a cover is never taken for the frame of the same name.</summary>
    readonly Dictionary<string, Sprite?> chatFrameCache = [];

    /// <summary>The kinds of picture.</summary>
    public enum ImageType
    {
        Character,
        Avatar,
        Sticker,
        CG,
        MiniCG,
        Background,
        Gallery,
        Cover,
        ChatBackground,
        ChatHeader,
        ChatFrame,
        ChatBubbleDecor,
        RelationIcon,
    }

    /// <summary>
    /// Gives one shared sprite for each built-in path: CG leads to "Tool/DefaultSprite/cg_default",
    /// while a kind without an arm of its own, such as Gallery, gets the general
    /// "Tool/DefaultSprite/default". Null when the app has no picture there.
    /// </summary>
    public static Sprite? LoadDefaultSprite(ImageType type)
    {
        var name = type switch
        {
            ImageType.Character => "character",
            ImageType.Avatar => "avatar",
            ImageType.Sticker => "sticker",
            ImageType.CG => "cg",
            ImageType.MiniCG => "mcg",
            ImageType.Background or ImageType.ChatBackground => "bg",
            ImageType.Cover => "cover",
            ImageType.ChatFrame => "chatframe",
            _ => null,
        };
        var path = name is null ? "Tool/DefaultSprite/default" : $"Tool/DefaultSprite/{name}_default";
        Log.Info($"path: {path}, type: {name}");
        // The picture is wrapped in a new sprite to carry the name "default", and its border has
        // to be copied along or it would be lost. A null result is stored as well, so a missing
        // built-in picture is not looked up again.
        return Defaults.GetOrAdd(
            path,
            static path =>
                BuiltIn.Load<Sprite>(path) is { Pixels: { } pixels } picture
                    ? new(Default, pixels) { Border = picture.Border }
                    : null
        );
    }

    /// <summary>
    /// The name comes without an extension: "smile" becomes a path ending in "avatar/smile", for
    /// which the data loader tries .png before .jpg.
    /// </summary>
    public void LoadAvatar(string name, Action<Sprite?>? callback) =>
        Cached(avatarCache, "avatar/", name, ImageType.Avatar, callback);

    public void LoadBG(string name, Action<Sprite?>? callback) =>
        Cached(backgroundCache, "bg/", name, ImageType.Background, callback);

    public void LoadCG(string name, Action<Sprite?>? callback) => Cached(cgCache, "cg/", name, ImageType.CG, callback);

    public void LoadMiniCG(string name, Action<Sprite?>? callback) =>
        Cached(miniCGCache, "minicg/", name, ImageType.MiniCG, callback);

    public void LoadCharacterSprite(string name, Action<Sprite?>? callback) =>
        Cached(characterCache, "character/", name, ImageType.Character, callback);

    public void LoadStickerSprite(string name, Action<Sprite?>? callback) =>
        Cached(stickerCache, "sticker/", name, ImageType.Sticker, callback);

    public void LoadCover(string name, Action<Sprite?>? callback) =>
        Cached(coverCache, "cover/", name, ImageType.Cover, callback);

    public void LoadChatFrameSprite(string name, Action<Sprite?>? callback) =>
        Cached(chatFrameCache, "chat/", name, ImageType.ChatFrame, callback);

    public void LoadGallery(string name, Action<Sprite?>? callback) =>
        LoadSprite(name, $"{A}gallery/{name}", ImageType.Gallery, callback);

    public void LoadChatBackground(string name, Action<Sprite?>? callback) =>
        LoadSprite(name, $"{A}chat/{name}", ImageType.ChatBackground, callback);

    public void LoadChatBackgroundV2(string name, Action<Sprite?>? callback) =>
        LoadSprite(name, $"{A}chat/background/{name}", ImageType.ChatBackground, callback);

    public void LoadChatHeader(string name, Action<Sprite?>? callback) =>
        LoadSprite(name, $"{A}chat/header/{name}", ImageType.ChatHeader, callback);

    public void LoadChatBubbleDecor(string name, Action<Sprite?>? callback) =>
        LoadSprite(name, $"{A}chat/bubble-decoration/{name}", ImageType.ChatBubbleDecor, callback);

    public void LoadRelationIcon(string name, Action<Sprite?>? callback) =>
        LoadSprite(name, $"{A}relation-icon/{name}", ImageType.RelationIcon, callback);

    public void LoadStoryCurrency(string name, Action<Sprite?>? callback) => callback?.Invoke(null);

    /// <summary>Answers from the cache when it holds the name.</summary>
    public static bool LookupImageCache(Dictionary<string, Sprite?> cache, string name, Action<Sprite?>? callback)
    {
        // Tests for the key and not for the picture, because a stored null is an answer too.
        if (!cache.TryGetValue(name, out var picture))
            return false;
        // The callback runs before this returns. True means that the request is settled; on false
        // the callback was not called, and the caller still has to load.
        callback?.Invoke(picture);
        return true;
    }

    /// <summary>
    /// This and the lookups below only report what an earlier load has left in the cache; they
    /// never start one.
    /// </summary>
    public bool LookupCharacterCache(string name, Action<Sprite?>? callback) =>
        LookupImageCache(characterCache, name, callback);

    public bool LookupAvatarCache(string name, Action<Sprite?>? callback) =>
        LookupImageCache(avatarCache, name, callback);

    public bool LookupStickerCache(string name, Action<Sprite?>? callback) =>
        LookupImageCache(stickerCache, name, callback);

    public bool LookupCGCache(string name, Action<Sprite?>? callback) => LookupImageCache(cgCache, name, callback);

    public bool LookupMiniCGCache(string name, Action<Sprite?>? callback) =>
        LookupImageCache(miniCGCache, name, callback);

    public bool LookupBackgroundCache(string name, Action<Sprite?>? callback) =>
        LookupImageCache(backgroundCache, name, callback);

    public bool LookupCoverCache(string name, Action<Sprite?>? callback) =>
        LookupImageCache(coverCache, name, callback);

    void Cached(
        Dictionary<string, Sprite?> cache,
        string folder,
        string name,
        ImageType type,
        Action<Sprite?>? callback
    )
    {
        if (LookupImageCache(cache, name, callback))
            return;
        LoadSprite(
            name,
            A + folder + name,
            type,
            picture =>
            {
                // The callback comes before the store, so a request for the same name from within
                // it misses the cache and loads again. TryAdd then keeps the first entry, where
                // Add would throw on the repeated key.
                callback?.Invoke(picture);
                cache.TryAdd(name, picture);
            }
        );
    }

    public void LoadSprite(string fileName, string path, ImageType type, Action<Sprite?>? callback) =>
        dataLoader.LoadSprite(
            fileName,
            path,
            picture =>
            {
                if (picture is null && !dataLoader.HasPicture(path))
                    Warn(
                        $"not found {fileName} at path {dataLoader.Shown(path)}. load {type} default image",
                        isUsual: fileName == Default
                    );
                callback?.Invoke(picture ?? LoadDefaultSprite(type));
            }
        );
}
