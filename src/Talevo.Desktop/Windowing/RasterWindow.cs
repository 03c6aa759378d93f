/*
 * Draws frames with the processor into the surface that SDL keeps for the window. Open creates the
 * hidden native window; each Present fetches the surface, has BandPainter fill its memory through
 * DrawOn, and asks SDL to show it.
 */
using SDL;
using SkiaSharp;
using Talevo.Desktop.Startup;
using static SDL.SDL3;

namespace Talevo.Desktop.Windowing;

/// <summary>A window drawn by the processor, for machines without a graphics card.</summary>
sealed unsafe class RasterWindow : Window
{
    readonly BandPainter painter = new();

    RasterWindow(SDL_Window* handle)
        : base(handle) { }

    public override string Renderer => "raster";

    public static RasterWindow Open(string title, SKSizeI size)
    {
        // SDL reads this hint when the window's surface is first made, so it must be set before
        // the first Present.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");

        var handle = Create(title, size, 0);
        return handle is null
            ? throw new StartupException($"The window did not open ({SDL_GetError()}).")
            : new(handle);
    }

    public override void Present(Action<SKCanvas> draw)
    {
        // Fetched anew for each frame, because a resize invalidates the old surface. SDL owns it.
        var screen = SDL_GetWindowSurface(Handle);
        if (screen is null)
            return;

        if (screen->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888)
            DrawOn(screen, draw);
        else
        {
            // DrawOn writes Bgra8888 pixels, so a screen in another format gets them through a
            // temporary frame that the blit converts.
            var frame = SDL_CreateSurface(screen->w, screen->h, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            DrawOn(frame, draw);
            SDL_BlitSurface(frame, null, screen, null);
            SDL_DestroySurface(frame);
        }
        SDL_UpdateWindowSurface(Handle);
    }

    void DrawOn(SDL_Surface* target, Action<SKCanvas> draw) =>
        painter.Paint(
            new(target->w, target->h, SKColorType.Bgra8888, SKAlphaType.Premul),
            target->pixels,
            target->pitch,
            draw
        );
}
