namespace Talevo.Engine.Runtime;

/// <summary>The area that the app fills, in canvas units from its lower left corner.</summary>
public static class Screen
{
    public static Vector2 ReferenceSize => new(1080, 1920);

    public static Vector2 Size => World.Current.Size;
    public static float Width => Size.X;
    public static float Height => Size.Y;

    /// <summary>The part that no notch or system bar covers: in a window, all of it.</summary>
    public static Rect SafeArea => new(Vector2.Zero, Size);
}
