namespace Zephan.Board;

/// <summary>What a bomb does to the rings around it.</summary>
sealed class Blast(BallBase bomb)
{
    const float ChainDelay = 0.1f;

    /// <summary>Refilled, since the aimer asks in every frame.</summary>
    readonly List<BallInfo> affected = [];

    static LevelComponent Level => GameManager.Level;

    Square Centre => Level.GetSquare(bomb.Row, bomb.Col);

    public List<BallInfo>? Preview(int radius) =>
        bomb.ballInfo.isSilenced ? null : Level.GetRadiusBallsList(Centre, radius, includeSelf: true, affected);

    /// <summary>Other bombs that it catches go off a moment later, or all at once if the remote switch says so.</summary>
    public void DestroyAroundBalls(int radius)
    {
        var balls = Level.GetRadiusBallsList(Centre, radius);
        var bombs = balls.FindAll(IsBomb);
        if (GameManager.Firebase.GetBool(Constant.RemoteConfig.If_BombExplodeSequencely, false))
            balls.AddRange(WholeChain(bombs));
        else
            bombs.ForEach(caught => caught.delayDestroyTime = ChainDelay);
        BallComponent.Instance.DestroyBall(balls);
    }

    static bool IsBomb(BallInfo ball) => ball.Power is BallPower.BOMB or BallPower.CountDownBombBall;

    static List<BallInfo> WholeChain(List<BallInfo> chain)
    {
        for (var i = 0; i < chain.Count; i++)
            chain.AddRange([.. (chain[i].ball?.GetAffectedBallsOnActivated() ?? []).Where(IsBomb).Except(chain)]);
        return chain;
    }
}
