namespace Zephan.Ranks;

/// <summary>A contestant's row in the table of a ranked event.</summary>
public sealed class RankRow
{
    public int MedalCount { get; set; }
    public int Score { get; set; }
}
