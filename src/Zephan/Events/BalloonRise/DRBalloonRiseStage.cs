namespace Zephan.Events;

/// <summary>One stage of the balloon rise: what passing it pays, its chest, and its cost at each difficulty.</summary>
public sealed class DRBalloonRiseStage : KeyedDataRow
{
    public const int Difficulties = 7;

    public TotalItemType[] Reward { get; private set; } = [];

    /// <summary>Parallel to <see cref="Reward"/>. The top stage's coins are set by the difficulty, so this may change.</summary>
    public int[] RewardNum { get; private set; } = [];

    public int ChestType { get; private set; }

    /// <summary>The cookies the stage needs at difficulty 1 to 7.</summary>
    public int[] CookieCost { get; private set; } = [];

    protected override void ReadColumns(string[] columns)
    {
        Reward = CommaList.StrictItems(columns[3]);
        RewardNum = CommaList.StrictAmounts(columns[4]);
        ChestType = CommaList.ParseInt(columns[5]);
        CookieCost = [.. columns.Skip(6).Take(Difficulties).Select(CommaList.ParseInt)];
    }
}
