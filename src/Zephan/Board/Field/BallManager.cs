namespace Zephan.Board;

/// <summary>Creates, replaces and releases balls together with their views. Nothing else frees a record.</summary>
public static class BallManager
{
    static LevelComponent Level => GameManager.Level;

    /// <summary>The record is on its square at once; <paramref name="successAction"/> runs when it has its view.</summary>
    public static BallInfo CreateBall(int ballIndex, int attachmentIndex, int ballStateIndex, int attachmentStateIndex,
        Square square, Vector2 position, Node parent, Action<BallInfo>? successAction)
    {
        var ball = BallInfo.Create();
        (ball.ballData, ball.ballIndex, ball.attachmentIndex) = (GetBallData(ballIndex), ballIndex, attachmentIndex);
        ball.Occupy(square);
        Level.AllBalls.AddLast(ball.Listing);
        ball.OnInit(ballStateIndex, attachmentStateIndex, position, parent, successAction);
        return ball;
    }

    /// <summary>
    /// Turns a ball into another kind where it is. Null if it has left, or is a gem, which only loses its attachment.
    /// </summary>
    public static BallInfo? ReplaceBall(
        int ballIndex, int attachmentIndex, BallInfo? ball, Vector2 position, Node parent, Action<BallInfo>? successAction)
    {
        if (ball is not { HasLeft: false } || GetBallData(ballIndex) is not { } newKind)
        {
            Log.Warning("Replace ball fail {0} - Replace ball is not available!", ballIndex);
            return null;
        }

        var attachmentState = ball.attachment?.GetAttachmentStateData() ?? 0;
        ball.UnspawnAttachment();
        ball.isChanging = ball.Type != BallType.GEM;
        if (ball.Type == BallType.GEM)
            return null;

        if (Level.TargetType == LevelTargetType.Bonus && ball.Power == BallPower.Bonus)
            Level.CurrentTargetCount--;
        if (Level.TargetType == LevelTargetType.AllEliminate && !CheckIsNecessaryBall(ball.Type)
            && CheckIsNecessaryBall(newKind.Type))
            Level.CurrentTargetCount++;

        ball.UnspawnBall();
        ball.ClearAllState();
        (ball.ballData, ball.ballIndex, ball.attachmentIndex) = (newKind, ballIndex, attachmentIndex);
        ball.OnInit(0, attachmentState, position, parent, successAction);
        return ball;
    }

    public static void ReleaseBall(BallInfo ball)
    {
        if (ball.Listing.List is not { } allBalls)
            return;
        allBalls.Remove(ball.Listing);
        ball.OnReset();
    }

    public static void ReleaseAllBalls()
    {
        while (Level.AllBalls.Last is { } last)
            ReleaseBall(last.Value);
    }

    public static BallData? GetBallData(int ballIndex) => BoardTables.FindBall(ballIndex);

    /// <summary>The index of the first kind that meets a condition.</summary>
    public static int GetTargetBallIndex(Predicate<BallData> condition)
    {
        if (BoardTables.Balls.GetBallData(condition) is { } row)
            return row.Index;

        Log.Error("Can't get target ball index");
        return 0;
    }

    /// <summary>Whether a level that asks for a clear board needs such a ball gone.</summary>
    public static bool CheckIsNecessaryBall(BallType type) => type != BallType.UNBREAKABLE;
}
