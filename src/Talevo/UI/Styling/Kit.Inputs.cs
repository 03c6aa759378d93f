/*
 * Builds the form controls: text fields, toggles, sliders and drop-downs. A factory lays out its
 * nodes first, catches the parts it needs through out parameters or locals, and hands them to the
 * control component it attaches to the outer node. Toggles, the slider and the drop-down pass
 * through Pressable or Washed, which set the tinted graphic and add dimming and sound; Field and
 * ProgressBar attach their control directly. OneOf collects the toggles present when it is called,
 * inactive ones too, so add the choices before calling it.
 */
namespace Talevo.UI.Styling;

public static partial class Kit
{
    /// <summary>A <see cref="TextField"/> in a box. It is a row: add a button to put one at its end.</summary>
    public static Node Field(string name, string placeholder, Icon? icon = null)
    {
        // TextArea finds these nodes again by the paths "Area" and "Area/Placeholder", so a
        // renamed node must be renamed there too. Hint and typed text share one layered area and
        // so start at the same place.
        var area = Layers(
            "Area",
            BodyText("Placeholder", placeholder).Colored(Theme.Hint).Lines(1).As(out UIText hint),
            BodyText("Text").As(out UIText typed)
        );
        area.Flex().At(y: Align.Stretch);
        var row = icon is null ? Row(name, area) : Row(name, Icon(icon, 52).Colored(Theme.SecondaryText), area);
        return row.Gap(16)
            .Pad(32, 0)
            .Tall(Theme.ButtonHeight)
            .Backed(Theme.Ground, Theme.CardRadius)
            .Outlined(Theme.Line)
            .With(
                new TextField
                {
                    Label = typed,
                    Placeholder = hint,
                    CaretColor = Theme.Primary,
                }
            )
            .With(new FocusOutline());
    }

    /// <summary>A <see cref="Field"/> of several lines.</summary>
    public static Node TextArea(string name, string placeholder, int lines = 4) =>
        Field(name, placeholder)
            .Set<TextField>(field => field.MultiLine = true)
            .Part("Area/Placeholder", hint => hint.Lines(lines))
            .TextAt(TextAlignment.TopLeft)
            .Pad(32, 24)
            .Tall(lines * Theme.BodySize * 1.5f + 48)
            .Part("Area", area => area.Tall(lines * Theme.BodySize * 1.5f));

    /// <summary>A <see cref="ToggleEx"/> that shows one of two looks.</summary>
    public static Node TwoLooks(string name, Node off, Node on, Corners? radius = null) =>
        Washed(Layers(name, off, on.Hidden()), new ToggleEx { OffMark = off, OnMark = on }, radius);

    /// <summary>An on-off switch.</summary>
    public static Node Switch(string name)
    {
        // The knob is 56 in a track 72 high, which leaves 8 above and below, the same as its inset
        // from the left. Across, 124 - 56 - 2 × 8 = 52 remains for it to travel.
        var knob = Block("Knob", Theme.Surface, Theme.Pill).Raised(Theme.KnobShadow).Sized(56).Pinned(Anchor.Left, 8);
        var track = Panel(name, knob).Sized(124, 72).Backed(Theme.Track, Theme.Pill);
        // The tint goes to the track's box, not to the knob. With no tints passed, Pressable uses
        // Darken, whose disabled colour is white, so fading is left to DimWhenDisabled.
        return Pressable(track, new ToggleEx(), track.Require<Box>()).With(new SwitchLook { Knob = knob });
    }

    public static Node Checkbox(string name, string text) =>
        Marked(
            name,
            text,
            Theme.SmallRadius,
            Layers("On", Icon(Icons.Check, 44).Colored(Theme.OnColor)).Backed(Theme.Primary, Theme.SmallRadius)
        );

    /// <summary>One of several choices; put them in <see cref="OneOf"/>.</summary>
    public static Node Radio(string name, string text) =>
        Marked(
            name,
            text,
            Theme.Pill,
            Layers("On", Block("Dot", Theme.Primary, Theme.Pill).Sized(30))
                .Backed(Theme.Surface, Theme.Pill)
                .Outlined(Theme.Primary, 4)
        );

