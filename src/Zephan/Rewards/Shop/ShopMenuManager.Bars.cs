namespace Zephan.Rewards;

// Bars are loaded when they are first needed, and parked for the next list.
public sealed partial class ShopMenuManager
{
    const float BarInterval = 0.04f, LayoutSeconds = 0.5f;

    readonly List<ShopBar> shopBars = [], shopBarPool = [];

    // Tells a bar that arrives late that its list has been given up.
    int listNumber;

    /// <summary>Lines up one hidden bar for each row. The callback is dropped when another list overtakes this one.</summary>
    void InitShopBars(List<ShopPackageData> rows, Action callback)
    {
        ParkAll();
        var list = listNumber;
        Continue();

        void Continue()
        {
            while (shopBars.Count < rows.Count && GetShopBar(rows[shopBars.Count].BarName) is { } bar)
                shopBars.Add(packageBarsRoot.Add(bar).Require<ShopBar>());
            if (shopBars.Count == rows.Count)
                callback();
            else
                Hold(Assets.Instantiate(rows[shopBars.Count].BarName, shopBarPoolRoot).Then(OnLoaded));
        }

        void OnLoaded(AssetHandle<Node> load)
        {
            if (!load.IsValid)
                return;

            if (load.Result is { } node)
                shopBarPool.Add(node.Require<ShopBar>());
            else
                Log.Error("load {0} asset fail", load.Address);
            if (list != listNumber)
                return;

            // After a failure the shop opens with the bars that it has.
            if (load.Succeeded)
                Continue();
            else
                callback();
        }
    }

    void ShowShopBars(List<ShopPackageData> rows, bool isSimple)
    {
        layoutGroup.Enabled = true;
        foreach (var (i, bar) in shopBars.Index())
        {
            bar.OnInit(rows[i]);
            bar.OnShow(i * BarInterval);
        }

        if (isSimple)
        {
            moreRow.BringToFront();
            moreRow.Active = true;
            ShopBar.SlideIn(moreButton, from: 800, past: -50, (shopBars.Count + 1) * BarInterval);
        }

        Tween.After(LayoutSeconds, () => layoutGroup.Enabled = false).For(this);
    }

    ShopBar? GetShopBar(string barName)
    {
        var bar = shopBarPool.Find(parked => parked.BarName == barName);
        return bar is not null && shopBarPool.Remove(bar) ? bar : null;
    }

    void RecycleShopBar(ShopBar bar)
    {
        bar.OnReset();
        bar.OnHide();
        bar.Node.SetParent(shopBarPoolRoot);
        shopBarPool.Add(bar);
    }

    void ParkAll()
    {
        listNumber++;
        this.KillTweens();
        moreRow.Active = false;
        shopBars.ForEach(RecycleShopBar);
        shopBars.Clear();
    }
}
