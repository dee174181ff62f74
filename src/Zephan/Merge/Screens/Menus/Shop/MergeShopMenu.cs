namespace Zephan.Merge;

/// <summary>
/// The merge shop, in four sections: a pack for real money (the current event's own), energy for coins or adverts, and
/// six props of the day. Its counters live in saved settings that start over each day.
/// </summary>
public sealed partial class MergeShopMenu : PopupMenuForm
{
    public const string FormName = "MergeShopMenu";

    static bool IsSeasonal => GameManager.MergePlayerData.MergeDataType == MergeDataType.Thanksgiving;

    public override string Name => FormName;

    MergeShopIAPUnit Pack => IsSeasonal ? m_MergeShopIAPUnit_Thanksgiving : m_MergeShopIAPUnit;

    IEnumerable<MergeShopUnit> Sections => [Pack, m_MergeShopPropUnit, m_MergeShopEnergyUnit];

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        Listen(m_CloseButton, OnClose);
        ListenForAd(MergeShopEnergyUnit.Placement, m_MergeShopEnergyUnit.OnAdEnergyEarned);
        m_MergeShopIAPUnit.Node.Active = !IsSeasonal;
        m_MergeShopIAPUnit_Thanksgiving.Node.Active = IsSeasonal;
        foreach (var section in Sections)
            section.OnSpawn(this);
    }

    public override void OnReset()
    {
        foreach (var section in (MergeShopUnit[])[m_MergeShopIAPUnit, m_MergeShopIAPUnit_Thanksgiving, m_MergeShopPropUnit, m_MergeShopEnergyUnit])
            section.OnUnspawn();
        base.OnReset();
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        foreach (var section in Sections)
            section.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    /// <summary>Another popup over the shop leaves it in sight.</summary>
    public override void OnCover() { }

    public override void OnClose() => Popups.Close(this);

    /// <summary>New props of the day, with their limits and prices as new.</summary>
    public void RefreshMergeShopProps()
    {
        m_MergeShopPropUnit.OnUnspawn();
        for (var slot = 1; slot <= MergeShopPropUnit.SupplySlots; slot++)
        {
            GameManager.Setting.RemoveSetting(MergeConstant.PlayerData.MergeLimitedTimeSupply + slot);
            GameManager.Setting.RemoveSetting(MergeConstant.PlayerData.MergeSupplyLimitTime + slot);
        }

        m_MergeShopPropUnit.OnSpawn(this);
    }

    /// <summary>To the foot of the list, which a shop just shown has yet to lay out.</summary>
    public void ScrollToEnd()
    {
        Layout.ArrangeStale();
        m_ScrollRect.Offset = m_ScrollRect.MaxOffset;
    }

    /// <summary>An advert for one of the sections; the form waits for it.</summary>
    public void WatchShopAd(string placement) => WatchAd(placement);
}
