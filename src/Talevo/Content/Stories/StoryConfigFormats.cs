/*
 * Parses a story's YAML texts into dictionaries and lists that are looked up by key. Items drops
 * the entries that lack a required key, and OptionalItems also accepts an empty text; the table
 * methods then map what is left to records. ToDictionary throws on a repeated key, so keys must be
 * unique within a file. Themes are read by ChatThemeFormat, and there a faulty entry ends the list
 * instead of throwing.
 */
using Talevo.Engine.Data;
using static Talevo.Content.Stories.AssetsConfig;
using ImageType = Talevo.Content.Stories.AssetsConfig.ImageWithThumb.ImageType;

namespace Talevo.Content.Stories;

/// <summary>Turns a story's configuration texts into its tables. An incomplete item is left out; a broken file throws.</summary>
public static class StoryConfigFormats
{
    public static Dictionary<string, AvatarData> Avatars(string text, string language) =>
        Items(text, "avatar", "image", "name")
            .Select(item => new AvatarData(Text(item, "avatar"), DisplayName(item, language), Text(item, "image")))
            .ToDictionary(avatar => avatar.Key);

    /// <summary>
    /// An empty text still gives the "default" row, which has no stickers. The file must not define
    /// "default" itself, as the appended row would then be a duplicate and throw.
    /// </summary>
    public static Dictionary<string, AnimateSticker> Stickers(string text) =>
        OptionalItems(text, "avatar", "stickers")
            .Select(item => new AnimateSticker(Text(item, "avatar"), Set(item, "stickers")))
            .Append(new("default", new HashSet<string>()))
            .ToDictionary(stickers => stickers.Key);

    /// <summary>
    /// A character without have_animation counts as not animated; when the key is there, it is read
    /// as a required boolean.
    /// </summary>
    public static Dictionary<string, CharacterData> Characters(string text, string language) =>
        Items(text, "character", "model", "name", "action", "msg_color", "name_bgcolor")
            .Select(item => new CharacterData(
                Text(item, "character"),
                DisplayName(item, language),
                Text(item, "model"),
                Set(item, "action"),
                HtmlColorToColor(Text(item, "msg_color")),
                HtmlColorToColor(Text(item, "name_bgcolor")),
                item.Has("have_animation") && item.RequiredBool("have_animation")
            ))
            .ToDictionary(character => character.Key);

    /// <summary>
    /// As with the stickers, the "default" row is appended here and must not appear in the file.
    /// </summary>
    public static Dictionary<string, GalleryData> Galleries(string text) =>
        OptionalItems(text, "label", "title", "image", "collect")
            .Select(item => new GalleryData(
                Text(item, "label"),
                Text(item, "title"),
                Text(item, "image"),
                Pictures(item)
            ))
            .Append(new("default", "default", "default", []))
            .ToDictionary(gallery => gallery.Label);

    /// <summary>
    /// An empty text passes null on, which gives the default theme with its Error mark.
    /// </summary>
    public static ChatThemeData BaseTheme(string text) =>
        ChatThemeFormat.Read(Yaml.Parse(text) is null ? null : Yaml.ParseMap(text));

    /// <summary>The named themes up to the first faulty one, which is logged.</summary>
    public static Dictionary<string, ChatThemeData> Themes(string text)
    {
        // Parsed outside the try, so a text that isn't a list throws to the caller, while faults
        // in single themes are caught below.
        var items = OptionalItems(text);
        var themes = new Dictionary<string, ChatThemeData>();
        try
        {
            // Select reads the themes one at a time, so those before a faulty one are already
            // stored when it throws. A repeated name makes Add throw and ends the list too; two
            // themes without a name clash in this way, as both are called "default".
            foreach (var theme in items.Select(ChatThemeFormat.Read))
                themes.Add(theme.Name, theme);
        }
        catch (Exception e) when (e is FormatException or ArgumentException)
        {
            Log.Error("พบข้อผิดพลาดในการโหลด chat-theme.yaml\nerror: " + e.Message);
        }
        return themes;
    }

    /// <summary>
    /// A text that is empty, isn't a mapping or has no frames gives an empty list.
    /// </summary>
    public static List<string> Frames(string text) => [.. (Yaml.Parse(text) as YamlMap)?.List("frames")?.Texts ?? []];

    /// <summary>
    /// Keeps the positions in step with the file: the entries image "a", blank, cg "b" give a, a,
    /// b. A blank first entry has nothing to repeat and becomes a NONE picture.
    /// </summary>
    static List<ImageWithThumb> Pictures(YamlMap gallery)
    {
        var pictures = new List<ImageWithThumb>();
        foreach (var entry in gallery.List("collect")?.Maps ?? [])
            // An entry without a picture still takes a place, since the server numbers the entries.
            pictures.Add(Picture(entry) ?? pictures.LastOrDefault() ?? new(ImageType.NONE, "", ""));
        return pictures;
    }

    /// <summary>
    /// The first key found wins, in the order image, cg, mini_cg. Image "a" gets the thumbnail name
    /// "a_thumb", whereas a mini_cg serves as its own thumbnail.
    /// </summary>
    static ImageWithThumb? Picture(YamlMap entry) =>
        entry.Text("image") is { } image ? new(ImageType.IMAGE, image + "_thumb", image)
        : entry.Text("cg") is { } cg ? new(ImageType.BACKGROUND, cg + "_thumb", cg)
        : entry.Text("mini_cg") is { } mini ? new(ImageType.MINICG, mini, mini)
        : null;

    /// <summary>
    /// The name key holds the Thai text, so Thai skips alt_name. Another language takes its entry
    /// there, and falls back on the Thai name when it has none.
    /// </summary>
    static string DisplayName(YamlMap item, string language)
    {
        var isThai = language.Equals("th", StringComparison.OrdinalIgnoreCase);
        return (isThai ? null : item.Map("alt_name")?.Text(language)) ?? Text(item, "name");
    }

    static IEnumerable<YamlMap> Items(string text, params string[] keys) =>
        Yaml.ParseList(text).Maps.Where(item => item.Has(keys));

    /// <summary>
    /// The check for null comes first because Items goes through ParseList, which is meant for a
    /// text that holds a list.
    /// </summary>
    static IEnumerable<YamlMap> OptionalItems(string text, params string[] keys) =>
        Yaml.Parse(text) is null ? [] : Items(text, keys);

    static string Text(YamlMap item, string key) => item.Text(key) ?? "";

    static HashSet<string> Set(YamlMap item, string key) => [.. item.List(key)?.Texts ?? []];
}
