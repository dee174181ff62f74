/*
 * Translates between the enum of boosts and the wider enum of goods, and from goods to props, as
 * static extensions of GameUtility. A value without a counterpart is logged and replaced by a
 * fallback rather than thrown, so callers get a usable value in either case.
 */
namespace Zephan.LevelUI;

/// <summary>Boosts and props as goods, and back, among the game's helpers.</summary>
public static class ItemUtility
{
    // In the order of BoostType.
    static readonly TotalItemType[] BoostItems =
        [TotalItemType.Boost1, TotalItemType.Boost2, TotalItemType.Boost3, TotalItemType.AddFiveStep];

    extension(GameUtility)
    {
        // The enum value is the array index: AddFiveStep is 3 and gives BoostItems[3]. The
        // IsDefined check keeps other numbers from indexing past the array.
        public static TotalItemType BoostTypeToTotalItemType(BoostType boostType) =>
            Enum.IsDefined(boostType) ? BoostItems[(int)boostType] : Mismatch(boostType, TotalItemType.Boost1);

        public static BoostType TotalItemTypeToBoostType(TotalItemType totalItemType) =>
            Array.IndexOf(BoostItems, totalItemType) is >= 0 and var index
                ? (BoostType)index
                : Mismatch(totalItemType, BoostType.Boost1);

        // Keeps the distance from the first prop, so both enums must list these props in the same
        // order without gaps.
        public static SkillPropType TotalItemTypeToSkillPropType(TotalItemType totalItemType) =>
            totalItemType is >= TotalItemType.Transverse_Elimination and <= TotalItemType.Straight_Punch
                ? SkillPropType.Transverse_Elimination + (totalItemType - TotalItemType.Transverse_Elimination)
                : Mismatch(totalItemType, SkillPropType.Bomb);
    }

    static TTo Mismatch<TFrom, TTo>(TFrom _, TTo fallback)
    {
        Log.Error("{0} not match {1}", typeof(TFrom).Name, typeof(TTo).Name);
        return fallback;
    }
}
