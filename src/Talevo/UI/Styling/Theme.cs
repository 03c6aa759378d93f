namespace Talevo.UI.Styling;

/// <summary>Every colour, text size, radius and standard measure of the app's look.</summary>
public static class Theme
{
    public const float TinySize = 28;
    public const float CaptionSize = 32;
    public const float BodySize = 38;
    public const float HeadingSize = 44;
    public const float TitleSize = 52;
    public const float DisplaySize = 68;

    public const float PageMargin = 48;
    public const float ButtonHeight = 120;
    public const float SmallButtonHeight = 88;
    public const float HeaderHeight = 152;
    public const float IconSize = 60;
    public const float LineWidth = 3;

    public const float SmallRadius = 16;
    public const float CardRadius = 24;
    public const float DialogRadius = 40;

    public static readonly Corners Pill = Corners.Round;

    public static readonly Color Primary = Color.Rgb(0x0194BC);
    public static readonly Color Accent = Color.Rgb(0x0FA4CD);
    public static readonly Color PrimaryDark = Color.Rgb(0x04698A);
    public static readonly Color PrimarySoft = Color.Rgb(0xE1F4FA);
    public static readonly Color Reward = Color.Rgb(0xFE9500);
    public static readonly Color RewardLight = Color.Rgb(0xFFAB2E);
    public static readonly Color RewardSoft = Color.Rgb(0xFFF2DF);
    public static readonly Color Romance = Color.Rgb(0xF0628F);
    public static readonly Color RomanceSoft = Color.Rgb(0xFDE9F0);
    public static readonly Color Success = Color.Rgb(0x1FAE74);
    public static readonly Color SuccessSoft = Color.Rgb(0xE2F6EE);
    public static readonly Color Danger = Color.Rgb(0xE5484D);
    public static readonly Color Violet = Color.Rgb(0x7658DC);
    public static readonly Color VioletSoft = Color.Rgb(0xEFEBFD);

    public static readonly Color Text = Color.Rgb(0x202124);
    public static readonly Color SecondaryText = Color.Rgb(0x6B7280);
    public static readonly Color Hint = Color.Rgb(0x9CA6B4);

    /// <summary>Text and icons on a strong colour or a picture.</summary>
    public static readonly Color OnColor = Color.White;

    public static readonly Color Ground = Color.Rgb(0xF4F7FA);
    public static readonly Color Surface = Color.White;

    /// <summary>The page of a light novel, a little warm for long reading.</summary>
    public static readonly Color Paper = Color.Rgb(0xFDFBF6);

    public static readonly Color Line = Color.Rgb(0xE4EAF0);
    public static readonly Color Track = Color.Rgb(0xD5DDE6);

    /// <summary>The dark surface of toasts, picture viewers and the novel's dialogue box.</summary>
    public static readonly Color Night = Color.Rgb(0x14212B);

    public static readonly Color Scrim = Color.Black.WithAlpha(0.55f);

    /// <summary>Behind a white icon or text that lies on a picture.</summary>
    public static readonly Color Glass = Night.WithAlpha(0.45f);

    public static readonly Shadow CardShadow = new(Color.Rgb(0x1C4460, 0.09f), Blur: 24, Drop: 6);
    public static readonly Shadow FloatingShadow = new(Color.Rgb(0x0B2233, 0.2f), Blur: 40, Drop: 12);
    public static readonly Shadow KnobShadow = new(Color.Rgb(0x0B2233, 0.28f), Blur: 10, Drop: 3);

    /// <summary>Crisp, for blurring under a screenful of moving bubbles is slow without a graphics card.</summary>
    public static readonly Shadow BubbleShadow = new(Color.Rgb(0x0B2233, 0.08f), Blur: 0, Drop: 4);

    /// <summary>Stories give their sizes on a scale where 65 is ordinary reading size.</summary>
    public static readonly Font ReadingFont = new(Scale: 0.7f);

    /// <summary>The reading font with loops and serifs, for pages of prose.</summary>
    public static readonly Font ProseFont = ReadingFont with { Family = FontFamily.Serif };

    /// <summary>For chips and questions, which come with sizes on a scale where 53 is that of a caption.</summary>
    public static readonly Font InterfaceFont = new(Scale: 0.6f);
}
