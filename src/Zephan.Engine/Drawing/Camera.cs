namespace Zephan.Engine;

/// <summary>The one orthographic camera. Every <see cref="Canvas"/> follows it.</summary>
public static class Camera
{
    /// <summary>The target of the camera's tweens, for <see cref="Tween.Kill(object, bool)"/>.</summary>
    public static readonly object Motion = new();

    static Vector2 position;
    static float halfHeight = 1;

    /// <summary>The world point in the middle of the screen.</summary>
    public static Vector2 Position
    {
        get => position;
        set
        {
            position = value;
            Canvas.FollowCamera();
        }
    }

    /// <summary>Half the height of the view in world units. It starts at 960 canvas units to the world unit.</summary>
    public static float HalfHeight
    {
        get => halfHeight;
        set
        {
            halfHeight = value;
            Canvas.FollowCamera();
        }
    }

    public static float WorldPerScreenUnit => 2 * halfHeight / Screen.Height;

    /// <summary>The part of the world that is on screen.</summary>
    public static Rect View => Rect.Around(position, Screen.Size * WorldPerScreenUnit);

    /// <summary>Shifts the picture of the board only: neither the interface nor any rule notices a shake.</summary>
    public static Vector2 ShakeOffset { get; set; }

    public static Vector2 WorldToScreen(Vector2 world) => (world - position) / WorldPerScreenUnit + Screen.Size / 2;

    public static Vector2 ScreenToWorld(Vector2 screen) => (screen - Screen.Size / 2) * WorldPerScreenUnit + position;

    /// <summary>The viewport runs from (0, 0) at the lower left of the screen to (1, 1).</summary>
    public static Vector2 WorldToViewport(Vector2 world) => WorldToScreen(world) / Screen.Size;

    public static Vector2 ViewportToWorld(Vector2 viewport) => ScreenToWorld(viewport * Screen.Size);

    public static Tween MoveTo(Vector2 target, float seconds) =>
        Tween.Vector(() => Position, value => Position = value, target, seconds).For(Motion);

    /// <summary>A shake that dies away; its strength is in world units.</summary>
    public static Tween Shake(float seconds, float strength) =>
        Tween.Value(strength, 0, seconds, left => ShakeOffset = Dice.Ornament.InUnitDisc() * left);

    internal static void Reset()
    {
        Tween.Kill(Motion);
        (ShakeOffset, position, HalfHeight) = (default, default, Screen.Height / 2 / Screen.UnitsPerWorldUnit);
    }
}
