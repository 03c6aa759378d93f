using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Talevo.Desktop.Windowing;

/// <summary>A window drawn through OpenGL.</summary>
sealed unsafe class GlWindow : Window
{
    const uint Rgba8 = 0x8058;
    const uint RendererName = 0x1F01;
    const long TextureBudget = 64 << 20;

    readonly SDL_GLContextState* context;
    readonly GRContext gpu;
    SKSurface? surface;
    SKSizeI surfaceSize;

    GlWindow(SDL_Window* handle, SDL_GLContextState* context, GRContext gpu)
        : base(handle)
    {
        this.context = context;
        this.gpu = gpu;
        gpu.SetResourceCacheLimit(TextureBudget);
    }

    public override string Renderer => "OpenGL";

    /// <summary>
    /// Paths, such as the icons, are drawn from masks that the processor makes once and keeps. Filled through the stencil
    /// instead, they are cut into triangles again in every frame, which costs an emulated driver more than all the rest
    /// of a scrolling frame. So the window needs no stencil either.
    /// </summary>
    static GRContextOptions Options => new() { AvoidStencilBuffers = true, AllowPathMaskCaching = true };

    /// <summary>Gives nothing where OpenGL is missing or not wanted.</summary>
    public static GlWindow? TryOpen(string title, SKSizeI size)
    {
        if (!RendererChoice.TriesOpenGl)
            return null;

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var handle = Create(title, size, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (handle is null)
            return null;

        var context = SDL_GL_CreateContext(handle);
        if (context is not null)
        {
            using var functions = RendererChoice.Accepts(DriverName()) ? GRGlInterface.Create(FindFunction) : null;
            if (functions is not null && GRContext.CreateGl(functions, Options) is { } gpu)
            {
                SDL_GL_SetSwapInterval(1);
                return new(handle, context, gpu);
            }
            SDL_GL_DestroyContext(context);
        }
        SDL_DestroyWindow(handle);
        return null;
    }

    public override void Present(Action<SKCanvas> draw)
    {
        var size = PixelSize;
        if (surface is null || size != surfaceSize)
        {
            surface?.Dispose();
            using var target = new GRBackendRenderTarget(
                size.Width,
                size.Height,
                0,
                0,
                new GRGlFramebufferInfo(0, Rgba8)
            );
            surface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            surfaceSize = size;
        }

        draw(surface.Canvas);
        gpu.Flush();
        SDL_GL_SwapWindow(Handle);
    }

    public override void Dispose()
    {
        surface?.Dispose();
        gpu.Dispose();
        SDL_GL_DestroyContext(context);
        base.Dispose();
    }

    static string DriverName()
    {
        var getString = (delegate* unmanaged<uint, IntPtr>)FindFunction("glGetString");
        return Marshal.PtrToStringUTF8(getString(RendererName)) ?? "";
    }

    // GLX hands out an address for any name at all, and Skia would call the EGL ones.
    static IntPtr FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
}
