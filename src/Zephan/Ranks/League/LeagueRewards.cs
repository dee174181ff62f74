/*
 * Maps a place to its rewards in two tables: Of is what SendRewards grants, ShownFor what the
 * chest's bubble lists. Both hold the same items and amounts, in a different order for places 1 to
 * 3, so a change to one belongs in the other.
 */
using static Zephan.Core.TotalItemType;

namespace Zephan.Ranks;

/// <summary>What a place in the league earns: as granted, and as its chest's bubble lists it.</summary>
public static class LeagueRewards
{
    /// <summary>
    /// PeekRankMenuManager draws chests up to this place, so it must match the last case of both
    /// tables.
    /// </summary>
    public const int LastRewardedPlace = 5;

    public static IReadOnlyList<(TotalItemType Type, int Num)> Of(int place) => place switch
    {
        1 => [(Coin, 1000), (InfiniteBoost1, 60), (InfiniteLife, 60), (InfiniteBoost3, 60), (TurnbackProp, 2)],
        2 => [(Coin, 500), (InfiniteBoost1, 60), (InfiniteLife, 60)],
        3 => [(Coin, 300), (InfiniteBoost1, 30), (InfiniteLife, 30)],
        4 or 5 => [(Coin, 100), (InfiniteLife, 30)],
        _ => [],
    };

    public static IReadOnlyList<(TotalItemType Type, int Num)> ShownFor(int place) => place switch
    {
        1 => [(Coin, 1000), (InfiniteLife, 60), (InfiniteBoost1, 60), (InfiniteBoost3, 60), (TurnbackProp, 2)],
        2 => [(Coin, 500), (InfiniteLife, 60), (InfiniteBoost1, 60)],
        3 => [(Coin, 300), (InfiniteLife, 30), (InfiniteBoost1, 30)],
        4 or 5 => [(Coin, 100), (InfiniteLife, 30)],
        _ => [],
    };
}
