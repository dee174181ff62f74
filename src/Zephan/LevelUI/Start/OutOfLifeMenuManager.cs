/*
 * Runs the popup of a player without lives, in two variants: isFreeLifePanel decides whether the
 * free-life or the join-team button may appear. OnInit wires the buttons and fills in the count,
 * the clock and the layout. Paying coins refills the lives and enters the level at once through
 * LevelDoor, while free lives and an earned advert go through Give, which adds the lives and
 * closes.
 */
using static Zephan.Level.LevelPlay;

namespace Zephan.LevelUI;

/// <summary>What a player without lives can do: pay for more, take those that teammates sent, or watch an advert.</summary>
public sealed partial class OutOfLifeMenuManager(bool isFreeLifePanel) : PopupMenuForm
{
    public const string FormName = "OutOfLifeMenu", FreeLifeFormName = "OutOfLifeUseFreeLifeMenu";

    const string AdPlacement = "OutOfLifeReward";
    const int RefillPrice = 300;
    const float ToastRise = 0.05f;

    /// <summary>
    /// Capped at a full set: with 8 free lives and a full count of 5 this is 5. OnFreeLifeClick
    /// consumes and gives that same capped number, so the two stay equal.
    /// </summary>
    static int FreeLives => Math.Min(Player.FullLifeNum, FreeLifeStringPrasing.Instance.GetFreeLivesNum());

    public override void OnInit(object? userData = null)
    {
        Listen(coinBuyButton, OnCoinBuyClick);
        Listen(joinTeamButton, OnJoinTeamClick);
        Listen(freelifeButton, OnFreeLifeClick);
        Listen(adsButton, () => WatchAd(AdPlacement));
        ListenForAd(AdPlacement, () => Give(1));
        Listen(frame.CloseButton, OnClose);
        AtReset(countdownTimer.OnReset);
        frame.SetSkin(LevelSkin.Page);
        ShowLives();
        RefreshLayout();
        base.OnInit(userData);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        countdownTimer.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public override void OnPause() => Node.Interactable = false;

    public override void OnResume() => Node.Interactable = true;

    public override void OnReveal()
    {
        if (!isInit)
            return;

        // With unlimited lives running there is nothing left to offer, so the popup hides and goes
        // straight into the level. The early return keeps it from being revealed again.
        if (Player.InfiniteLifeTime > 0)
        {
            UIComponent.Instance.HideBlackBg();
            Hide();
            LevelDoor.Enter(this);
            return;
        }

        UIComponent.Instance.ShowBlackBg(0);
        base.OnReveal();
    }

    public override void OnClose() => LevelDoor.TurnBack(this);

    void ShowLives()
    {
        var minutes = Player.GetRecoverLifeTime();
        lifeNumText.Text = $"{Player.LifeNum}";
        countdownTimer.OnReset();
        if (minutes <= 0)
            return;

        // The clock calls this same method when it runs out, so the count is read afresh and the
        // next countdown starts if a life is still to recover. At zero minutes the clock stays
        // reset and unstarted.
        countdownTimer.CountdownOver += (_, _) => ShowLives();
        countdownTimer.StartCountdown(Clock.Now.AddMinutes(minutes));
    }

    void RefreshLayout()
    {
        var freeLives = FreeLives;
        // At most one of the two buttons shows. On the map with no free lives and no team, the
        // join-team button does; one free life, a team, or being in a level brings the free-life
        // button instead.
        var offersFreeLives = freeLives > 0 || Player.HasKey(Constant.PlayerData.MyTeamID) || LevelDoor.IsInLevel;
        (freelifeButton.Node.Active, joinTeamButton.Node.Active) =
            (isFreeLifePanel && offersFreeLives, isFreeLifePanel && !offersFreeLives);
        freelifeButton.Node.Grey = LevelDoor.IsInLevel && freeLives == 0;
        freelifeNumText.Text = freeLives > 0 ? $"+{freeLives}" : "";
        adsButton.Node.Active = GameManager.Ads.CheckRewardedAdIsLoaded();
    }

    void OnCoinBuyClick()
    {
        // Payment is the gate: when it is refused, no life is added and no spend is recorded.
        if (!Popups.TryPay(RefillPrice, coinBuyButton))
            return;

        OnReset();
        GameManager.Firebase.RecordCoinSpend("BuyLife", RefillPrice);
        Player.AddLifeNum(Player.FullLifeNum);
        LevelDoor.Enter(this);
    }

    void OnFreeLifeClick()
    {
        var lives = FreeLives;
        // Lives are given only once they have been consumed. Otherwise a hint rises from the
        // button inside a level, and on the map the free-life panel opens.
        if (FreeLifeStringPrasing.Instance.ConsumeFreeLifeByNum(lives))
            Give(lives);
        else if (LevelDoor.IsInLevel)
            GameManager.UI.ShowWeakHint(
                "Team.You don't have any free lives.", freelifeButton.Node.WorldPosition + new Vector2(0, ToastRise));
        else
            Popups.Open("FreeLifeShowPanel");
    }

    void OnJoinTeamClick()
    {
        UIComponent.Instance.RemoveAllCoveredUIForms(UIGroups.Popup);
        Close();
        Popups.Open("FreeLifeJoinTeamPanel");
    }

    void Give(int lives)
    {
        Player.AddLifeNum(lives);
        Close();
        GameManager.Event.Fire(this, LifeNumChangeEventArgs.Create(lives, RewardManager.Instance.LifeFlyReceiver));

        // A start by advert hides the start menu first, and a lost level has nothing else to show.
        if (LevelDoor.IsInLevel && UIComponent.Instance.CurrentPopup is null)
            Popups.Open(LevelStartMenuManager.FormName, dimFade: 0);
    }
}
