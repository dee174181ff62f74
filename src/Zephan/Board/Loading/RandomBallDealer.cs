namespace Zephan.Board;

/// <summary>
/// Turns the random cells of one build into balls. Adaptive difficulty reaches the board here: it favours one colour and
/// slips in elves.
/// </summary>
sealed class RandomBallDealer(int[] colorFlags, float elfProbability, float favouredShare)
{
    const float MaxElfProbability = 0.15f, SafeElfProbability = 0.03f;

    static readonly int[] SparePlainBalls = [1, 2, 3, 4], SpareElfBalls = [23, 41, 40, 39], SpareTwoColorBalls = [30, 31, 32];

    readonly BallColor[] colors = ColorsFlagged(colorFlags);
    List<int>? plainBalls, elfBalls, twoColorBalls;

    /// <summary>None until a draw has needed one.</summary>
    public BallColor DesignedRatioColor { get; private set; }

    /// <summary>The copies that bring the favoured colour to its share, against one of each other colour.</summary>
    int ExtraCopies =>
        colors.Length < 2 ? 0 : Math.Max((int)(favouredShare / ((1 - favouredShare) / (colors.Length - 1))) - 1, 0);

    public int ConfirmRandomBallIndex(int ballIndex) => ballIndex switch
    {
        BallIndexes.RandomColor when DrawsElf() => Pick(elfBalls ??= Weighted(BallIndexes.Elf), SparePlainBalls),
        BallIndexes.RandomColor => Pick(plainBalls ??= Weighted(BallIndexes.Plain), SparePlainBalls),
        BallIndexes.RandomTwoColor when DrawsElf() => Pick(elfBalls ??= Weighted(BallIndexes.Elf), SpareElfBalls),
        BallIndexes.RandomTwoColor => Pick(twoColorBalls ??= WeightedTwoColorBalls(), SpareTwoColorBalls),
        _ => ballIndex,
    };

    /// <summary>The colours whose flags are set, the first flag being the first colour.</summary>
    // A loop rather than a query over (index, flag) pairs, whose code was compiled as the board was built.
    static BallColor[] ColorsFlagged(int[] flags)
    {
        var set = 0;
        foreach (var flag in flags)
            set += flag == 1 ? 1 : 0;
        var colors = new BallColor[set];
        for (int i = 0, found = 0; i < flags.Length; i++)
        {
            if (flags[i] == 1)
                colors[found++] = (BallColor)(i + 1);
        }
        return colors;
    }

    static int Pick(List<int> balls, int[] spare)
    {
        if (balls.Count > 0)
            return Dice.Rules.Pick(balls);

        Log.Warning("random color is null");
        return Dice.Rules.Pick(spare);
    }

    bool DrawsElf()
    {
        if (elfProbability <= MaxElfProbability)
            return Dice.Rules.Chance(elfProbability);

        GameManager.Firebase.RecordMessageByEventWithParameter("ProbabilityError", new Parameter("probability", elfProbability));
        return Dice.Rules.Chance(SafeElfProbability);
    }

    BallColor Favoured()
    {
        if (DesignedRatioColor == BallColor.NONE && ExtraCopies > 0)
            DesignedRatioColor = Dice.Rules.Pick(colors);
        return DesignedRatioColor;
    }

    List<int> Weighted(Func<BallColor, int> ballOf) =>
        [.. colors.Concat(Enumerable.Repeat(Favoured(), ExtraCopies)).Select(ballOf)];

    List<int> WeightedTwoColorBalls()
    {
        var favoured = Favoured();
        var rows = BoardTables.Balls.GetBallDatas(row => colors.Contains(row.Color) && colors.Contains(row.AnotherColor));
        var favourites = rows.Where(row => row.Color == favoured || row.AnotherColor == favoured).ToList();
        var extra = Enumerable.Range(0, favourites.Count > 0 ? ExtraCopies : 0).Select(i => favourites[i % favourites.Count]);
        return [.. rows.Concat(extra).Select(row => row.Index)];
    }
}
