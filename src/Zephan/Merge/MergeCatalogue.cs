/*
 * Registers the merge game's types by class as it is constructed: not only its menus, but also the
 * rewards that fly, the units of the top bar, the marks on props and the effects. Some entries
 * also pass a name, taken from a constant so that it is spelled in one place.
 */
namespace Zephan.Merge;

/// <summary>The screens of the merge mini-game.</summary>
sealed class MergeCatalogue : Catalogue
{
    public MergeCatalogue()
    {
        Add<MergeEntrance>(MergeEntrance.FormName);
        Add<MergeMainBoard>(MergeMainBoard.FormName);
        Add<MergeStartMenu>();
        Add<MergeEndMenu>();
        Add<MergeHowToPlayMenu>();
        Add<MergeShopMenu>(MergeShopMenu.FormName);
        Add<StorageBoxMenu>();
        Add<MergeRouteMenu>();
        Add<MergeRefreshMenu>();
        Add<MergeNoEnergyMenu>();
        Add<MergeRewardMenu>();
        Add<MergeRewardPanel>(MergeRewardPanel.FormName);
        Add<MergeFlyReward>(MergeFlyReward.AssetName);
        Add<MergeItemSlot>(MergeItemSlot.TipAssetName);
        Add<MergeRewardColumn>();
        Add<FlyCoin>();
        Add<FlyEnergy>();
        // The names of these three units come from MergeTopBar, not from the unit types, so
        // changing a constant there changes the name registered here.
        Add<MergeRewardTaskUnit>(MergeTopBar.RewardUnit);
        Add<AdditionalPropUnit>(MergeTopBar.WaitingUnit);
        Add<MergeTaskUnit>(MergeTopBar.TaskUnit);
        Add<GeneratorMark>(GeneratorMark.AssetName);
        Add<LockMark>(LockMark.AssetName);
        Add<MergeTaskMark>(MergeTaskMark.AssetName);
        Add<PropTimer>(PropTimer.AssetName);
        Add<PropAppearEffect>();
        Add<PropGenerateEffect>();
        Add<PropMergeEffect>();
        Add<PropCanMergeEffect>();
        Add<BoxBreakEffect>(BoxBreakEffect.AssetName);
    }
}
