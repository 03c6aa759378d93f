namespace Talevo.Story.Loading;

/// <summary>The names under which a <see cref="RoomResourcePreloader"/> groups its assets.</summary>
public static class AssetGroup
{
    /// <summary>Avatars, and also the pictures of stickers that are not animated.</summary>
    public const string Avatar = "Avatar";
    public const string BG = "BG";
    public const string FG = "FG";
    public const string FGMini = "FGMini";
    public const string Image = "Image";
    public const string CG = "CG";
    public const string Music = "Music";
    public const string Sound = "Sound";
    public const string Character = "Character";
    public const string Act = "Act";
    public const string Sticker = "Sticker";
    public const string Frame = "Frame";

    /// <summary>The decorated corners of a bubble: each corner is a group.</summary>
    public static IEnumerable<(string Group, string Name)> Corners(AssetsConfig.ChatThemeData.BubbleDecoration decor) =>
        new (string Group, string Name)[]
        {
            ("TopLeft", decor.TopLeft),
            ("TopRight", decor.TopRight),
            ("BottomLeft", decor.BottomLeft),
            ("BottomRight", decor.BottomRight),
        }.Where(corner => corner.Name is not ("" or "default"));
}
