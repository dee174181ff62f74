namespace Zephan.Level;

/// <summary>The camera of a flee level. It rises with the fairy and drops the balls that it leaves behind.</summary>
sealed class FairyCamera
{
    /// <summary>Once the fairy is bound for this row, the camera rises to its highest place, to show her goal.</summary>
    public const int NearTopRow = 5;

    public const float TopY = 0.35f;

    const float Speed = 0.6f, Tolerance = 0.01f;

    /// <summary>How far above the camera she stays while it follows her, and how far below it a ball may hang.</summary>
    const float FairyLead = 0.43f, DropDepth = 0.084f;

    float targetY;

    /// <summary>A move of its own has been considered, and is over or was not needed.</summary>
    public bool IsFinished { get; private set; }

    static float Y { get => Camera.Position.Y; set => Camera.Position = new(0, value); }

    /// <summary>Plans its own move, to the top or to the lowest ball.</summary>
    /// <param name="perch">Where the fairy has just landed, if she has.</param>
    public void CheckCameraNeedMove(Square? perch)
    {
        if (GameManager.Level.GetLowestBall()?.ball is not { } lowest)
        {
            Log.Warning("lowestBall is invalid");
            IsFinished = true;
            return;
        }
        targetY = perch?.Row <= NearTopRow ? TopY : MathF.Min(lowest.Node.WorldPosition.Y + CameraRule.Lead, TopY);
        IsFinished = MathF.Abs(targetY - Y) <= Tolerance;
    }

    /// <summary>One step of that move.</summary>
    public void Advance(float seconds)
    {
        Y = Maths.Approach(Y, targetY, Speed * seconds);
        IsFinished = MathF.Abs(targetY - Y) <= Tolerance;
        if (targetY >= TopY - Tolerance)
            DropBallsLeftBehind();
    }

    /// <summary>Follows one step of the fairy's flight.</summary>
    public void CameraMoveProcess(Square goal, float fairyY, float fairyMoveY, float seconds)
    {
        if (MathF.Abs(TopY - Y) <= Tolerance)
            return;
        var highest = MathF.Min(goal.Position.Y - FairyLead, TopY);
        if (goal.Row <= NearTopRow)
            Y = Maths.Approach(Y, TopY, Speed * seconds);
        else if (fairyMoveY > 0 && highest > Y && fairyY > Y + FairyLead)
            Y = MathF.Min(Y + fairyMoveY, highest);
        DropBallsLeftBehind();
    }

    static void DropBallsLeftBehind()
    {
        foreach (var ball in GameManager.Level.AllBalls)
        {
            if (ball is not { IsAvailable: true, isCanFloat: false, IsValid: true, FilledSquare: { } square }
                || square.Position.Y >= Y - DropDepth)
                continue;
            if (ball.isCanFly)
                BallComponent.Instance.BallStartFly(ball);
            else
                BallComponent.Instance.BallStartFall(ball, isFallByFairy: true);
        }
    }
}
