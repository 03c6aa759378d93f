using SDL;
using SkiaSharp;
using Talevo.Desktop.Startup;
using static SDL.SDL3;

namespace Talevo.Desktop.Windowing;

/// <summary>A native window with something to draw on.</summary>
public abstract unsafe class Window : IDisposable
{
    const float Aspect = 9f / 16;

    private protected Window(SDL_Window* handle) => Handle = handle;

    internal SDL_Window* Handle { get; }

    /// <summary>What draws the frames, for the log.</summary>
    public abstract string Renderer { get; }

    public SKSizeI PixelSize
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    /// <summary>Pixels for each of the points in which the window system reports the pointer.</summary>
    public float Density => SDL_GetWindowPixelDensity(Handle);

    /// <summary>Opens a 9:16 window within the screen: on OpenGL where a card does it, else drawn by the processor.</summary>
    public static Window Open(string title, SKSizeI? size = null)
    {
        SDL_SetAppMetadata(title, typeof(Window).Assembly.GetName().Version?.ToString(3), "talevo");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Left to itself SDL falls back on an off-screen driver, and the app would run unseen.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,wayland");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException($"There is no display to open a window on ({SDL_GetError()}).");

        var wanted = size ?? FitScreen();
        var window = (Window?)GlWindow.TryOpen(title, wanted) ?? RasterWindow.Open(title, wanted);
        SDL_SetWindowMinimumSize(window.Handle, 270, 480);
        SDL_ShowWindow(window.Handle);
        return window;
    }

    /// <summary>Draws one frame, in pixels, and shows it.</summary>
    public abstract void Present(Action<SKCanvas> draw);

    public void SetIcon(SKImage picture)
    {
        const int Side = 128;
        var icon = SDL_CreateSurface(Side, Side, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        using var pixels = new SKPixmap(
            new(Side, Side, SKColorType.Bgra8888, SKAlphaType.Unpremul),
            icon->pixels,
            icon->pitch
        );
        if (picture.ScalePixels(pixels, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)))
            SDL_SetWindowIcon(Handle, icon);
        SDL_DestroySurface(icon);
    }

    public virtual void Dispose()
    {
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private protected static SDL_Window* Create(string title, SKSizeI size, SDL_WindowFlags extra) =>
        SDL_CreateWindow(
            title,
            size.Width,
            size.Height,
            extra
                | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
                | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
                | SDL_WindowFlags.SDL_WINDOW_HIDDEN
        );

    static SKSizeI FitScreen()
    {
        var display = SDL_GetPrimaryDisplay();
        var height = 960 * Math.Max(SDL_GetDisplayContentScale(display), 1);

        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
            height = Math.Min(height, Math.Min(room.h * 0.92f, room.w / Aspect));

        // A multiple of 16 makes the width whole, so no sliver of a bar shows.
        var rows = (int)height / 16 * 16;
        return new((int)(rows * Aspect), rows);
    }
}
