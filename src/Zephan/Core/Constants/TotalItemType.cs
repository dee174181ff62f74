namespace Zephan.Core;

/// <summary>The kinds of reward and item. Tables and saves hold the numbers; timed kinds are counted in minutes.</summary>
public enum TotalItemType
{
    None = 0,
    Coin = 1,
    Life = 2,
    InfiniteLife = 3,
    Transverse_Elimination = 4,
    Bomb = 5,
    Wild_Card = 6,
    Straight_Punch = 7,
    Boost1 = 8,
    Boost2 = 9,
    Boost3 = 10,
    InfiniteBoost1 = 11,
    InfiniteBoost2 = 12,
    InfiniteBoost3 = 13,
    TurnbackProp = 15,
    RemoveAds = 16,
    AddFiveStep = 17,
    GoldenName = 18,
    TeamGift = 19,
    DoubleReward = 20,
    MergeEnergy = 21,
    MergeProp = 22,
}
