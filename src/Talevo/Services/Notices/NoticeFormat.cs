/*
 * Turns the YAML text of a notice set into a NoticeData. Parse reads the sizes first, because Page
 * gives the page size to each background, and then reads the optional window and every content
 * entry through the same Page method. Missing coordinates and sizes become 0, while an unknown
 * anchor or a number that is not finite ends the parse with a FormatException.
 */
using Talevo.Engine.Data;

namespace Talevo.Services.Notices;

/// <summary>Reads a notice set's "config.yaml".</summary>
public static class NoticeFormat
{
    static readonly Vector2 Center = new(0.5f);

    /// <exception cref="FormatException">The text does not describe a notice set.</exception>
    public static NoticeData Parse(string yaml)
    {
        var root = Yaml.ParseMap(yaml);
        var pageSize = Pair(root, "page_width", "page_height");
        return new(
            root.Text("style") ?? "default",
            Pair(root, "screen_width", "screen_height"),
            pageSize,
            root.List("window") is { } window ? Page(window, pageSize) : null,
            [.. (root.List("content") ?? []).Maps.Select(entry => Page(entry.RequiredList("page"), pageSize))]
        );
    }

    static NoticePage Page(YamlList components, Vector2 pageSize)
    {
        // When several components carry a name, the last one counts; a page without any keeps the
        // empty name.
        var name = "";
        List<NoticeImage> images = [];
        List<NoticeButton> buttons = [];
        foreach (var component in components.Maps)
        {
            name = component.Text("name") ?? name;
            // One component adds at most one picture or button, the first kind found in this
            // order; a component of no known kind is passed over.
            if (component.Map("image") is { } image)
                images.Add(Image(image));
            else if (component.Text("background") is { } background)
                images.Add(new(Center, Center, default, pageSize, background));
            // The carousel's dots take no room on the page; they are named only to be downloaded.
            else if ((component.Text("dot_selected") ?? component.Text("dot_bg")) is { } dot)
                images.Add(new(Center, Center, default, default, dot));
            else if (component.Map("button") is { } button)
                buttons.Add(
                    new(Image(button), [.. (button.List("action") ?? []).Select(Action).OfType<NoticeAction>()])
                );
        }
        return new(name, images, buttons);
    }

    static NoticeImage Image(YamlMap image)
    {
        var anchor = image.Text("anchor") ?? "center";
        // "stretch" spans the parent from (0, 0) to (1, 1); other names put both anchors on one
        // point, so "top-left" gives (0, 1) twice.
        var (min, max) = anchor == "stretch" ? (Vector2.Zero, Vector2.One) : (AnchorPoint(anchor), AnchorPoint(anchor));
        return new(min, max, Pair(image, "x", "y"), Pair(image, "width", "height"), image.RequiredText("image"));
    }

    static Vector2 AnchorPoint(string name) =>
        name switch
        {
            "center" => Center,
            "top-left" => new(0, 1),
            "top-center" => new(0.5f, 1),
            "top-right" => new(1, 1),
            "middle-left" => new(0, 0.5f),
            "middle-right" => new(1, 0.5f),
            "bottom-left" => new(0, 0),
            "bottom-center" => new(0.5f, 0),
            "bottom-right" => new(1, 0),
            _ => throw new FormatException($"Unknown anchor \"{name}\"."),
        };

    /// <summary>
    /// An entry that is not understood becomes null and is filtered out by the caller, so the
    /// button keeps its other actions.
    /// </summary>
    static NoticeAction? Action(object? entry) =>
        entry switch
        {
            "close" => new NoticeAction.Close(),
            YamlMap map when map.Text("open_url") is { } url => new NoticeAction.OpenUrl(url),
            _ => null,
        };

    static Vector2 Pair(YamlMap map, string x, string y) => new(Number(map, x), Number(map, y));

    /// <summary>
    /// Only an absent key counts as 0. A present one must hold a finite number, since NaN or
    /// infinity would spread through the layout.
    /// </summary>
    static float Number(YamlMap map, string key) =>
        !map.Has(key) ? 0
        : map.RequiredFloat(key) is var value && float.IsFinite(value) ? value
        : throw new FormatException($"\"{key}\" must be finite.");
}
