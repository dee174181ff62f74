/*
 * Drives an offer of more moves from opening to closing. OnInit connects the advert, buttons, coin
 * bar and loss list, then refreshes the layout and starts with the menu in view. The player can
 * switch between menu and board, and isReturnGame tells which is showing. Closing first leads
 * through the loss list and gives the level up only when that has nothing more to show.
 */
using static Zephan.Level.LevelPlay;

namespace Zephan.LevelUI;

/// <summary>The offer to a player who is out of moves: go on for coins or for an advert, or give the level up.</summary>
public abstract partial class MoreMovesMenu : LevelMenu
{
    bool isReturnGame;

    protected abstract LossList Losses { get; }

    public override void OnInit(object? userData = null)
    {
        ListenForAd(AdPlacement, OnRewardAdEarned, missed: RefreshLayout);
        foreach (var (button, _) in coinButtons)
            Bind(button, OnCoinContinue);
        Bind(adsContinueButton, OnAdContinue);
        // This button doesn't go through Bind, so pausing the menu leaves it alone and OnReset has
        // to clear its listener itself.
        returnToGameButton.SetListener(OnBoardToggle);
        InitCoinBar();
        Losses.OnInit();
        RefreshLayout();
        RefreshCoinBuyPrice();
        ShowBoard(false);
        InitBanner();
        base.OnInit(userData);
    }

    public override void OnReset()
    {
        returnToGameButton.SetListener(null);
        coinBar.OnReset();
        Losses.OnReset();
        base.OnReset();
    }

    public override void OnCover()
    {
        base.OnCover();
        coinBar.OnReset();
    }

    public override void OnReveal()
    {
        // OnCover has reset the coin bar, so it is set up again here, but only if the form has
        // been initialised.
        if (isInit)
            InitCoinBar();
        base.OnReveal();
    }

    /// <summary>
    /// A null banner passes this test; only a handle that exists and isn't done holds the menu
    /// back.
    /// </summary>
    public override bool CheckInitComplete() => banner is not { IsDone: false } && Losses.CheckLoadComplete();

    public override void OnClose()
    {
        // Closing while the board is in view brings the menu back first, so the losses don't
        // appear on a hidden root.
        if (isReturnGame)
            OnBoardToggle();
        if (!Losses.CanShow)
        {
            GiveUp();
            return;
        }

        bonusMoveArea.Active = false;
        Losses.OnShow(skipAnim: false);
    }

    protected virtual void OnBackFromBoard() { }

    void InitCoinBar()
    {
        coinBar.OnInit();
        coinBar.addCoinImage.Active = true;
    }

    // The failed attempt is counted by the level's fail state, as for every other loss.
    void GiveUp()
    {
        GameResultState.RecordRecommendedBoost(Player.NowLevel, isPass: false);
        Data.SetData("LvResult", "Lose");
        Record("Level_Fail", new Parameter(LevelNum, Player.NowLevel));
        // Without a lowest ball, or when it has no filled square, there is no row to record and
        // only the plain failure is sent.
        if (GameManager.Level.GetLowestBall()?.FilledSquare is { } lowest)
            Record("Level_Fail_Row", new(LevelNum, Player.NowLevel), new("RowNum", lowest.Row));
        Hide();
        GameManager.Event.Fire(this, GameOverEventArgs.Create());
    }

    void OnBoardToggle()
    {
        ShowBoard(!isReturnGame);
        // ShowBoard has just changed the flag, so this reads the new state: true means that the
        // board is now in view.
        if (isReturnGame)
        {
            UIComponent.Instance.HideBlackBg();
            return;
        }

        UIComponent.Instance.ShowBlackBg();
        OnBackFromBoard();
    }

    void ShowBoard(bool isShown) => (isReturnGame, returnObject.Active, root.Active) = (isShown, isShown, !isShown);
}
