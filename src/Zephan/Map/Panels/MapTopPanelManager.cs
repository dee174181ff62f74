namespace Zephan.Map;

/// <summary>The row along the top of the map. Its bars are forms of their own, which it enters into its group.</summary>
public sealed class MapTopPanelManager : MapPanel
{
    public const string AssetName = "MapTopPanel";

    /// <summary>The data node of the coins that were won in the last level and have yet to fly into the bar.</summary>
    public const string LevelRewardCoin = "LevelRewardCoin";

    /// <summary>Where the bars stand: from the middle of the screen, and below its top.</summary>
    public const float CoinBarX = -190, LifeBarX = 136, BarDrop = 92;

    const float HeadX = -452, StarBarX = 420;

    public CoinBar coinBarManager = null!;
    public ShopAdsCoinReadyWarner coinBarWarner = null!;
    public LifeBarManager lifeBarManager = null!;
    public MapTaskBarManager mapTaskBar = null!;
    public StarBarManager starBarManager = null!;
    public MyInfoEntranceManager myInfoEntranceManager = null!;

    Node freeLives = null!;
    Label freeLivesNum = null!;
    bool isInit;

    // Its group brings it in the first time.
    public MapTopPanelManager() : base(rest: 0, swing: -40, away: 590) => isHide = false;

    /// <summary>The panel, while the map shows it.</summary>
    public static MapTopPanelManager? Open => UIComponent.Instance.GetUIForm(AssetName, UIGroups.Top) as MapTopPanelManager;

    public override string Name => AssetName;

    public override void OnInit(object? userData = null)
    {
        if (isInit)
            return;

        isInit = true;
        EnterBars(UIComponent.Instance.GetUIGroup(UIGroups.Top)!);
        OnFreeLifeNumChange(FreeLifeStringPrasing.Instance.GetFreeLivesNum());
        Listen<FreeLifeNumEventArgs>(change => OnFreeLifeNumChange(change.FreeLifeNum));
        if (GameManager.DataNode.GetData(LevelRewardCoin, 0) is > 0 and var won)
            coinBarManager.SetCoinText(GameManager.PlayerData.CoinNum - won);
        base.OnInit(userData);
    }

    protected override Node Build()
    {
        var row = Ui.Group(
            Ui.View(out mapTaskBar).At(0, -160),
            Ui.View(out myInfoEntranceManager).At(HeadX, 0),
            Ui.View(out coinBarManager).At(CoinBarX, 0).With(Ui.View(out coinBarWarner).Pinned(Anchor.TopRight, 2, 2)),
            Ui.View(out lifeBarManager).At(LifeBarX, 0)
                .With(freeLives = Kit.Badge(out freeLivesNum, size: 60).Pinned(Anchor.TopRight, -4, 4)),
            Ui.View(out starBarManager).At(StarBarX, 0).Scaled(0.92f));
        return Ui.Group(row.At(0, Screen.DesignSize.Y / 2 - BarDrop));
    }

    void EnterBars(UIGroup group)
    {
        (UIForm, string)[] bars =
        [
            (coinBarManager, "CoinBar"), (lifeBarManager, "LifeBar"), (mapTaskBar, "MapTaskBar"), (starBarManager, "StarBar"),
            (myInfoEntranceManager, "MyInfoEntrance"),
        ];
        foreach (var (bar, name) in bars)
        {
            // Named as the forms they are, so that they are found here as they are found anywhere else.
            bar.Node.Name = name;
            bar.Init(0, name, group);
            group.AddUIForm(bar);
        }

        group.Refresh();
    }

    void OnFreeLifeNumChange(int count)
    {
        freeLives.Active = count > 0;
        freeLivesNum.SetRedNumSignText(count);
    }
}
