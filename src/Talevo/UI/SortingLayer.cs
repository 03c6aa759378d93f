namespace Talevo.UI;

/// <summary>The values of <see cref="Canvas.Layer"/>, from the bottom up.</summary>
public static class SortingLayer
{
    public const int Default = 0;
    public const int CafeBackground = 1;
    public const int CafeForeground = 2;
    public const int Window = 3;
    public const int NovelBackground = 4;
    public const int NovelCharacter1 = 5;
    public const int NovelCharacter2 = 6;
    public const int NovelCharacter3 = 7;
    public const int NovelCharacter4 = 8;
    public const int NovelEffect = 9;
    public const int NovelForeground = 10;
    public const int EndingImage = 11;
    public const int Blocking = 12;

    /// <summary>
    /// A guide over the screen, such as a tutorial. It lies under every dialog, whichever opened first, so that a
    /// dialog's dim covers it with the rest of the screen.
    /// </summary>
    public const int Guide = 13;

    public const int Dialog = 14;
    public const int FadeScene = 15;
    public const int ServerMessage = 16;

    /// <summary>Above all of the app's own screens: account and service panels, the console.</summary>
    public const int Overlay = 17;
}
