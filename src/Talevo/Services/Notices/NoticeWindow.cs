/*
 * Builds the node tree of a notice set in one of two styles. The slider style instantiates a
 * template whose ControlSlider later asks for its pages one at a time; the default style creates
 * all pages at once, hidden, and opens them in turn. Both get their pages from CreateNoticePage,
 * and their Close buttons either end the window or step to the next page. The finished window owns
 * the sprites it was given and disposes them when it is destroyed.
 */
namespace Talevo.Services.Notices;

/// <summary>Builds a notice set on screen: pages one after another, or a framed carousel.</summary>
public static class NoticeWindow
{
    const string WindowName = "UINotice";
    const string SliderTemplate = "Qor.Notice/Notice";

    public static Node CreateNotice(NoticeData data, Dictionary<string, Sprite> sprites)
    {
        var window = data.IsSlider ? CreateStyleSlider(data, sprites) : CreateStyleDefault(data, sprites);
        window.Name = WindowName;
        // For a set laid out 1080 units high, a screen of 2160 gives a scale of 2.
        window.Attach(new NoticeScaler { ReferenceHeight = data.ScreenSize.Y });
        window.Destroyed += () =>
        {
            foreach (var sprite in sprites.Values)
                sprite.Dispose();
            // The caller shares this dictionary, so clearing it also keeps later lookups from
            // finding disposed sprites.
            sprites.Clear();
        };
        // In the default style this is the first page, and the rest stay inactive. In the slider
        // style it is the template's Root, so the backdrop around it does not grow. A set without
        // pages has nothing to open.
        if (window.Children is [var first, ..])
            ScaleToOpen(first);
        return window;
    }

    /// <summary>A detached, inactive page.</summary>
    public static Node CreateNoticePage(
        NoticeData data,
        string name,
        NoticePage content,
        Dictionary<string, Sprite> sprites
    )
    {
        // The page stays hidden until ScaleToOpen, the carousel or the slider's frame code
        // activates it.
        var page = new Node(name) { Active = false, Size = data.PageSize }.Pin(Anchor.Center);
        foreach (var (index, image) in content.Images.Index())
            page.Add(Picture($"image{index}", image, sprites));
        foreach (var (index, button) in content.Buttons.Index())
        {
            var picture = Picture($"button{index}", button.Image, sprites);
            // Each action adds its own handler, so one press can both open an address and close;
            // an action that is not OpenUrl closes.
            var clicked = picture.Attach(new Button { Target = picture.Get<Image>() }).Clicked;
            foreach (var action in button.Actions)
                clicked.Add(
                    action is NoticeAction.OpenUrl link
                        ? () => OpenUrlExtension.OpenUrl(link.Url)
                        : () => Close(data, page)
                );
            page.Add(picture);
        }
        return page;
    }

    [Template(SliderTemplate)]
    static Node Slider()
    {
        var dot = Kit.Panel("Dot", Kit.Block("Selected", Theme.OnColor, Theme.Pill).As(out Node mark))
            .Backed(Theme.Hint, Theme.Pill)
            .Sized(32)
            .With(new Toggle { OnMark = mark }, out var templateDot);
        var view = Kit.Panel(
                "View",
                Kit.Panel("Frame", Kit.Panel("Strip").As(out Node strip))
                    .Clipped(Theme.DialogRadius)
                    .As(out Node frame),
                Kit.Row("Dots", dot)
                    .Gap(24)
                    .Justified(Align.Center)
                    .Sized(Screen.ReferenceSize.X, 72)
                    .With(new ToggleGroup())
                    .Pin(Anchor.Bottom, new(0, -96))
                    .As(out Node dots)
            )
            .With(
                new ControlSlider
                {
                    Rect = strip,
                    ControlView = frame,
                    DotRoot = dots,
                    TemplateDot = templateDot,
                }
            );
        // CreateStyleSlider finds nodes by these names, as in "Root/Window/Content/View", so a
        // rename here must be repeated there.
        return Kit.Panel("Notice", Kit.Panel("Root", Kit.Panel("Window", Kit.Panel("Content", view))))
            .Backed(Theme.Scrim)
            .Blocking()
            .With(Overlay());
    }

    /// <summary>
    /// Pages are named by their position, "0", "1" and so on, instead of their published names,
    /// because Close finds the next page by number.
    /// </summary>
    static Node CreateStyleDefault(NoticeData data, Dictionary<string, Sprite> sprites) =>
        new Node(WindowName, [.. data.Pages.Select((page, index) => CreateNoticePage(data, $"{index}", page, sprites))])
            .With(Overlay())
            .Spawn();

    static Node CreateStyleSlider(NoticeData data, Dictionary<string, Sprite> sprites)
    {
        var window = Templates.Instantiate(SliderTemplate);
        window.Find("Root")!.Size = data.ScreenSize;
        window.Find("Root/Window/Content/View")!.Size = data.PageSize;
        if (data.Window is { } content)
        {
            var frame = CreateNoticePage(data, "window", content, sprites).Spawn(window.Find("Root/Window"));
            // First among its siblings, the frame lies behind the content. It must be activated by
            // hand, as pages are made inactive.
            frame.Index = 0;
            frame.Active = true;
        }
        return window;
    }

    static Canvas Overlay() => OverlaySettings.Panel(OverlaySettings.NoticeOrder);

    static Node Picture(string name, NoticeImage image, Dictionary<string, Sprite> sprites)
    {
        var node = new Node(name)
            .Anchor(image.AnchorMin, image.AnchorMax)
            .With(new Image { Sprite = sprites.GetValueOrDefault(image.Picture) });
        (node.Position, node.SizeDelta) = (image.Position, image.Size);
        return node;
    }

    static void Close(NoticeData data, Node page)
    {
        // A carousel page closes the whole window through its canvas. In the default style,
        // closing page "0" opens "1" and removes only "0"; when no next page is found the parent
        // goes, which is the window itself, and its sprites with it.
        if (data.IsSlider)
            page.GetInParents<Canvas>()?.Node.Destroy();
        else if (int.TryParse(page.Name, out var index) && page.Parent?.Find($"{index + 1}") is { } next)
        {
            ScaleToOpen(next);
            page.Destroy();
        }
        else
            (page.Parent ?? page).Destroy();
    }

    /// <summary>Shows the page and lets it grow from nothing to its size.</summary>
    public static void ScaleToOpen(Node node)
    {
        node.Active = true;
        node.Scale = Vector2.Zero;
        Tween.ScaleTo(node, Vector2.One, 0.5f);
    }
}
