namespace Zephan.Board;

// Matches, and the queue through which every destroyed ball goes.
partial class BallComponent
{
    // A match pops in a wave from the shot. The time from ring to ring starts at one step and shrinks to the other.
    const float FirstWaveStep = 0.082f, LastWaveStep = 0.03f, WaveStepDecay = 0.01f;

    static readonly (int Balls, string Tip)[] Praise = [(31, "IncredibleTip"), (21, "ExcellentTip"), (11, "GreatTip")];

    readonly Queue<BallRef> needDestroyBalls = [];

    public int NeedDestroyBallsCount => needDestroyBalls.Count;

    /// <summary>Clouds count from the start where black clouds will leave them.</summary>
    static bool NeighboursCanReact =>
        Level.BallsDic.ContainsKey(BallIndexes.ColorChange)
        || Level.Has(AttachmentType.Ice) || Level.Has(AttachmentType.Spider)
        || Level.Has(AttachmentType.Cloud) || Level.Has(AttachmentType.BlackCloud);

    /// <summary>Destroys the group of a colour at a square, if it has at least so many balls.</summary>
    public bool CheckMatchBalls(Square? startSquare, BallColor matchColor, int targetMatchCount, float delayTime = 0) =>
        CheckMatch(startSquare, matchColor, targetMatchCount, delayTime, mustBeVisible: false);

    /// <summary>The same, but only if some of the group is on screen.</summary>
    public bool CheckVisibleMatchBalls(Square? startSquare, BallColor matchColor, int targetMatchCount, float delayTime = 0) =>
        CheckMatch(startSquare, matchColor, targetMatchCount, delayTime, mustBeVisible: true);

    /// <summary>Destroys the balls, and praises the player if they are many.</summary>
    public void DestroyBall(IReadOnlyCollection<BallInfo> balls)
    {
        foreach (var ball in balls)
            DestroyBall(ball);

        if (Level.TargetType != LevelTargetType.Bonus && Array.Find(Praise, praise => balls.Count >= praise.Balls).Tip is { } tip)
            GameManager.Event.Fire(this, ShowInspireTipEventArgs.Create(tip));
    }

    /// <summary>Queues a ball. It pops when its <see cref="BallInfo.delayDestroyTime"/> has run out.</summary>
    public void DestroyBall(BallInfo ball)
    {
        var refusal =
            ball.isCanFloat ? "Float" : ball.isRecycled ? "already recycled" : ball.isDestroyed ? "already destroyed" : null;
        if (refusal is not null)
        {
            Log.Warning("DestroyBall fail because ball {0} is {1}", ball.AssetName, refusal);
            return;
        }

        ball.isDestroyed = true;
        ball.attachment?.OnBallStartDestroy();
        needDestroyBalls.Enqueue(ball);
    }

    /// <summary>
    /// Counts a destroyed ball for the level's goal and the player's tasks, unless it has been counted already.
    /// </summary>
    public bool CountOut(BallInfo ball)
    {
        if (ball.isRecycled)
            return false;
        ball.isRecycled = true;
        OnBallDestroy(ball.Type, ball.Power);
        return true;
    }

    public void OnBallDestroy(BallType ballType, BallPower ballPower)
    {
        CountTarget(ballType, ballPower);
        var worth = LevelComponent.IsLeagueOpen ? 1 : Level.LevelDifficulty switch
        {
            LevelDifficulty.HEROIC => 3,
            LevelDifficulty.HARD => 2,
            _ => 1,
        };
        GameManager.Task.AddTargetCollection(TaskTarget.DestroyBalls, worth);
    }

    internal static float WaveDelay(int ring, bool isSpedUp)
    {
        var firstStep = isSpedUp ? LastWaveStep : FirstWaveStep;
        var slowRings = Math.Min(ring, (firstStep - LastWaveStep) / WaveStepDecay);
        return firstStep * slowRings - WaveStepDecay / 2 * slowRings * slowRings + LastWaveStep * (ring - slowRings);
    }

    static void CountTarget(BallType type, BallPower power)
    {
        if (LevelManager.IsTarget(Level.TargetType, type, power))
            Level.CurrentTargetCount += Level.TargetType == LevelTargetType.CollectGems ? 1 : -1;
    }

    static void TimeWave(List<BallInfo> group, BallInfo shot, BallColor color, float delayTime)
    {
        var isSpedUp = GameManager.DataNode.GetData(Constant.RemoteConfig.gameplay_speedup, false);
        foreach (var ball in group.Where(ball => !ball.isDestroyed && !ball.isRecycled))
        {
            ball.matchColor = color;
            ball.ball?.OnDestroyBy(shot);
            ball.delayDestroyTime = WaveDelay(ball.breadthFirstDepth, isSpedUp) + delayTime;
        }
        shot.delayDestroyTime = delayTime;
    }

    bool CheckMatch(Square? start, BallColor color, int atLeast, float delayTime, bool mustBeVisible)
    {
        if (start is null)
        {
            Log.Warning("CheckMatchBalls Fail.startSquare is null");
            return false;
        }

        var group = Level.GetConnectedSameColorBallsList(start, color);
        if (group.Count < atLeast || (mustBeVisible && !group.Exists(ball => ball.IsVisible)))
            return false;

        if (start.Busy is { } shot)
            TimeWave(group, shot, color, delayTime);
        DestroyBall(group);
        return true;
    }

    void ProcessDestroyQueue()
    {
        if (needDestroyBalls.Count == 0)
            return;

        // What a popping ball adds to the queue waits for the next frame.
        for (var due = needDestroyBalls.Count; due > 0 && needDestroyBalls.TryDequeue(out var entry); due--)
        {
            if (entry.Ball is { delayDestroyTime: > 0 } waiting)
            {
                waiting.delayDestroyTime -= Time.Delta;
                needDestroyBalls.Enqueue(entry);
            }
            else if (entry.Ball is { } ball)
            {
                Pop(ball);
            }
        }

        if (needDestroyBalls.Count == 0)
            GameManager.Event.FireNow(this, BallDestroyEventArgs.Create());
    }

    void Pop(BallInfo ball)
    {
        ball.attachment?.OnBallDestroy();
        if (ball.FilledSquare is { Row: >= 0 } square && NeighboursCanReact)
        {
            foreach (var neighbour in Level.GetRadiusBallsList(square, 1))
                neighbour.ball?.OnAroundBallDestroy(ball.matchColor, ball.Color);
        }

        if (ball.isProtected)
        {
            ball.isProtected = false;
            return;
        }

        ball.LeaveSquare();
        if (CountOut(ball))
            ball.Destroy(showEffect: true, forceDestroy: false);
    }
}
