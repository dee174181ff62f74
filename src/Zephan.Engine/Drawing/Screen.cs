namespace Zephan.Engine;

/// <summary>The screen as the game sees it: canvas units from the lower left corner, never window pixels.</summary>
public static class Screen
{
    public const float UnitsPerWorldUnit = 960;

    public static readonly Vector2 DesignSize = new(1080, 1920);

    static bool isTall;

    /// <summary>The width changed.</summary>
    public static event Action? Resized;

    public static Vector2 Size { get; private set; } = DesignSize;
    public static float Width => Size.X;

    /// <summary>Never changes during a run, because what is on screen decides which balls act.</summary>
    public static float Height => Size.Y;

    public static Rect Rect => new(default, Size);

    /// <summary>Follows a new shape of the window.</summary>
    public static void Resize(Vector2 window)
    {
        var width = isTall || window.Y <= 0 ? Width : MathF.Max(DesignSize.X, MathF.Round(Height * window.X / window.Y));
        if (width == Width)
            return;

        Size = Size with { X = width };
        Canvas.FollowCamera();
        Layout.InvalidateAll();
        Diagnostics.Guard(Resized);
    }

    /// <summary>The screen's place within a window of that size, in the window's units. What is left over are bars.</summary>
    public static Rect PlaceIn(Vector2 window) => Rect.Around(window / 2, Size * MathF.Min(window.X / Width, window.Y / Height));

    /// <summary>Converts a point of the window, measured from its upper left corner.</summary>
    public static Vector2 FromWindow(Vector2 point, Vector2 window)
    {
        var place = PlaceIn(window);
        return (point with { Y = window.Y - point.Y } - place.Min) * Height / place.Height;
    }

    internal static void Open(Vector2 window)
    {
        var heightAtDesignWidth = MathF.Round(DesignSize.X * window.Y / window.X);
        isTall = heightAtDesignWidth > DesignSize.Y;
        Size = isTall ? DesignSize with { Y = heightAtDesignWidth } : DesignSize;
        Resize(window);
    }
}
