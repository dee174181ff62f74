using System.Diagnostics;
using AppFramework;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Zephan.Desktop;

/// <summary>The game's window.</summary>
sealed unsafe partial class GameWindow : IDisposable
{
    const string Title = "Zephan";
    const float ShareOfDesktop = 0.9f;
    const int SmallestSide = 100, IconSide = 128;

    const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    SDL_Window* window;
    IWindowSurface surface = null!;
    bool isWarm;

    // The kinds of drawing that the game's frames have tried so far, one a frame after the first.
    int triedKinds;

    // The window's picture was lost, as when another window lay over it, and is drawn whole again.
    bool isLost;

    /// <summary>
    /// Finds the display and opens the window on it, hidden: at once, or on <see cref="Open"/> for a host that readies
    /// the game on another thread meanwhile.
    /// </summary>
    /// <exception cref="CannotRunException">There is no display.</exception>
    public GameWindow(Vector2? wantedSize, bool opensLater = false)
    {
        NativeHeap.KeepLargeBlocksApart();
        NativeHeap.GiveBackNowAndThen();
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetAppMetadata(Title, typeof(GameWindow).Assembly.GetName().Version!.ToString(3), "zephan");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new CannotRunException("There is no display to open the game's window on.");

        OpeningSize = wantedSize ?? FitToDesktop();
        Locale = PreferredLocale();
        if (!opensLater)
            Open();
    }

    /// <summary>The size that the window is opened at, in the units of <see cref="Size"/>.</summary>
    public Vector2 OpeningSize { get; }

    /// <summary>Makes the window, hidden, on the thread that made this.</summary>
    /// <exception cref="CannotRunException">It cannot be made.</exception>
    public void Open()
    {
        var size = OpeningSize;
        GlSurface.AskForFormat();
        window = SDL_CreateWindow(Title, (int)size.X, (int)size.Y, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        var gl = window is null ? null : GlSurface.TryCreate(window);
        if (gl is null)
        {
            // X11 can show plain memory. Left to itself, SDL would make the window anew and try the GPU once more.
            if (SDL_GetCurrentVideoDriver() == "x11")
                SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            SDL_DestroyWindow(window);
            window = SDL_CreateWindow(Title, (int)size.X, (int)size.Y, Flags);
        }

        if (window is null)
            throw new CannotRunException($"The game's window cannot be opened: {SDL_GetError()}.");

        surface = gl as IWindowSurface ?? new CpuSurface(window);
        MappedFiles.Watch();
        SDL_SetWindowMinimumSize(window, SmallestSide, SmallestSide);
    }

    /// <summary>In the units of the pointer, which on a high-density display are not pixels.</summary>
    public Vector2 Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(window, &width, &height);
            return new Vector2(width, height);
        }
    }

    public void Show() => Show(DrawIcon());

    /// <param name="icon">The window's icon, as <see cref="DrawIcon"/> drew it, which this disposes.</param>
    public void Show(SKImage? icon)
    {
        Log.Info("Drawing through {0} on {1}.", surface is GlSurface ? "OpenGL" : "the CPU", SDL_GetCurrentVideoDriver());
        ShowIcon(icon);
        SDL_ShowWindow(window);
    }

    /// <summary>The window's icon for <see cref="Show(SKImage?)"/>: on any thread that may reach the pictures.</summary>
    public static SKImage? DrawIcon() => Assets.Picture("app_icon")?.Render(IconSide, IconSide);

    /// <summary>The window's size in pixels, which the painter is told before the window is shown.</summary>
    public SKSizeI Pixels
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new SKSizeI(width, height);
        }
    }

    /// <summary>Whether a frame waits for the display. A benchmark draws as fast as it can.</summary>
    public bool IsPaced
    {
        set => SDL_GL_SetSwapInterval(value ? 1 : 0);
    }

    /// <summary>Shows the stage where it has changed since the last time, and nothing when it has not.</summary>
    public void Draw() => Draw(static (canvas, width, height, everything) => !Painter.Redraw(canvas, width, height, everything), warms: true);

    /// <summary>Shows what <paramref name="paint"/> puts on a canvas of the window's pixels, all of them.</summary>
    public void Draw(Action<SKCanvas, int, int> paint)
    {
        Draw((canvas, width, height, _) =>
        {
            paint(canvas, width, height);
            return false;
        });
        Painter.ForgetDrawn();
    }

    /// <param name="paint">Draws, on everything when told to, and says whether it left the canvas as it was.</param>
    /// <param name="warms">
    /// Whether the frame is the game's own, which after the first picture tries a kind of drawing that the GPU may not
    /// have compiled yet, and draws over it whole.
    /// </param>
    void Draw(Func<SKCanvas, int, int, bool, bool> paint, bool warms = false)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        if (surface.Begin(new SKSizeI(width, height)) is not { } canvas)
            return;

        var isTrying = warms && isWarm && triedKinds < Painter.WarmUpKinds;
        if (isTrying)
            Painter.WarmUp(canvas, triedKinds++);
        var isStill = paint(canvas, width, height, !isWarm || isTrying || isLost || !surface.KeepsPicture);
        if (!isStill)
            surface.Present(warms ? Painter.LastChangedParts : [SKRectI.Create(width, height)]);
        if (!isWarm)
            Log.Info("The first frame was shown {0:0} ms after the start.", SinceStart().TotalMilliseconds);
        (isWarm, isLost) = (true, false);
    }

    public void Dispose()
    {
        // A game that could not start, as on a profile in use, has no window yet.
        if (window is not null)
        {
            Painter.Release();
            surface.Dispose();
            SDL_DestroyWindow(window);
        }

        SDL_Quit();
    }

    void ShowIcon(SKImage? picture)
    {
        using var image = picture;
        var icon = SDL_CreateSurface(IconSide, IconSide, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        var format = new SKImageInfo(IconSide, IconSide, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        image?.ReadPixels(format, icon->pixels, icon->pitch);
        SDL_SetWindowIcon(window, icon);
        SDL_DestroySurface(icon);
    }

    static TimeSpan SinceStart()
    {
        using var process = Process.GetCurrentProcess();
        return TimeProvider.System.GetLocalNow().DateTime - process.StartTime;
    }

    // Whole multiples of 9 and 16, so that the shape is exact.
    static Vector2 FitToDesktop()
    {
        SDL_Rect desktop;
        var height = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop)
            ? Math.Min(desktop.h, desktop.w * 16 / 9) * ShareOfDesktop
            : Screen.DesignSize.Y / 2;
        return new Vector2(9, 16) * MathF.Floor(height / 16);
    }
}
