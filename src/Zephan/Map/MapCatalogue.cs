namespace Zephan.Map;

/// <summary>The forms of the map, and the icons that fly to its entrances.</summary>
sealed class MapCatalogue : Catalogue
{
    public MapCatalogue()
    {
        Add<MapTopPanelManager>(MapTopPanelManager.AssetName);
        Add<MapBottomPanelManager>(MapBottomPanelManager.AssetName);
        Add<MapBottomSlider>();
        Add<DefaultMapBg>();
        Add<NormalEntranceFlyObject>();
        Add<DoubleTagFlyObject>();
        Add(nameof(CoinBar), () => OnItsOwn<CoinBar>(MapTopPanelManager.CoinBarX));
        Add(LifeBarManager.AssetName, () => OnItsOwn<LifeBarManager>(MapTopPanelManager.LifeBarX));
    }

    // A bar that another screen opens stands where the player knows it from the map.
    static T OnItsOwn<T>(float x) where T : UIForm, new()
    {
        Ui.View(out T bar).Pinned(Anchor.Top, x, -MapTopPanelManager.BarDrop);
        return bar;
    }
}
