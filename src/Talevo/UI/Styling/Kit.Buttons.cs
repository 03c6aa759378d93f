namespace Talevo.UI.Styling;

// Every button carries a Button and a ButtonManager; its label is "Text" and its pictogram "Icon".
public static partial class Kit
{
    /// <summary>The name of a dialog's main button.</summary>
    public const string MainButton = "ButtonDynamicTextTemplate";

    static readonly StateTints Darken = new(StateTints.Default.Colors with { Disabled = Color.White });

    static readonly StateTints Wash = new(
        new(
            Color.White.WithAlpha(0),
            Color.White.WithAlpha(0.5f),
            Color.White,
            Color.White.WithAlpha(0),
            Color.White.WithAlpha(0)
        )
    );

    public static Node Button(string name, string text, ButtonLook look, Icon? icon = null)
    {
        var button = Pill(name, text, icon).Colored(look.Ink).Backed(look.Top, Theme.Pill).Outlined(look.Border);
        if (look.Top != look.Bottom)
            button.Shaded(look.Top, look.Bottom);

        // A white label that faded along with its pill could not be read any more.
        return look.Ink == Theme.OnColor
            ? Pressable(button, new Button(), button.Require<Box>(), StateTints.Default).NeverDimmed()
            : Pressable(button, new Button(), button.Require<Box>());
    }

    public static Node PrimaryButton(string name, string text, Icon? icon = null) =>
        Button(name, text, ButtonLook.Primary, icon);

    public static Node SecondaryButton(string name, string text, Icon? icon = null) =>
        Button(name, text, ButtonLook.Secondary, icon);

    public static Node PrimaryButton(string name, string text, out ButtonManager button) =>
        PrimaryButton(name, text).As(out button);

    public static Node SecondaryButton(string name, string text, out ButtonManager button) =>
        SecondaryButton(name, text).As(out button);

    /// <summary>A label alone, for a lesser action or a link.</summary>
    public static Node TextButton(string name, string text, Icon? icon = null) =>
        Pill(name, text, icon).Colored(Theme.Primary).Tall(Theme.SmallButtonHeight).Pad(24, 0).Tappable(Theme.Pill);

    /// <summary>The link from a section's header to its whole list.</summary>
    public static Node SeeAllButton() =>
        TextButton("SeeAll", "ดูทั้งหมด")
            .Add(Icon(Icons.ChevronRight, 36).Colored(Theme.Primary))
            .TextSize(Theme.CaptionSize)
            .Gap(4);

    public static Node IconButton(string name, Icon icon) => Layers(name, Icon(icon)).Sized(104).Tappable(Theme.Pill);

    public static Node BackButton(string name = "BackButton") =>
        IconButton(name, Icons.Back).Sounding(SoundFxPlayerEx.ButtonSoundType.Back);

    /// <summary>A white icon on a dark disc, to lie on a picture.</summary>
    public static Node GlassButton(string name, Icon icon) =>
        Layers(name, Icon(icon, 52).Colored(Theme.OnColor)).Sized(88).Backed(Theme.Glass, Theme.Pill).Tappable();

    /// <summary>The low form of a pill button, for a row or a card.</summary>
    public static Node Small(this Node button)
    {
        button.Find("Icon")?.Sized(44);
        return button.Tall(Theme.SmallButtonHeight).Pad(32, 0).Gap(8).TextSize(Theme.CaptionSize);
    }

    /// <summary>Makes any node a button, with a faint wash under the pointer.</summary>
    public static Node Tappable(this Node node, Corners? radius = null) => Washed(node, new Button(), radius);

    /// <summary>Makes a node a button that shows its state on a graphic elsewhere, unseen until the pointer comes.</summary>
    public static Node Tappable(this Node node, Graphic highlight)
    {
        highlight.Tint = Wash.Colors.Normal;
        return Pressable(node.Backed(Color.Clear), new Button(), highlight, Wash);
    }

    /// <summary>Keeps a control's full look while it is not interactable, as for the tab that is open.</summary>
    public static Node NeverDimmed(this Node control) => control.Set(it => it.Get<DimWhenDisabled>()?.Remove());

    /// <summary>Gives a control another click than the ordinary one.</summary>
    public static Node Sounding(this Node control, SoundFxPlayerEx.ButtonSoundType sound) =>
        control.Set<SoundFxSelectable>(it => it.Sound = sound);

    static Node Pill(string name, string text, Icon? icon)
    {
        var label = BodyText("Text", text).Bold().Centered().Lines(1);
        label.Set<Label>(it => (it.BestFit, it.MinFontSize) = (true, Theme.CaptionSize * 0.8f));
        var row = icon is null ? Row(name, label) : Row(name, Icon(icon, 52), label);
        return row.Justified(Align.Center).Gap(16).Pad(40, 0).Tall(Theme.ButtonHeight);
    }

    static Node Washed(Node node, Control control, Corners? radius = null)
    {
        // The first box of a node is its background, whichever word comes first in the template.
        var background = node.Get<Box>() ?? node.Backed(Color.Clear).Require<Box>();
        var wash = new Box
        {
            Color = Theme.Night.WithAlpha(0.08f),
            Radius = radius ?? background.Radius,
            Tint = Wash.Colors.Normal,
        };
        return Pressable(node, control, node.Attach(wash), Wash);
    }

    static Node Pressable(Node node, Control control, Graphic? target, StateTints? tints = null)
    {
        (control.Target, control.Tints) = (target, tints ?? Darken);
        node.With(control).With(new DimWhenDisabled()).With(new SoundFxSelectable());
        return control is Button ? node.With(new ButtonManager()) : node;
    }
}
