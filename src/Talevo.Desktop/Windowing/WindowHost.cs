using System.Diagnostics;
using System.Globalization;
using SDL;
using SkiaSharp;
using Talevo.Engine.Hosting;
using static SDL.SDL3;

namespace Talevo.Desktop.Windowing;

/// <summary>Runs a world in a native window: steps it at its frame rate, and draws it only when it has changed.</summary>
public sealed unsafe partial class WindowHost : IHost, IDisposable
{
    const int DefaultFrameRate = 60;
    const ulong PollNanoseconds = 1_000_000;

    // A longer gap between two frames means that the machine was asleep.
    static readonly TimeSpan LongestGap = TimeSpan.FromSeconds(5);

    readonly Window window;
    readonly Dictionary<Cursor, IntPtr> cursors = [];
    long lastFrame = Stopwatch.GetTimestamp();
    DateTime lastFrameUtc = DateTime.UtcNow;
    ulong nextFrameDue;
    bool minimised;

    /// <summary>Takes the window over and creates the world that shows in it.</summary>
    public WindowHost(Window window, string profileFolder)
    {
        this.window = window;
        ProfileFolder = profileFolder;
        World = new(this);
        World.Resize(window.PixelSize);
    }

    /// <summary>Raised after the first frame, when it is known whether there is sound.</summary>
    public event Action? Started;

    public string Renderer => window.Renderer;
    public bool HasAudio { get; private set; }
    public World World { get; }
    public string ProfileFolder { get; }
    public TimeProvider Clock => TimeProvider.System;

    // The program's own culture is the invariant one; the system's is still the one that it was installed with.
    public CultureInfo Culture => CultureInfo.InstalledUICulture;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>Runs frames until the window is closed, the app quits or <paramref name="stop"/> is signalled.</summary>
    public void Run(CancellationToken stop)
    {
        lastFrame = Stopwatch.GetTimestamp();
        Frame();
        Log.Info($"[Window] first frame, {World.PixelSize.Width} x {World.PixelSize.Height}, {Renderer}");

        // Finding the audio device can take longer than all the rest of the start.
        using var audio = AudioDevice.TryOpen(Mixer.In(World));
        HasAudio = audio is not null;
        Started?.Invoke();
        while (!World.HasQuit && !stop.IsCancellationRequested)
        {
            WaitForNextFrame();
            Frame();
        }
        World.Quit();
        Log.Info("[Window] closed");
    }

    /// <summary>Takes the window's events, steps the world once and shows what changed.</summary>
    public void Frame()
    {
        TakeEvents();
        if (World.HasQuit)
            return;

        World.Step(Elapsed().TotalSeconds);
        if (World.NeedsDraw && !minimised)
            window.Present(World.Draw);
    }

    public void SetCursor(Cursor cursor)
    {
        if (!cursors.TryGetValue(cursor, out var shape))
            cursors[cursor] = shape = (IntPtr)SDL_CreateSystemCursor(SystemCursor(cursor));
        SDL_SetCursor((SDL_Cursor*)shape);
    }

    public void SetWindowSize(SKSizeI pixels) =>
        SDL_SetWindowSize(window.Handle, (int)(pixels.Width / window.Density), (int)(pixels.Height / window.Density));

    public void SetMaximised(bool maximised)
    {
        if (maximised)
            SDL_MaximizeWindow(window.Handle);
        else
            SDL_RestoreWindow(window.Handle);
    }

    public void SetTextInput(Rect? field)
    {
        if (field is not { } place)
        {
            SDL_StopTextInput(window.Handle);
            return;
        }

        var points = Rect.Spanning(
            World.ToPixels(place.Min) / window.Density,
            World.ToPixels(place.Max) / window.Density
        );
        var area = new SDL_Rect
        {
            x = (int)points.Min.X,
            y = (int)points.Min.Y,
            w = (int)points.Width,
            h = (int)points.Height,
        };
        SDL_SetTextInputArea(window.Handle, &area, 0);
        SDL_StartTextInput(window.Handle);
    }

    public void Dispose() => window.Dispose();

    static SDL_SystemCursor SystemCursor(Cursor cursor) =>
        cursor switch
        {
            Cursor.Hand => SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER,
            Cursor.Text => SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT,
            Cursor.Move => SDL_SystemCursor.SDL_SYSTEM_CURSOR_MOVE,
            Cursor.ResizeHorizontal => SDL_SystemCursor.SDL_SYSTEM_CURSOR_EW_RESIZE,
            Cursor.ResizeVertical => SDL_SystemCursor.SDL_SYSTEM_CURSOR_NS_RESIZE,
            Cursor.ResizeUpLeft => SDL_SystemCursor.SDL_SYSTEM_CURSOR_NWSE_RESIZE,
            Cursor.ResizeUpRight => SDL_SystemCursor.SDL_SYSTEM_CURSOR_NESW_RESIZE,
            _ => SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT,
        };

    TimeSpan Elapsed()
    {
        var (now, nowUtc) = (Stopwatch.GetTimestamp(), DateTime.UtcNow);
        var (steady, wall) = (Stopwatch.GetElapsedTime(lastFrame, now), nowUtc - lastFrameUtc);
        (lastFrame, lastFrameUtc) = (now, nowUtc);
        if (wall <= LongestGap)
            return steady;

        // The steady clock stands still in sleep, but the server's countdowns do not.
        if (!minimised)
        {
            World.SetPaused(true);
            World.SetPaused(false);
        }
        return wall;
    }

    // Chains that advance once per step, such as a burst of messages, are worked off between two drawn frames.
    void WaitForNextFrame()
    {
        var rate = World.TargetFrameRate > 0 ? World.TargetFrameRate : DefaultFrameRate;
        var now = SDL_GetTicksNS();
        nextFrameDue = Math.Max(nextFrameDue + (ulong)(1e9 / rate), now);
        for (; now < nextFrameDue && !World.HasQuit; now = SDL_GetTicksNS())
        {
            if (World.HasBacklog || World.HasPostedWork)
                World.Step(Elapsed().TotalSeconds);
            else
                SDL_DelayNS(Math.Min(nextFrameDue - now, World.PendingWork > 0 ? PollNanoseconds : ulong.MaxValue));
        }
    }
}
