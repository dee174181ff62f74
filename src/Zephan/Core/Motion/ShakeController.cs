namespace Zephan.Core;

/// <summary>Shakes the camera's picture when something on the board blows up.</summary>
public sealed class ShakeController
{
    const float WorldUnitsPerStrength = 0.025f, SecondsPerShakeTime = 0.5f;

    // The two axes swing at different rates, so that the picture does not just slide along one line.
    const float VerticalRate = 1.7f;

    Tween? shake;

    /// <summary>There is one camera, and so one of these.</summary>
    public static ShakeController Instance { get; } = new();

    public float ShakeTime { get; set; } = 0.3f;

    /// <summary>A level begins with a still picture.</summary>
    public void Init() => Release();

    /// <param name="speed">Radians a second.</param>
    public void StartShake(float speed, float strength, float shakeTime)
    {
        Release();
        ShakeTime = shakeTime;
        var seconds = shakeTime * SecondsPerShakeTime;
        shake = Tween.Value(0, 1, seconds, progress =>
        {
            var phase = progress * seconds * speed;
            var swing = new Vector2(MathF.Sin(phase), MathF.Cos(phase * VerticalRate));
            Camera.ShakeOffset = swing * strength * WorldUnitsPerStrength * (1 - progress * progress);
        }).Eased(Ease.Linear);
    }

    public void Release()
    {
        shake?.Kill();
        shake = null;
        Camera.ShakeOffset = default;
    }
}
