using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Zephan.Desktop;

/// <summary>Draws through OpenGL.</summary>
sealed unsafe class GlSurface(SDL_Window* window, SDL_GLContextState* gl, GRContext context) : IWindowSurface
{
    const int StencilBits = 8;
    const uint Rgba8 = 0x8058;
    const long TextureBudget = 384 << 20;
    const long UnusedTextureMilliseconds = 5000;

    GRBackendRenderTarget? target;
    SKSurface? surface;

    /// <summary>Must come before the window is made.</summary>
    public static void AskForFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        if (OperatingSystem.IsMacOS())
        {
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
        }
    }

    public static GlSurface? TryCreate(SDL_Window* window)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl is null)
            return null;

        // Under X11 the loader answers every name, also those of an EGL that is not there.
        var isX11 = SDL_GetCurrentVideoDriver() == "x11";
        using var functions = GRGlInterface.Create(name => isX11 && name.StartsWith("egl") ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is null || GRContext.CreateGl(functions) is not { } context)
        {
            SDL_GL_DestroyContext(gl);
            return null;
        }

        context.SetResourceCacheLimit(TextureBudget);
        SDL_GL_SetSwapInterval(1);
        var created = new GlSurface(window, gl, context);
        if (created.Begin(new SKSizeI(1, 1)) is not null)
            return created;

        created.Dispose();
        return null;
    }

    public SKCanvas? Begin(SKSizeI pixels)
    {
        if (target?.Size != pixels)
        {
            DisposeTarget();
            target = new GRBackendRenderTarget(pixels.Width, pixels.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return surface?.Canvas;
    }

    public void Present()
    {
        context.Flush();
        SDL_GL_SwapWindow(window);

        // Left to itself, the GPU would keep the textures of pictures no longer shown until they filled the budget.
        context.PurgeUnusedResources(UnusedTextureMilliseconds);
    }

    public void Dispose()
    {
        DisposeTarget();
        context.AbandonContext(releaseResources: true);
        context.Dispose();
        SDL_GL_DestroyContext(gl);
    }

    void DisposeTarget()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}
