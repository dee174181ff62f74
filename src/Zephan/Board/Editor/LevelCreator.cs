namespace Zephan.Board;

/// <summary>Scatters weighted random balls and attachments over the edited level. The same seed gives the same level.</summary>
public sealed class LevelCreator(LevelEditor levelEditor)
{
    const int RowRangeTravel = 180, RowRangeWidth = 20;

    readonly Dictionary<BallTextureType, SortedDictionary<int, int>> chooseBallDict = new()
    {
        [BallTextureType.BasicTexture] = [],
        [BallTextureType.AttachTexture] = [],
    };

    public int randomSeed { get; set => field = Math.Max(value, 0); }

    /// <summary>The percentage of squares that get a ball.</summary>
    public int blankProbability { get; set; } = 50;

    /// <summary>The percentage of balls that get an attachment.</summary>
    public int attachProbability { get; set; } = 10;

    public int minRowLimit { get; private set; } = 20;
    public int maxRowLimit { get; private set; } = 50;

    public void SetWeight(BallTextureType type, int index, int weight) => chooseBallDict[type][index] = weight;

    /// <summary>Moves the range of row counts, from 0 to 1. A new range starts from an empty board.</summary>
    public void SetRowRange(float place)
    {
        var min = (int)(place * RowRangeTravel);
        if ((min, min + RowRangeWidth) == (minRowLimit, maxRowLimit))
            return;
        (minRowLimit, maxRowLimit) = (min, min + RowRangeWidth);
        levelEditor.EmptyMaps();
    }

    /// <summary>The chance in percent of each element that can come, in the order of their indexes.</summary>
    public (int Index, float Percent)[] GetRandomDic(BallTextureType type)
    {
        var weights = chooseBallDict[type];
        var (total, share) = (Math.Max(weights.Values.Sum(), 1), type == BallTextureType.BasicTexture ? blankProbability : attachProbability);
        return [.. weights.Select(pair => (Index: pair.Key, Percent: pair.Value * share / (float)total)).Where(element => element.Percent > 0)];
    }

    public void CreateRandomLevel()
    {
        var (balls, attachments) = (GetRandomDic(BallTextureType.BasicTexture), GetRandomDic(BallTextureType.AttachTexture));
        var dice = new Dice(randomSeed);
        var rows = dice.Range(minRowLimit, maxRowLimit + 1);
        for (var row = 0; row < rows; row++)
        {
            for (var col = 0; col < LevelEditor.ColumnsOf(row); col++)
            {
                var ball = GetRandom(balls, dice);
                levelEditor[row, col] = (ball, ball == 0 ? 0 : GetRandom(attachments, dice));
            }
        }

        levelEditor.SaveLevel();
    }

    static int GetRandom((int Index, float Percent)[] elements, Dice dice)
    {
        var left = dice.Range(0f, 100f);
        foreach (var (index, percent) in elements)
        {
            if ((left -= percent) <= 0)
                return index;
        }

        return 0;
    }
}
