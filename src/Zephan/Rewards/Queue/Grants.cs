/*
 * Turns a kind of item and an amount into changes of the player's data. Give picks the counter or
 * timer by kind; for timed goods isPrestore can hold the minutes aside until ConfirmPrestored
 * starts them. The manager grants through Give, and on its own start confirms every kind.
 */
namespace Zephan.Rewards;

/// <summary>What each kind of item does to the player's data.</summary>
static class Grants
{
    static PlayerDataComponent Player => GameManager.PlayerData;

    extension(TotalItemType type)
    {
        // Relies on the enum's order: a member placed between the two ends would count as a skill
        // prop too.
        public bool IsSkillProp => type is >= TotalItemType.Transverse_Elimination and <= TotalItemType.Straight_Punch;

        public bool IsInfiniteBoost => type is >= TotalItemType.InfiniteBoost1 and <= TotalItemType.InfiniteBoost3;

        public bool IsLife => type is TotalItemType.Life or TotalItemType.InfiniteLife;
    }

    public static void Give(TotalItemType type, int num, bool isPrestore)
    {
        // A kind without a case changes nothing. Only the timed kinds heed isPrestore, and
        // RemoveAds ignores the amount.
        switch (type)
        {
            case TotalItemType.Coin:
                Player.AddCoinNum(num);
                break;
            case TotalItemType.Life:
                Player.AddLifeNum(num);
                break;
            case TotalItemType.InfiniteLife:
                Player.AddInfiniteLifeTime(num, isPrestore);
                break;
            case var _ when type.IsSkillProp:
                Player.ChangeSkillPropNum(GameUtility.TotalItemTypeToSkillPropType(type), num);
                break;
            case >= TotalItemType.Boost1 and <= TotalItemType.Boost3:
                Player.ChangeBoostNum(GameUtility.TotalItemTypeToBoostType(type), num);
                break;
            case var _ when type.IsInfiniteBoost:
                Player.ChangeInfiniteBoostTime(BoostOf(type), num, isPrestore);
                break;
            case TotalItemType.TurnbackProp:
                Player.TurnbackPropNum += num;
                break;
            case TotalItemType.RemoveAds:
                RemovePopupAds();
                break;
            case TotalItemType.DoubleReward:
                Player.AddDoubleRewardTime(num, isPrestore);
                break;
        }
    }

    /// <summary>Starts the minutes of a timed good that were held aside. Other kinds have none.</summary>
    public static void ConfirmPrestored(TotalItemType type)
    {
        if (type == TotalItemType.InfiniteLife)
            Player.ConfirmPrestoreInfiniteLifeTime();
        else if (type == TotalItemType.DoubleReward)
            Player.ConfirmPrestoreDoubleRewardTime();
        else if (type.IsInfiniteBoost)
            Player.ConfirmPrestoreInfiniteBoostTime(BoostOf(type));
    }

    public static void RemovePopupAds()
    {
        // The player's data and the ads component each hold this flag, so both are set together.
        Player.SetBool(Constant.PlayerData.IsRemovePopupAds, true);
        GameManager.Ads.IsRemovePopupAds = true;
    }

    /// <summary>
    /// Maps by distance from the first: a kind two places after InfiniteBoost1 becomes Boost1 + 2.
    /// Both enums must therefore list their boosts in the same order and without gaps.
    /// </summary>
    static BoostType BoostOf(TotalItemType infiniteBoost) => BoostType.Boost1 + (infiniteBoost - TotalItemType.InfiniteBoost1);
}
