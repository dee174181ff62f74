namespace Zephan.LevelUI;

/// <summary>One of the three boosts that can be taken into a level: what it is called, what it costs, and whether it is chosen.</summary>
public sealed record Boost(BoostType Type, int UnlockLevel, int Price, string SpendSource, string Title, string Description)
{
    /// <summary>The data node that tells the level's result whether the player took the recommended boost.</summary>
    public const string UseRecommendedBoost = "UseRecommendedBoost";

    /// <summary>In the order of <see cref="BoostType"/>.</summary>
    public static readonly Boost[] All =
    [
        new(BoostType.Boost1, 7, 1400, "BoostBuy_Bomb", "Boosters.Bomb Bubble",
            "Boosters.Get a Bomb Bubble on the board. Make a color match with it to charge Bomb!"),
        new(BoostType.Boost2, 7, 2100, "BoostBuy_3move", "Boosters.+3 Bubbles", "Boosters.Add 3 Bubble shots to the level!"),
        new(BoostType.Boost3, 11, 1800, "BoostBuy_Cannon", "Boosters.Cannon Bubble",
            "Boosters.Get a bubble of Cannon on the board. Make a color match with it to charge Cannon!"),
    ];

    public string Picture => $"{Type}";
    public int Owned => GameManager.PlayerData.GetBoostNum(Type);
    public float InfiniteMinutes => GameManager.PlayerData.GetInfiniteBoostTime(Type);
    public bool IsInfinite => InfiniteMinutes > 0;

    /// <summary>For the coming level, which reads and clears it.</summary>
    public BoostChoice Choice
    {
        get => (BoostChoice)GameManager.DataNode.GetData($"Used{Type}", 0);
        set => GameManager.DataNode.SetData($"Used{Type}", (int)value);
    }

    public static Boost Of(BoostType type) => All[(int)type];
}
