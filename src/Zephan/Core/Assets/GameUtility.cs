namespace Zephan.Core;

/// <summary>Small things that screens and features everywhere need: assets, sprite names, conversions and layout sums.</summary>
public static partial class GameUtility
{
    static readonly Dictionary<BallColor, (int Index, Color Tint)> BallColors = new()
    {
        [BallColor.RED] = (1, new(0.99f, 0.27f, 0.254f)),
        [BallColor.YELLOW] = (2, new(0.98f, 0.86f, 0.086f)),
        [BallColor.GREEN] = (3, new(0.196f, 0.86f, 0.086f)),
        [BallColor.BLUE] = (4, new(0.008f, 0.7f, 0.97f)),
        [BallColor.VIOLET] = (5, new(0.86f, 0.365f, 1)),
        [BallColor.PINK] = (62, new(1, 0.35f, 0.83f)),
        [BallColor.ORANGE] = (63, new(0.984f, 0.58f, 0.078f)),
        [BallColor.LIGHTBLUE] = (64, new(0.254f, 0.965f, 0.984f)),
    };

    // In the order of BoostType.
    static readonly TotalItemType[] BoostItems =
        [TotalItemType.Boost1, TotalItemType.Boost2, TotalItemType.Boost3, TotalItemType.AddFiveStep];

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

    /// <summary>The number by which level files know the plain ball of a colour.</summary>
    public static int ConvertToBallIndex(BallColor ballColor) => BallColors.Get(ballColor).Index;

    public static Color GetBallColorRGB(BallColor ballColor) => BallColors.Get(ballColor, (0, Color.White)).Item2;

    /// <summary>Whether such a ball helps the player.</summary>
    public static bool CheckIsBeneficialElement(BallPower ballPower, AttachmentType attachmentType) =>
        attachmentType == AttachmentType.Spider
        || ballPower is BallPower.TRANSVERSE_ELIMINATION or BallPower.BOMB or BallPower.Arrow_Left or BallPower.Arrow_Right
            or BallPower.PlusOneStep or BallPower.PlusFiveStep or BallPower.ColorDye or BallPower.SuperElf
            or BallPower.CountDownBombBall;

    public static TotalItemType BoostTypeToTotalItemType(BoostType boostType) =>
        Enum.IsDefined(boostType) ? BoostItems[(int)boostType] : Mismatch(boostType, TotalItemType.Boost1);

    public static BoostType TotalItemTypeToBoostType(TotalItemType totalItemType) =>
        Array.IndexOf(BoostItems, totalItemType) is >= 0 and var index
            ? (BoostType)index
            : Mismatch(totalItemType, BoostType.Boost1);

    public static SkillPropType TotalItemTypeToSkillPropType(TotalItemType totalItemType) =>
        totalItemType is >= TotalItemType.Transverse_Elimination and <= TotalItemType.Straight_Punch
            ? SkillPropType.Transverse_Elimination + (totalItemType - TotalItemType.Transverse_Elimination)
            : Mismatch(totalItemType, SkillPropType.Bomb);

    /// <summary>The midnight that ends the next of these weekdays, which may be today.</summary>
    public static DateTime GetTargetDateEndTime(params IReadOnlyCollection<DayOfWeek> dayOfWeeks)
    {
        if (dayOfWeeks is not { Count: > 0 })
            throw new ArgumentException("Target Date can't be null");
        var today = Clock.Now.Date;
        return today.AddDays(dayOfWeeks.Min(day => (day - today.DayOfWeek + 7) % 7) + 1);
    }

    /// <summary>A row of evenly spaced places around a centre; never fewer than one.</summary>
    public static Vector2[] GetAveragePosition(Vector2 centerPos, Vector2 deltaPos, int count) =>
        count < 2 ? [centerPos] : [.. Enumerable.Range(0, count).Select(i => centerPos + deltaPos * (i - (count - 1) / 2f))];

    /// <summary>The position at which a rectangle stays where it is when it gets another pivot.</summary>
    public static Vector2 GetNewAnchorPosition(Node rect, Vector2 newPivot)
    {
        var world = rect.ToWorld((newPivot - rect.Pivot) * rect.Size);
        return rect.Parent?.ToLocal(world) ?? world;
    }

    static TTo Mismatch<TFrom, TTo>(TFrom _, TTo fallback)
    {
        Log.Error("{0} not match {1}", typeof(TFrom).Name, typeof(TTo).Name);
        return fallback;
    }
}
