using SkiaSharp;

namespace Talevo.Tools.Driver;

/// <summary>Lets a harness run the app at a resolution of its choice, and go back to the one before.</summary>
public static class GameViewSizeSetter
{
    static Held Current => Held.Of;

    /// <returns>The index by which it is removed; 0 for the first.</returns>
    public static int AddAndSetResolution(int width, int height)
    {
        if (Current.Added.Count == 0)
            Current.Original = World.Current.PixelSize;
        Current.Added.Add(Current.NextIndex, new(width, height));
        Apply();
        return Current.NextIndex++;
    }

    /// <summary>The window takes the newest resolution that is left, or else the size that it had before.</summary>
    public static void RemoveResolution(int index)
    {
        if (Current.Added.Remove(index))
            Apply();
    }

    static void Apply() => World.Current.Host.SetWindowSize(Current.Added.Values.LastOrDefault(Current.Original));

    sealed class Held : WorldHeld<Held>
    {
        public readonly OrderedDictionary<int, SKSizeI> Added = [];
        public SKSizeI Original;
        public int NextIndex;
    }
}
