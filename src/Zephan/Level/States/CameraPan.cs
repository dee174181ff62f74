namespace Zephan.Level;

/// <summary>A vertical move of the camera, stepped by the state that owns it so that it can pause and hurry.</summary>
public sealed class CameraPan(float offset, float seconds, Ease ease)
{
    readonly Vector2 startPos = Camera.Position;
    float allTime;

    public bool IsFinished => allTime >= seconds;

    public void Advance(float elapsed)
    {
        allTime = MathF.Min(allTime + elapsed, seconds);
        var distCovered = IsFinished ? 1 : ease.At(allTime / seconds);
        Camera.Position = startPos + new Vector2(0, offset * distCovered);
    }
}
