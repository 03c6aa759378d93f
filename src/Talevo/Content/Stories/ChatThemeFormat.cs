/*
 * Turns one theme mapping into a ChatThemeData, through an instance that holds the mapping and the
 * theme's name. The static Read replaces a missing mapping with an empty one, so that the
 * fallbacks make up the theme, and the private Read then builds its header, bubbles and buttons.
 * Top-level keys go through Value, which is strict about blank entries, while corners and header
 * buttons quietly take a default.
 */
using Talevo.Engine.Data;
using static Talevo.Content.Stories.AssetsConfig;
using static Talevo.Content.Stories.AssetsConfig.ChatThemeData;

namespace Talevo.Content.Stories;

/// <summary>Reads one chat theme, filling in what it leaves out; its errors are worded for the story's author.</summary>
sealed class ChatThemeFormat
{
    const string White = "#FFFFFF";
    const string IsEmpty = "ว่างเปล่า โปรดแก้ไขและลองใหม่อีกครั้ง";

    readonly YamlMap theme;
    readonly string name;

    ChatThemeFormat(YamlMap theme)
    {
        this.theme = theme;
        // Read once the mapping is set and before the rest, because later error texts quote it. It
        // brings its own error text, since there is no name to quote yet.
        name = Value("name", "default", $"ข้อมูล name {IsEmpty}");
    }

    /// <summary>The theme of a mapping; without one, the default theme marked as an error.</summary>
    public static ChatThemeData Read(YamlMap? theme) =>
        new ChatThemeFormat(theme ?? []).Read() with
        {
            Error = theme is null,
        };

    ChatThemeData Read() =>
        new(
            name,
            Value("screen_type", "default"),
            Header(),
            new(Bubble("me", "#D9FFFF"), Bubble("other", White)),
            new(Value("highlight_choice", "#B1F5FF"), Value("select_choice", "#81F5FF")),
            Value("background", "")
        );

    ChatBubbleData Bubble(string side, string frameColor)
    {
        var corners = theme.Map("bubble_decorations")?.Map(side);
        return new(
            Value($"{side}_frame", frameColor),
            Value($"{side}_text_color", "#202124"),
            Value($"{side}_name_color", "#3C3C3C"),
            new(Corner("top_left"), Corner("top_right"), Corner("bottom_left"), Corner("bottom_right"))
        );

        // A missing side, corner or text gives "default" without an error.
        string Corner(string key) => corners?.Text(key) ?? "default";
    }

    HeaderData Header()
    {
        var header = Value("header", "#0194BC");
        // One key holds either a colour or a picture: "#112233" gives that colour and no image,
        // while "sky" gives white and the image "sky". A header_color key overrides the colour in
        // both cases.
        var (color, image) = header.Contains('#') ? (header, "") : (White, header);
        return new(Value("header_color", color), HeaderAlpha(), image, HeaderButtons(theme.Map("header_components")));
    }

    /// <summary>
    /// Parsing as a byte is the range check: "255" gives 1, "51" gives 0.2, and "256", "-1" or
    /// "half" throw.
    /// </summary>
    float HeaderAlpha() =>
        byte.TryParse(Value("header_alpha", "255", $"ข้อมูล header_alpha ของ {name} {IsEmpty}"), out var alpha)
            ? alpha / 255f
            : throw new FormatException(
                $"ข้อมูล header_alpha ของ {name} ไม่ถูกต้อง โปรดตั้งค่าให้ถูกต้อง *จำเป็นต้องเป็น จำนวนเต็ม 0 - 255"
            );

    static HeaderButtonComponentData HeaderButtons(YamlMap? components)
    {
        var plain = new HeaderButtonData("default", White);
        var back = Button("back", plain);
        return new(
            components?.Text("text") ?? White,
            back,
            Button("exit", back),
            Button("play", plain),
            Button("pause", plain),
            Button("skip", plain)
        );

        // Image and colour fall back separately, so exit can set its own colour and still take the
        // picture of back.
        HeaderButtonData Button(string key, HeaderButtonData basis)
        {
            var button = components?.Map("buttons")?.Map(key);
            return new(button?.Text("image_name") ?? basis.Image, button?.Text("color") ?? basis.Color);
        }
    }

    /// <summary>
    /// An absent key gives the fallback, but a key without readable text throws, so that the author
    /// hears of a half-filled line.
    /// </summary>
    string Value(string key, string fallback, string? error = null) =>
        theme.Has(key)
            ? theme.Text(key) ?? throw new FormatException(error ?? $"ข้อมูล {key} ของ theme {name} {IsEmpty}")
            : fallback;
}
