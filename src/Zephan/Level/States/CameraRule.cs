namespace Zephan.Level;

/// <summary>Where the camera belongs for the lowest row of a board.</summary>
public static class CameraRule
{
    /// <summary>The camera's centre line stays this far above the lowest row.</summary>
    public const float Lead = 0.05f;

    /// <summary>The camera does not leave the top of the board for less than a row.</summary>
    const float TopSnap = -0.087f;

    /// <summary>How far a camera at <paramref name="cameraY"/> must move up.</summary>
    public static float Offset(float lowestY, float cameraY)
    {
        var followsDown = lowestY < cameraY - Lead;
        var followsUp = cameraY < 0 && lowestY > cameraY - Lead;
        if (!followsDown && !followsUp)
            return 0;

        return (lowestY + Lead > TopSnap ? 0 : lowestY + Lead) - cameraY;
    }
}
