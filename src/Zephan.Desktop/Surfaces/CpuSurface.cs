/*
 * Skia draws straight into the pixels of an SDL surface, which Present copies whole to the window,
 * whatever changed.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Zephan.Desktop;

/// <summary>Draws in memory and copies that to the window: slower, but it works everywhere.</summary>
sealed unsafe class CpuSurface(SDL_Window* window) : IWindowSurface
{
    SDL_Surface* picture;
    SKSurface? surface;

    public SKCanvas? Begin(SKSizeI pixels)
    {
        // A failed creation leaves picture null, so the next Begin tries again.
        if (picture is null || pixels != new SKSizeI(picture->w, picture->h))
        {
            Dispose();
            picture = SDL_CreateSurface(pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            var format = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Bgra8888);
            surface = picture is null ? null : SKSurface.Create(format, picture->pixels, picture->pitch);
        }

        return surface?.Canvas;
    }

    public bool KeepsPicture => true;

    public void Present(ReadOnlySpan<SKRectI> changed)
    {
        // The window's surface is asked for each time, as a resize makes the earlier one invalid.
        SDL_BlitSurface(picture, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        // Skia's surface goes first, since it points into the picture's pixels.
        surface?.Dispose();
        SDL_DestroySurface(picture);
    }
}
