namespace Zephan.LevelUI;

/// <summary>What a win pays by the level's difficulty. While the league is open, every level pays as a normal one.</summary>
public sealed record LevelPayout(int Rate, int Coins, int Energy, int ThanksgivingEnergy)
{
    static readonly LevelPayout Normal = new(1, 50, 5, 3), Hard = new(2, 75, 10, 5), Heroic = new(3, 100, 15, 10);

    public bool IsFirstTier => this == Normal;

    /// <summary>For the variant of the merge event that is current.</summary>
    public int MergeEnergy =>
        GameManager.MergePlayerData.m_MergeDataType == MergeDataType.Thanksgiving ? ThanksgivingEnergy : Energy;

    public static LevelPayout Of(LevelDifficulty difficulty) => difficulty switch
    {
        _ when GameManager.Activity.PeekRankManager.CheckIsOpen() => Normal,
        LevelDifficulty.HARD => Hard,
        LevelDifficulty.HEROIC => Heroic,
        _ => Normal,
    };

    public int RateWith(bool isDouble) => isDouble ? 2 * Rate : Rate;
}
