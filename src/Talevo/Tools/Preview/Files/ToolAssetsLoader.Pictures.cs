namespace Talevo.Tools.Preview.Files;

public sealed partial class ToolAssetsLoader
{
    /// <summary>The name by which a story asks for the app's own picture.</summary>
    const string Default = "default";

    readonly Dictionary<(ImageType Type, string Name), Sprite?> cache = [];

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
        return BuiltIn.Load<Sprite>(path);
    }

    public void LoadAvatar(string name, Action<Sprite?>? callback) =>
        Cached("avatar/", name, ImageType.Avatar, callback);

    public void LoadBG(string name, Action<Sprite?>? callback) => Cached("bg/", name, ImageType.Background, callback);

    public void LoadCG(string name, Action<Sprite?>? callback) => Cached("cg/", name, ImageType.CG, callback);

    public void LoadMiniCG(string name, Action<Sprite?>? callback) =>
        Cached("minicg/", name, ImageType.MiniCG, callback);

    public void LoadCharacterSprite(string name, Action<Sprite?>? callback) =>
        Cached("character/", name, ImageType.Character, callback);

    public void LoadStickerSprite(string name, Action<Sprite?>? callback) =>
        Cached("sticker/", name, ImageType.Sticker, callback);

    public void LoadCover(string name, Action<Sprite?>? callback) => Cached("cover/", name, ImageType.Cover, callback);

    public void LoadChatFrameSprite(string name, Action<Sprite?>? callback) =>
        Cached("chat/", name, ImageType.ChatFrame, callback);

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

    void Cached(string folder, string name, ImageType type, Action<Sprite?>? callback)
    {
        if (!cache.ContainsKey((type, name)))
            LoadSprite(name, A + folder + name, type, picture => cache[(type, name)] = picture);
        callback?.Invoke(cache[(type, name)]);
    }

    void LoadSprite(string fileName, string path, ImageType type, Action<Sprite?>? callback) =>
        dataLoader.LoadSprite(
            fileName,
            path,
            picture =>
            {
                if (picture is null)
                    Warn(
                        $"not found {fileName} at path {path}. load {type} default image",
                        isUsual: fileName == Default
                    );
                callback?.Invoke(picture ?? LoadDefaultSprite(type));
            }
        );
}
