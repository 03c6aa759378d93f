/*
 * Drives a World from plain method calls, with no window behind it. Each input method queues
 * events on the world's InputRouter and then steps a frame, because queued input reaches the
 * components only when a frame runs. The world answers through IHost: a cursor or text field is
 * just remembered here for the caller to read, and a size request resizes the world at once.
 */
using System.Globalization;
using SkiaSharp;

namespace Talevo.Engine.Hosting;

/// <summary>Runs a world without a window: frames on a virtual clock, input through the usual path, pictures as PNG.</summary>
public sealed class HeadlessHost : IHost
{
    public const double FrameTime = 1.0 / 60;

    static readonly SKSizeI Display = new(1920, 1080);

    SKSizeI? sizeToRestore;

    public HeadlessHost(string profileFolder, VirtualClock? clock = null)
    {
        // The world gets this host while it is still being built, so folder and clock are set
        // first. A Culture given in an object initializer is set only after this constructor has
        // returned.
        ProfileFolder = profileFolder;
        Clock = clock ?? new(DateTimeOffset.UtcNow);
        World = new(this);
        World.Resize(new(540, 960));
    }

    public World World { get; }
    public string ProfileFolder { get; }
    public VirtualClock Clock { get; }

    /// <summary>The device's culture; the invariant one unless a test sets another.</summary>
    public CultureInfo Culture { get; init; } = CultureInfo.InvariantCulture;
    public string Clipboard { get; set; } = "";
    public Cursor Cursor { get; private set; }
    public Rect? TextInput { get; private set; }

    TimeProvider IHost.Clock => Clock;

    void IHost.SetCursor(Cursor cursor) => Cursor = cursor;

    void IHost.SetWindowSize(SKSizeI pixels) => World.Resize(pixels);

    void IHost.SetMaximised(bool maximised)
    {
        // Maximising twice keeps the first size, since a remembered one wins over the present
        // size.
        var normal = sizeToRestore ?? World.PixelSize;
        sizeToRestore = maximised ? normal : null;
        World.Resize(maximised ? Display : normal);
    }

    void IHost.SetTextInput(Rect? field) => TextInput = field;

    public void Step(double elapsed = FrameTime)
    {
        Clock.Advance(TimeSpan.FromSeconds(elapsed));
        World.Step(elapsed);
    }

    /// <summary>Steps frames until this many seconds have gone by.</summary>
    public void Pass(double seconds)
    {
        // Rounds up to whole frames: 0.02 seconds is 1.2 frames, so two run and the clock moves
        // about 0.033 seconds.
        for (var frames = (int)Math.Ceiling(seconds / FrameTime); frames > 0; frames--)
            Step();
    }

    public void Click(Vector2 point, PointerButton button = PointerButton.Left)
    {
        World.Input.Press(point, button);
        Step();
        World.Input.Release(point, button);
        Step();
    }

    /// <summary>Drags in a straight line, one frame for each step, and lets go while still moving.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 12)
    {
        World.Input.Press(from);
        for (var i = 1; i <= steps; i++)
        {
            // Stepping before the move leaves the last move in the queue, so it arrives in the
            // same frame as the release.
            Step();
            World.Input.Move(Vector2.Lerp(from, to, (float)i / steps));
        }
        World.Input.Release(to);
        Step();
    }

    public void Wheel(Vector2 point, Vector2 notches)
    {
        World.Input.Move(point);
        World.Input.Wheel(notches);
        Step();
    }

    public void Press(Key key, bool shift = false, bool control = false)
    {
        World.Input.PressKey(new(key, shift, control));
        Step();
    }

    public void Type(string text)
    {
        World.Input.Type(text);
        Step();
    }

    public void SavePng(string path)
    {
        // A bare file name has no folder part until it is made a full path.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, World.CapturePng());
    }
}
