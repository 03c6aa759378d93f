namespace Talevo.Core.Insets;

/// <summary>The screen's insets as the system reports them: in pixels, and in the canvas units that all canvases share.</summary>
public static class SafeAreaUtility
{
    public static Rect SafeArea => Screen.SafeArea;
    public static float Top => GetTop() * World.Current.PixelsPerUnit;
    public static float Bottom => GetBottom() * World.Current.PixelsPerUnit;
    public static float Left => GetLeft() * World.Current.PixelsPerUnit;
    public static float Right => GetRight() * World.Current.PixelsPerUnit;

    public static float GetTop() => Screen.Height - SafeArea.Max.Y;

    public static float GetBottom() => SafeArea.Min.Y;

    public static float GetLeft() => SafeArea.Min.X;

    public static float GetRight() => Screen.Width - SafeArea.Max.X;

    public static Edges GetAll() => new(GetLeft(), GetTop(), GetRight(), GetBottom());
}
