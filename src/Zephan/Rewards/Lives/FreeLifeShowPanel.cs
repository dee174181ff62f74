/*
 * Lists one bar for each life that was sent and turns a claim into a life for the player. OnInit
 * fills the list through ShowSenders, and RefreshList then decides which of the three areas is
 * seen. The order of listBar must match that of the stored lives, because OnTargetBarClick uses a
 * bar's position to consume the stored life.
 */
namespace Zephan.Rewards;

/// <summary>The lives that teammates have sent, to be claimed one by one.</summary>
public sealed class FreeLifeShowPanel : PopupMenuForm
{
    const float AreaHeight = 640;

    readonly List<FreeLifeShowBar> listBar = [];
    Node showArea = null!, notEnoughArea = null!, noConnectArea = null!, rows = null!;
    Label totalLifeNumText = null!;

    public override void OnInit(object? userData = null)
    {
        UIComponent.Instance.ShowBlackBg();
        ShowSenders(Platform.Network.IsReachable ? FreeLifeStringPrasing.Instance.GetAllAbleFreeLives() : null);
        base.OnInit(userData);
    }

    public override void OnClose() => Close();

    /// <param name="lifeProviders">None without a connection.</param>
    public void ShowSenders(IReadOnlyList<string>? lifeProviders)
    {
        // The bars of an earlier call go first, so a new call replaces the list instead of adding
        // to it.
        listBar.ForEach(static bar => bar.Node.DestroyNow());
        listBar.Clear();
        foreach (var name in lifeProviders ?? [])
        {
            var bar = Create<FreeLifeShowBar>();
            // The index is looked up at the tap, because a claim moves the later bars up: once bar
            // 0 is claimed, the old bar 2 answers as 1.
            bar.SetUse(name, () => OnTargetBarClick(listBar.IndexOf(bar)));
            listBar.Add(bar);
            rows.Add(bar);
        }

        // This has to be set before RefreshList, which reads it to tell "no connection" from "no
        // lives".
        noConnectArea.Active = lifeProviders is null;
        RefreshList();
    }

    protected override Node Build()
    {
        var popup = Kit.Popup("Team.Free lives", out var closeButton,
            Kit.Page(
                Kit.Counter("Life", out totalLifeNumText),
                Ui.Scroll(rows = Ui.Column(12), out _).Sized(Kit.TextWidth, AreaHeight).As(out showArea),
                Notice(Kit.Fox(FoxClip.Worry, 380), "Team.No free lives yet").As(out notEnoughArea),
                Notice(Ui.Icon("shop_offline", 300), "Shop.No connection").As(out noConnectArea)),
            Kit.Button("Team.Ask for lives", Tone.Green, out var requestButton, 600));
        closeButton.OnInit(OnClose);
        requestButton.OnInit(OnRequestClick);
        return popup;

        static Node Notice(Node picture, string term) => Kit.Column(picture, Kit.Text(term, 48)).High(AreaHeight);
    }

    void RefreshList()
    {
        totalLifeNumText.Text = $"{listBar.Count}";
        showArea.Active = listBar.Count > 0;
        notEnoughArea.Active = !showArea.Active && !noConnectArea.Active;
    }

    void OnTargetBarClick(int index)
    {
        GameManager.Sound.PlayUIOpenSound();
        // A life claimed now would be wasted, so the method returns before the bar or the stored
        // life is touched, and both remain for later.
        if (LifeItemArea.AreLivesFull || GameManager.PlayerData.InfiniteLifeTime > 0)
        {
            GameManager.UI.ShowWeakHint("Team.Your lives are full!", listBar[index].Node.WorldPosition);
            return;
        }

        listBar[index].Node.Hidden().Destroy();
        listBar.RemoveAt(index);
        RefreshList();
        // The bar is already gone at this point, but the life is added and announced only if the
        // stored one was really consumed.
        if (!FreeLifeStringPrasing.Instance.ConsumeFreeLife(index))
            return;

        GameManager.PlayerData.AddLifeNum(1);
        GameManager.Event.Fire(this, LifeNumChangeEventArgs.Create(1, RewardManager.Instance.LifeFlyReceiver));
    }

    void OnRequestClick()
    {
        // The covered popups go first, so that closing this one does not reveal another over the
        // team area.
        UIComponent.Instance.RemoveAllCoveredUIForms(UIGroups.Popup);
        Close();
        FreeLifeJoinTeamPanel.GoToTeamArea();
    }
}
