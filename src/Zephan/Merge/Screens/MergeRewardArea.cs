namespace Zephan.Merge;

/// <summary>Where merge rewards land while the board is open: the energy bar's icon, and the waiting props (or the star chain).</summary>
public sealed class MergeRewardArea : RewardArea
{
    protected override Vector2? AimAtButton(TotalItemType type)
    {
        if (MergeMainBoard.Current is not { } board)
            return base.AimAtButton(type);

        return type switch
        {
            TotalItemType.MergeEnergy => board.EnergyBar.EnergyImage.WorldPosition,
            TotalItemType.MergeProp => (board.TopBar.GetGameBarUnit(MergeTopBar.WaitingUnit) ?? board.TopBar.GetGameBarUnit(MergeTopBar.RewardUnit))
                ?.Container.WorldPosition,
            _ => base.AimAtButton(type),
        };
    }
}
