namespace Zephan.Board;

/// <summary>
/// Makes ahead a burst for each ball on the board and a spark for each that would fly to the bomb, kept in the pool while
/// the level lasts. At a win every ball left falls within a few frames: made there, some three hundred of them were
/// still young when the celebration's collection came, and were copied with all that it kept; made before, they are old
/// by then. The bursts are made behind the loading tips and the sparks, whose bomb comes with the panels, while the
/// level's banner stands, so that aiming makes nothing; what a turn adds to the board is made while the player aims.
/// </summary>
public static class WinEffects
{
    /// <summary>Instances made in one frame where the player aims, which does little else.</summary>
    public const int MadePerFrame = 2;

    /// <summary>Instances made in one frame behind the tips or the banner, which draws less than an aiming one.</summary>
    public const int MadePerFrameBeforePlay = 4;

    /// <summary>The instances wanted of each asset, for the balls counted last.</summary>
    static readonly Dictionary<string, int> Wanted = [];

    /// <summary>Assets that have no prefab: the win shows nothing for them either.</summary>
    static readonly HashSet<string> Unmade = [];

    /// <summary>
    /// Instances made between two collections of the young and the middle-aged, which a quiet frame takes: so made, they
    /// are old by the win, and no one collection copies more than a few hundred kilobytes of them.
    /// </summary>
    const int MadeBetweenCollections = 96;

    /// <summary>
    /// So few, made for a ball or two that a turn adds to the board, are left to the collector: whatever of them is still
    /// young at the win costs it little.
    /// </summary>
    const int FewestWorthCollecting = 24;

    static int madeSinceCollected;

    /// <summary>Whether some of those made have outlived one collection only.</summary>
    static bool inTheMiddle;

    static LinkedListNode<BallInfo>? firstCounted;
    static int ballsCounted;
    static bool sparksCounted, allMade;

    /// <summary>For a frame that does little: makes a few of those still missing.</summary>
    public static void MakeAhead(int few = MadePerFrame)
    {
        if (GameManager.Level is not { AllBalls: var balls })
            return;

        var sparks = FallingBall.SparksFly;
        if (balls.Count != ballsCounted || balls.First != firstCounted || sparks != sparksCounted)
            Count(balls, sparks);

        if (allMade)
            return;

        var (isEnough, isAnyMissing) = (madeSinceCollected >= FewestWorthCollecting, IsAnyMissing());
        if (madeSinceCollected >= MadeBetweenCollections || ((isEnough || inTheMiddle) && !isAnyMissing))
        {
            // Those made since the last collection outlive this one, and those made before it go among the old.
            Collection.AheadWithTheOlder();
            (inTheMiddle, madeSinceCollected) = (isEnough, isEnough ? 0 : madeSinceCollected);
            return;
        }
        if (!isAnyMissing)
        {
            allMade = true;
            return;
        }

        var made = 0;
        foreach (var (asset, wanted) in Wanted)
        {
            while (made < few && BoardPools.Effects.Reserved(asset) < wanted && !Unmade.Contains(asset))
            {
                if (BoardPools.Effects.Reserve(asset))
                    made++;
                else
                    Unmade.Add(asset);
            }
        }
        madeSinceCollected += made;
    }

    static bool IsAnyMissing()
    {
        foreach (var (asset, wanted) in Wanted)
        {
            if (BoardPools.Effects.Reserved(asset) < wanted && !Unmade.Contains(asset))
                return true;
        }
        return false;
    }

    static void Count(LinkedList<BallInfo> balls, bool sparks)
    {
        (ballsCounted, firstCounted, sparksCounted, allMade) = (balls.Count, balls.First, sparks, false);
        Wanted.Clear();
        var onBoard = 0;
        foreach (var ball in balls)
        {
            if (!BallComponent.FallsAtTheWin(ball))
                continue;
            onBoard++;
            var burst = FallingBall.BurstOf(ball);
            Wanted[burst] = Wanted.GetValueOrDefault(burst) + 1;
        }
        if (sparks)
            Wanted[EnergySpark.Asset] = onBoard;
    }
}
