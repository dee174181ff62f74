namespace Zephan.Ranks;

/// <summary>The table of the rush race. The feature is closed.</summary>
public sealed class RushRankModel
{
    public static RushRankModel Instance { get; } = new();

    public RankRow LocalPlayerData { get; set; } = new();
}