    /// <summary>Makes the toggles inside the node a <see cref="SingleSelect"/> group.</summary>
    public static Node OneOf(this Node node) =>
        node.With(new SingleSelect { togglesList = [.. node.AllInChildren<Toggle>(includeInactive: true)] });

    public static Node Slider(string name)
    {
        // Half of this is the padding at each side: the track ends 28 in from the node's edges,
        // room for a handle centred on either end.
        const float knob = 56;
        var slider = Layers(
            name,
            Bar("Track", Theme.Primary, out var fill)
                .Tall(12)
                .Add(
                    Block("Handle", Theme.Surface, Theme.Pill)
                        .Outlined(Theme.Primary, 6)
                        .Raised(Theme.KnobShadow)
                        .Sized(knob)
                        .As(out Box handle)
                )
        );
        // The node is 80 high around a track of 12, so a press need not hit the thin bar. State
        // tints show on the handle alone.
        return Pressable(slider.Pad(knob / 2, 0).Tall(80), new Slider { Fill = fill, Handle = handle.Node }, handle);
    }

    /// <summary>A <see cref="Engine.Widgets.Slider"/> that only code moves.</summary>
    public static Node ProgressBar(string name, Color? color = null) =>
        Bar(name, color ?? Theme.Primary, out var fill).Tall(16).With(new Slider { Fill = fill, Enabled = false });

    public static Node Dropdown(string name, params string[] options)
    {
        // The template for the option rows, kept hidden. Tappable has to come before As, since it
        // is what adds the Button caught here.
        var option = Row("Option", BodyText("Text").Lines(1))
            .Pad(32, 0)
            .Tall(96)
            .Tappable()
            .Hidden()
            .As(out Button row);
        // Docked at the box's bottom edge with its pivot on top, the list hangs below the box.
        // Five rows need 5 × 96 + 2 × 16 = 512 and fit; six need 608, over the limit of 560, and
        // scroll.
        var list = Column("List", ScrollColumn("Options", option).Pad(0, 16))
            .Backed(Theme.Surface, Theme.CardRadius)
            .Raised(Theme.FloatingShadow)
            .AtMost(height: 560)
            .Docked(Anchor.Bottom, insetY: -8)
            .Set(it => it.Pivot = Anchor.Top)
            .Hidden();
        var box = Row(name, BodyText("Text").Lines(1).Flex().As(out UIText caption), Icon(Icons.ChevronDown, 48), list)
            .Pad(32, 0)
            .Tall(Theme.ButtonHeight)
            .Backed(Theme.Ground, Theme.CardRadius)
            .Outlined(Theme.Line);
        // No radius is passed, so the wash takes the rounding of the box's own background.
        return Washed(
            box,
            new Dropdown
            {
                Caption = caption,
                List = list,
                RowTemplate = row,
                Options = options,
            }
        );
    }

    /// <summary>
    /// The fill is handed out because the Slider control needs it, while the returned track can
    /// still take children, such as the handle.
    /// </summary>
    static Node Bar(string name, Color color, out Node fill) =>
        Panel(name, fill = Block("Fill", color, Theme.Pill)).Backed(Theme.Track, Theme.Pill);

    /// <summary>
    /// Shared by Checkbox and Radio, which differ in the radius and the "On" mark. The toggle sits
    /// on the whole row, so the label belongs to the pressable area too.
    /// </summary>
    static Node Marked(string name, string text, Corners radius, Node on)
    {
        var off = Block("Off", Theme.Surface, radius).Outlined(Theme.Hint, 4);
        var row = Row(name, Layers("Mark", off, on.Hidden()).Sized(56), BodyText("Text", text))
            .Gap(24)
            .AtLeast(height: 88);
        // The row has no background box of its own, so the "Off" mark's box takes the state tints.
        return Pressable(row, new ToggleEx { OffMark = off, OnMark = on }, off.Require<Box>());
    }
}
