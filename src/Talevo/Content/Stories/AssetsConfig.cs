using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Talevo.Content.Stories;

/// <summary>A story's own tables: who its avatars and characters are, how its chat looks and what its gallery holds.</summary>
/// <param name="appBundle">Supplies the chat theme of a story that has none; the story preview goes without.</param>
public sealed partial class AssetsConfig(AssetsLoader assetsLoader, BundleInternal? appBundle, LoadFailed onFailed)
{
    const string Default = "default";

    readonly ConfigReader reader = new(onFailed, assetsLoader.Refresh);

    Dictionary<string, AvatarData> avatar = [];
    Dictionary<string, AnimateSticker> sticker = [];
    Dictionary<string, CharacterData> character = [];
    Dictionary<string, GalleryData> gallery = [];
    List<string> chatFrames = [];
    Dictionary<string, ChatThemeData> chatThemes = [];
    ChatThemeData chatTheme = GetChatThemeDefaultData();

    public void LoadNovelConfig(string language, Action callback) =>
        Required("character", text => StoryConfigFormats.Characters(text, language), table => character = table)(
            callback
        );

    public void LoadChatConfig(string language, Action callback) =>
        new LoadQueue(
            [
                Required("avatar", text => StoryConfigFormats.Avatars(text, language), table => avatar = table),
                Required("sticker", StoryConfigFormats.Stickers, table => sticker = table),
                reader.Step("configs/chat", FetchBaseTheme, StoryConfigFormats.BaseTheme, theme => chatTheme = theme),
                Optional("chat-theme", StoryConfigFormats.Themes, table => chatThemes = table),
                Optional("chat-frame-object", StoryConfigFormats.Frames, frames => chatFrames = frames),
            ],
            callback
        ).StartLoad();

    public void LoadGallery(Action onComplete) =>
        Required("gallery", StoryConfigFormats.Galleries, table => gallery = table)(onComplete);

    public AvatarData GetAvatarData(string key) => avatar.RowOrFallback(key, Default, "avatar");

    /// <summary>A character; an unknown one gets the default's looks under its own name.</summary>
    public CharacterData GetCharacterData(string key)
    {
        // The narrator has the empty key, and no story needs a row for that.
        var found = character.RowOrFallback(
            key == "" && !character.ContainsKey(key) ? Default : key,
            Default,
            "character"
        );
        return found.Key == key ? found : found with { Key = key, Name = key };
    }

    /// <param name="avatarId">The reader's own avatar, which stands in for the key "me".</param>
    public AnimateSticker GetAnimateSticker(string key, string? avatarId) =>
        sticker.RowOrFallback(
            key == "me" && !string.IsNullOrEmpty(avatarId) ? avatarId : key,
            Default,
            "animate sticker"
        );

    public bool IsAnimateSticker(AnimateSticker? data, string sticker) => data?.Stickers.Contains(sticker) ?? false;

    public bool IsChatFrameObject(string key) => chatFrames.Contains(key);

    /// <summary>The theme of that name, else the one named "default"; without a name, or both, the base theme.</summary>
    public ChatThemeData GetChatThemeData(string? key = null) =>
        string.IsNullOrEmpty(key)
            ? chatTheme
            : chatThemes.GetValueOrDefault(key) ?? chatThemes.GetValueOrDefault(Default, chatTheme);

    public static ChatThemeData GetChatThemeDefaultData() => ChatThemeFormat.Read([]);

    public GalleryData GetGallery(string label) => gallery.RowOrFallback(label, Default, "gallery");

    public bool TryGetGallery(string? label, [NotNullWhen(true)] out GalleryData? data)
    {
        data = null;
        return !string.IsNullOrEmpty(label) && gallery.TryGetValue(label, out data);
    }

    /// <summary>Reads RRGGBB or RRGGBBAA without "#"; what is not hexadecimal counts as 0.</summary>
    public static Color HtmlColorToColor(string data)
    {
        _ = uint.TryParse(data, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgba);
        if (data.Length <= 6)
            rgba = rgba << 8 | 0xFF;
        return new(Channel(24), Channel(16), Channel(8), Channel(0));

        float Channel(int shift) => (rgba >> shift & 0xFF) / 255f;
    }

    void FetchBaseTheme(Action<string?> deliver) =>
        assetsLoader.LoadConfigs(
            "chat",
            text =>
            {
                if (text is null && appBundle is not null)
                    ConfigReader.Fetch(appBundle, "configs/chat", deliver);
                else
                    deliver(text);
            }
        );

    Action<Action> Required<T>(string file, Func<string, T> parse, Action<T> store) =>
        reader.Step(file, deliver => assetsLoader.LoadConfigs(file, deliver), parse, store);

    Action<Action> Optional<T>(string file, Func<string, T> parse, Action<T> store) =>
        reader.Step(file, deliver => assetsLoader.LoadConfigs(file, text => deliver(text ?? "")), parse, store);
}
