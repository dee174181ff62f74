using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Zephan.Desktop;

/// <summary>
/// Draws through OpenGL. Where a swap copies the picture to the window and leaves it behind, as a driver that draws in
/// memory does, the next frame draws only what has changed over it. Where it does not, as where buffers take turns,
/// frames are drawn on a picture of its own that is copied to the window: a copy costs, so a few frames find out first.
/// A driver that draws in memory and can copy part of its picture to the window copies only what has changed, and its
/// picture stays where it is.
/// </summary>
sealed unsafe class GlSurface(SDL_Window* window, SDL_GLContextState* gl, GRContext context) : IWindowSurface
{
    const int Renderer = 0x1F01;
    const int StencilBits = 8;
    const uint Rgba8 = 0x8058;
    const long TextureBudget = 384 << 20;

    // The textures that no picture holds any more, the GPU's own scratch pictures among them, are let go once unused for
    // this long. A driver that draws in memory keeps them in the program's own: at five seconds, those of the splash and
    // the map lay under the pictures of the first level as they came, some tens of megabytes.
    const long UnusedTextureMilliseconds = 1000;

    // Frames drawn whole at the start, each leaving a mark in the corner that the next looks for behind a swap.
    const int TrialFrames = 3;
    static readonly SKColor[] Marks = [new(0x17, 0x0f, 0x31), new(0x17, 0x0f, 0x32)];
    static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };

    readonly SKBitmap corner = new(1, 1, SKColorType.Rgba8888, SKAlphaType.Premul);
    GRBackendRenderTarget? target;
    SKSurface? surface, picture;
    int trials;
    bool? isLeftBehind;
    bool isPictureDrawn;

    // Copies a rectangle of the picture to the window. A swap sent all of the window's pixels to the display server in
    // every frame, however little of it had changed, as when only the aim had moved; a frame drawn whole costs the same
    // either way.
    delegate* unmanaged<nint, nuint, int, int, int, int, void> copyPart;
    nint display;
    nuint drawable;

    // The boxes in which a frame is copied to the window.
    readonly SKRectI[] copies = new SKRectI[WindowCopies.Most];

    // The window's picture is copied whole after its size changed.
    bool isWhollyNew;

    public bool KeepsPicture => isLeftBehind == false ? isPictureDrawn : isLeftBehind == true && trials > TrialFrames;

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
        using var functions = GRGlInterface.Create(name => isX11 && name.StartsWith("egl") ? 0 : GlFunctions.Find(name, static name => SDL_GL_GetProcAddress(name)));
        if (functions is null || GRContext.CreateGl(functions) is not { } context)
        {
            SDL_GL_DestroyContext(gl);
            return null;
        }

        context.SetResourceCacheLimit(TextureBudget);
        SDL_GL_SetSwapInterval(1);
        var created = new GlSurface(window, gl, context);
        if (isX11)
            created.FindCopyOfParts();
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
            isWhollyNew = true;
            target = new GRBackendRenderTarget(pixels.Width, pixels.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            if (isLeftBehind == false)
                (picture, isPictureDrawn) = (SKSurface.Create(context, true, new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul)), false);
        }

        if (surface is null)
            return null;

        if (isLeftBehind != false && trials is > 0 and <= TrialFrames)
        {
            surface.ReadPixels(corner.Info, corner.GetPixels(), corner.RowBytes, 0, 0);
            if (corner.GetPixel(0, 0) != Marks[trials % 2])
            {
                // Shown once and drawn on a picture of its own from now on.
                isLeftBehind = false;
                (picture, isPictureDrawn) = (SKSurface.Create(context, true, new SKImageInfo(target.Width, target.Height, SKColorType.Rgba8888, SKAlphaType.Premul)), false);
            }
            else if (trials == TrialFrames)
                isLeftBehind = true;
        }

        return isLeftBehind == false ? picture?.Canvas : surface.Canvas;
    }

    public void Present(ReadOnlySpan<SKRectI> changed)
    {
        if (copyPart is not null)
        {
            context.Flush();
            var whole = SKRectI.Create(target!.Width, target.Height);
            var count = WindowCopies.Plan(isWhollyNew ? [whole] : changed, whole, copies);
            foreach (var box in copies.AsSpan(0, count))
                copyPart(display, drawable, box.Left, target.Height - box.Bottom, box.Width, box.Height);
            isWhollyNew = false;
            context.PurgeUnusedResources(UnusedTextureMilliseconds);
            return;
        }

        if (isLeftBehind == false)
        {
            picture?.Draw(surface!.Canvas, 0, 0, Copy);
            isPictureDrawn = true;
        }
        else if (trials < TrialFrames)
        {
            trials++;
            surface!.Canvas.ResetMatrix();
            surface.Canvas.DrawPoint(0.5f, 0.5f, Marks[trials % 2]);
        }
        else
            trials++;

        context.Flush();
        SDL_GL_SwapWindow(window);

        // Left to itself, the GPU would keep the textures of pictures no longer shown until they filled the budget.
        context.PurgeUnusedResources(UnusedTextureMilliseconds);
    }

    public void Dispose()
    {
        DisposeTarget();
        corner.Dispose();
        context.AbandonContext(releaseResources: true);
        context.Dispose();
        SDL_GL_DestroyContext(gl);
    }

    /// <summary>
    /// Only where the driver draws in software: a GPU's driver may copy a part by drawing it, which need not be quicker
    /// than taking turns with buffers.
    /// </summary>
    void FindCopyOfParts()
    {
        var text = (delegate* unmanaged<int, byte*>)SDL_GL_GetProcAddress("glGetString");
        var renderer = text is null ? null : Marshal.PtrToStringUTF8((nint)text(Renderer));
        if (renderer is null || !(renderer.Contains("llvmpipe") || renderer.Contains("softpipe") || renderer.Contains("swrast")))
            return;

        var copy = (delegate* unmanaged<nint, nuint, int, int, int, int, void>)SDL_GL_GetProcAddress("glXCopySubBufferMESA");
        var properties = SDL_GetWindowProperties(window);
        var server = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var number = SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (copy is null || server == 0 || number == 0)
            return;

        copyPart = copy;
        (display, drawable) = (server, (nuint)number);
        (isLeftBehind, trials) = (true, TrialFrames + 1);
    }

    void DisposeTarget()
    {
        picture?.Dispose();
        surface?.Dispose();
        target?.Dispose();
    }
}
