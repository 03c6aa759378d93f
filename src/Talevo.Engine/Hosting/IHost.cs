namespace Talevo.Engine.Hosting;

/// <summary>What a world needs from the program that runs it: a window, or a test.</summary>
public interface IHost
{
    /// <summary>Where preferences, credentials and caches are kept.</summary>
    string ProfileFolder { get; }

    TimeProvider Clock { get; }

    string Clipboard { get; set; }

    void SetCursor(Cursor cursor);

    /// <summary>Starts taking typed text for a field at this place on the screen; null stops it.</summary>
    void SetTextInput(Rect? field);
}
