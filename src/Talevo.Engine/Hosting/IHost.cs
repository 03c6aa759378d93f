using System.Globalization;
using SkiaSharp;

namespace Talevo.Engine.Hosting;

/// <summary>What a world needs from the program that runs it: a window, or a test.</summary>
public interface IHost
{
    /// <summary>Where preferences, credentials and caches are kept.</summary>
    string ProfileFolder { get; }

    TimeProvider Clock { get; }

    /// <summary>
    /// The language and region that the device's owner chose. The app writes its own texts in the invariant culture;
    /// only the few that the reader expects in the device's own form, such as a notice's date, are written in this one.
    /// </summary>
    CultureInfo Culture { get; }

    string Clipboard { get; set; }

    void SetCursor(Cursor cursor);

    /// <summary>Asks for a window of this many pixels; the world is resized when that has been granted.</summary>
    void SetWindowSize(SKSizeI pixels);

    void SetMaximised(bool maximised);

    /// <summary>Starts taking typed text for a field at this place on the screen; null stops it.</summary>
    void SetTextInput(Rect? field);
}
