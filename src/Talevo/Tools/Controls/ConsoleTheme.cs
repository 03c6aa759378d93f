namespace Talevo.Tools.Controls;

/// <summary>The colours and measures of the console, which is dark so that it is never taken for a part of the app.</summary>
public static class ConsoleTheme
{
    public const float SmallSize = 24;
    public const float CodeSize = 26;
    public const float TextSize = 28;
    public const float NameSize = 32;

    public const float Gap = 16;
    public const float RowPadding = 30;
    public const float ControlHeight = 80;

    /// <summary>Low enough to lie along the screen's top edge without hiding the buttons of the app's header.</summary>
    public const float TabHeight = 44;
    public const float HandleWidth = 28;
    public const float Hairline = 2;

    public static readonly Color Ground = Color.Rgb(0x0C1218);
    public static readonly Color Bar = Color.Rgb(0x1B2733);
    public static readonly Color Control = Color.Rgb(0x2A3947);
    public static readonly Color Line = Color.Rgb(0x3D5062);
    public static readonly Color RowLine = Color.White.WithAlpha(0.05f);
    public static readonly Color Wash = Color.White.WithAlpha(0.14f);
    public static readonly Color Selection = Theme.Primary.WithAlpha(0.3f);

    public static readonly Color Text = Color.White;
    public static readonly Color Muted = Color.Rgb(0x93A1AF);
    public static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
}
