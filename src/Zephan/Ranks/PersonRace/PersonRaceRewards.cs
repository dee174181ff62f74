/*
 * Maps a final place to its rewards. The settlement grants the list in order, and the race table
 * shows the same lists for places 2 to 10 but has its own for place 1. LastRewardedPlace also
 * decides whether the entrance marks a reward as waiting.
 */
using static Zephan.Core.TotalItemType;

namespace Zephan.Ranks;

/// <summary>What a place in the person race earns, in the order in which it is granted. Lives are minutes of unlimited life.</summary>
public static class PersonRaceRewards
{
    public const int LastRewardedPlace = 20;

    static readonly (TotalItemType Type, int Num)[] First =
        [(InfiniteLife, 180), (Boost1, 3), (Boost2, 3), (Boost3, 3), (Bomb, 1), (Straight_Punch, 1), (Wild_Card, 1), (Transverse_Elimination, 1)];

    static readonly (TotalItemType Type, int Num)[] Second =
        [(InfiniteLife, 120), (Boost1, 2), (Boost2, 2), (Boost3, 2), (Bomb, 1), (Wild_Card, 1)];

    static readonly (TotalItemType Type, int Num)[] Third = [(InfiniteLife, 60), (Boost1, 2), (Boost2, 2), (Boost3, 2)];

    static readonly (TotalItemType Type, int Num)[] TopTen = [(InfiniteLife, 30), (Boost1, 1), (Boost3, 1)];

    static readonly (TotalItemType Type, int Num)[] TopTwenty = [(InfiniteLife, 30)];

    /// <summary>
    /// Place -1, which GetRank gives a player without one, and place 21 both yield an empty list,
    /// on which the settlement restarts without paying. The shared arrays are returned uncopied.
    /// </summary>
    public static IReadOnlyList<(TotalItemType Type, int Num)> Of(int place) => place switch
    {
        1 => First,
        2 => Second,
        3 => Third,
        >= 4 and <= 10 => TopTen,
        >= 11 and <= LastRewardedPlace => TopTwenty,
        _ => [],
    };
}
