using Talevo.Home.Banners;

namespace Talevo.UI.Styling;

public static partial class Kit
{
    const float TabHeight = 112;

    /// <summary>Equally wide, underlined tabs in a <see cref="SingleSelect"/>.</summary>
    public static Node Tabs(string name, params string[] labels) =>
        Row(name, [.. labels.Select((label, i) => Tab($"Tab{i}", label))])
            .Justified(Align.Stretch)
            .Backed(Theme.Surface)
            .OneOf();

    /// <summary>A few choices side by side in one pill, in a <see cref="SingleSelect"/>.</summary>
    public static Node Segments(string name, params string[] labels) => SegmentRow(name, labels).OneOf();

    /// <summary>The look of <see cref="Segments"/>, for toggles that are grouped in another way.</summary>
    public static Node SegmentRow(string name, params string[] labels) =>
        Row(name, [.. labels.Select((label, i) => Segment($"Segment{i}", label))])
            .Justified(Align.Stretch)
            .Pad(8)
            .Backed(Theme.Line, Theme.Pill);

    public static Node Tab(string name, string label) =>
        TwoLooks(name, TabFace("Off", label, open: false), TabFace("On", label, open: true));

    /// <summary>One look of a tab, for tabs that code switches as pages.</summary>
    public static Node TabFace(string name, string label, bool open)
    {
        var text = BodyText("Text", label).Centered().Lines(1).Colored(open ? Theme.Primary : Theme.SecondaryText);
        var face = Layers(name, open ? text.Bold() : text).Pad(24, 0).Tall(TabHeight);
        return open ? face.Add(Block("Line", Theme.Primary, Theme.Pill).Sized(96, 8).Pinned(Anchor.Bottom)) : face;
    }

    /// <summary>A toggle of the bottom navigation.</summary>
    public static Node NavItem(string name, Icon icon, Icon filled, string label) =>
        TwoLooks(
            name,
            NavFace("Off", icon, label, open: false),
            NavFace("On", filled, label, open: true),
            Theme.CardRadius
        );

    /// <summary>One look of a navigation item, for items that code switches as pages.</summary>
    public static Node NavFace(string name, Icon icon, string label, bool open)
    {
        var text = Text("Text", label, Theme.TinySize).Centered().Lines(1);
        return Column(name, Icon(icon, 64), open ? text.Bold() : text)
            .Justified(Align.Center)
            .Tall(128)
            .Colored(open ? Theme.Primary : Theme.SecondaryText);
    }

    /// <summary>Gives a page its <see cref="UIFadeTransition"/> and cover. Put such pages in a <see cref="Panel"/>.</summary>
    public static Node Sliding(this Node page) =>
        page.Add(Block(UIFadeTransitionHelper.CoverName, Theme.Ground).Stretched().Hidden().As(out Box cover))
            .With(new AlphaGroup())
            .With(new UIFadeTransition { fadeImage = cover })
            .Set(_ => cover.IsTarget = false);

    /// <summary>Gives a button or tab a <see cref="UIWithNotice"/>, whose badge ("Notice") is a dot or a count.</summary>
    public static Node WithNotice(this Node node, bool counted = false, float insetX = 8, float insetY = 8)
    {
        var (badge, overhang) = counted ? (Badge("Badge"), 12) : (Dot("Badge"), 0);
        var pages = Pages("Notice", Panel("None"), badge)
            .Pinned(Anchor.TopRight, insetX - overhang, insetY - overhang)
            .As(out PageSelecter selecter);
        return node.Add(pages)
            .With(new UIWithNotice { _noticeSelecter = selecter, _noticeNumberText = badge.GetInChildren<UIText>() });
    }

    /// <summary>A <see cref="UICategorySelect"/>: tabs that code adds, scrolling sideways.</summary>
    public static Node TabStrip(string name) =>
        ScrollRow(name)
            .Pad(24, 0)
            .Gap(8)
            .AtLeast(height: TabHeight)
            .Set(strip =>
                strip.With(
                    new UICategorySelect
                    {
                        _scroll = strip.Require<ScrollView>(),
                        _contentParent = strip.Find("Content"),
                    }
                )
            );

    /// <summary>A <see cref="SwipeMenu"/> as wide as the screen, which loops and advances by itself.</summary>
    public static Node Carousel(string name, float pictureHeight = 608)
    {
        var menu = new SwipeMenu
        {
            pageWidth = Engine.Runtime.Screen.ReferenceSize.X,
            isAuto = true,
            isLoop = true,
            nextTimeChange = 4,
        };
        var content = Panel("Content").Pin(Anchor.TopLeft).Sized(menu.pageWidth, pictureHeight).As(out menu.objContent);
        menu.scrollRect = new()
        {
            Content = content,
            Horizontal = true,
            Vertical = false,
            Inertia = false,
            TakesWheel = false,
        };
        return Layers(
                name,
                Panel(
                        "Pages",
                        content,
                        Arrow("Left", Icons.ChevronLeft, 112).As(out menu.buttonLeft),
                        Arrow("Right", Icons.ChevronRight, 32).As(out menu.buttonRight)
                    )
                    .Tall(pictureHeight)
                    .Clipped()
                    .With(menu.scrollRect),
                Row("Dots").Gap(10).Pinned(Anchor.BottomLeft, Theme.PageMargin, 36).As(out menu.dotContent),
                BannerPage()
                    .Pin(Anchor.TopLeft)
                    .Sized(menu.pageWidth, pictureHeight)
                    .Hidden()
                    .As(out menu.imageTemplate),
                PageDot().Hidden().As(out menu.dotTemplate)
            )
            .With(menu);

        static Node Arrow(string name, Icon icon, float fromRight) =>
            GlassButton(name, icon)
                .Sized(64)
                .Part("Icon", it => it.Sized(36))
                .Pinned(Anchor.BottomRight, fromRight, 20)
                .NeverDimmed()
                .Hidden();
    }

    /// <summary>A <see cref="UIDot"/>, to lie on a picture.</summary>
    public static Node PageDot() =>
        Pages(
                "Dot",
                Block("Off", Theme.OnColor.WithAlpha(0.55f), Theme.Pill).Sized(14),
                Block("On", Theme.OnColor, Theme.Pill).Raised(Theme.KnobShadow).Sized(44, 14)
            )
            .As(out PageSelecter looks)
            .With(new UIDot { pageSelecter = looks });

    static Node BannerPage()
    {
        var slide = new UISlideShowImage();
        var picture = Picture("Picture", default(Corners)).Tappable().As(out slide.image).As(out slide.button);
        return Layers("Banner", picture).With(slide);
    }

    static Node Segment(string name, string label)
    {
        var on = Layers("On", Caption("Text", label).Bold().Colored(Theme.Primary))
            .Backed(Theme.Surface, Theme.Pill)
            .Raised();
        return TwoLooks(name, Caption("Off", label), on, Theme.Pill).Centered().Lines(1).Tall(80);
    }
}
