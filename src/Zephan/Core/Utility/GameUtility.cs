namespace Zephan.Core;

/// <summary>
/// Small things that screens and features everywhere need. Here, the names of pictures; beside it, loading and places
/// on screen. Features add the helpers of their own kinds in their folders, such as the balls' colours on the board.
/// </summary>
public static partial class GameUtility
{
    public static string GetAltasSpriteName(string spriteName, string atlasName) => $"{atlasName}[{spriteName}]";

    public static string GetCoinSpriteKey(int coinNum) => coinNum switch
    {
        >= 50000 => "Coin3_600x399",
        >= 10000 => "Coin2_486x353",
        _ => "Coin1_275x271",
    };

    /// <summary>An infinite boost has the picture of its boost.</summary>
    public static string GetRewardSpriteKey(TotalItemType type, int num = 1) => type switch
    {
        TotalItemType.InfiniteBoost1 => nameof(TotalItemType.Boost1),
        TotalItemType.InfiniteBoost2 => nameof(TotalItemType.Boost2),
        TotalItemType.InfiniteBoost3 => nameof(TotalItemType.Boost3),
        _ => type.ToString(),
    };

    public static string? GetTaskObjectSpriteName(TaskTarget taskTarget) => taskTarget switch
    {
        TaskTarget.FallBalls => "DropTaskIcon",
        TaskTarget.CollectCandies => "PinataTaskIcon",
        >= TaskTarget.DestroyBalls and <= TaskTarget.GetStars => $"{taskTarget}TaskIcon",
        _ => null,
    };
}
