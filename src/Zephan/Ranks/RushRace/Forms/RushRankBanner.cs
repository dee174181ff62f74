/*
 * Switches between an offer to start the rush race and its running table, as InitPanel finds the
 * race inited or not. OnInit wires the buttons, fills the panel and calls Show, which only arms a
 * slide; OnUpdate moves the banner and marks it shown on arrival. Starting a race hides the menu,
 * and the callback of InitRushRank refills the panel before the menu returns.
 */
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Ranks;

/// <summary>
/// The rush race under the level start menu on the race's days: before a race it offers to start one, during a race it
/// shows the time left and the five places. Its colours follow the level that the menu offers.
/// </summary>
public sealed class RushRankBanner : StartMenuBanner
{
    const float ShownY = -700, HiddenY = -1200, SlideSeconds = 0.3f, SlideDelay = 0.05f, Width = 960, Height = 300;
    const int NameNumberFrom = 100, NameNumberTo = 1000;

    readonly SmallRushRankPanelManager[] rushRankPanels = new SmallRushRankPanelManager[5];
    DelayButton tipButton = null!, startButton = null!;
    ClockBar clockBar = null!;
    Sprite bannerBgImage = null!;
    Node startPanel = null!, rankPanel = null!;
    /// <summary>
    /// isHide stays true until the slide has arrived, so a Show during the slide starts it again
    /// from below.
    /// </summary>
    bool isInitComplete, isHide = true;

    // Seconds into the slide; below zero while none runs. The menu ticks the banner, so the slide follows its frames.
    float slide = -1;

    static PlayerDataComponent Player => GameManager.PlayerData;

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);

        Listen(startButton, OnStartButtonClick);
        Listen(tipButton, OnTipButtonClick);
        AtReset(clockBar.OnReset);
        InitPanel();
        bannerBgImage.Show(LevelSkin.Page.Top);
        isInitComplete = true;

        // The menu may have been shown before its level, and with it this banner, was ready.
        Show();
    }

    public override void OnReset()
    {
        isInitComplete = false;

        base.OnReset();
    }

    public override bool CheckInitComplete() => isInitComplete;

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        clockBar.OnUpdate(elapseSeconds, realElapseSeconds);
        if (slide < 0)
            return;

        slide += elapseSeconds;
        // The first 0.05 s clamp to 0 and hold the banner at its hidden height; at 0.2 s t is 0.5,
        // and at 0.35 s it reaches 1 and the slide ends.
        var t = Math.Clamp((slide - SlideDelay) / SlideSeconds, 0, 1);
        // OutBack runs a little past its end before it settles, so the banner briefly overshoots
        // ShownY.
        Node.Position = new Vector2(0, HiddenY + (ShownY - HiddenY) * Ease.OutBack.At(t));
        if (t >= 1)
            (slide, isHide) = (-1, false);
    }

    public void InitPanel()
    {
        var isRunning = Player.GetBool(Key.RushRankInited);
        (startPanel.Active, rankPanel.Active) = (!isRunning, isRunning);
        if (!isRunning)
            return;

        // This method runs again after a race is started, so the clock is reset before it gets a
        // handler and a new countdown.
        clockBar.OnReset();
        // DateTimeMin stands for no end time; the clock then stays reset and no countdown runs.
        if (Player.GetDateTime(Key.RushRankEndTime) != Constant.GameConfig.DateTimeMin)
        {
            clockBar.CountdownOver += (_, _) => clockBar.Timer.TimeText!.Text = "Finished";
            clockBar.StartCountdown(Player.GetDateTime(Key.RushRankEndTime));
        }

        // Zip stops at the shorter side: with fewer than five rows the remaining panels are left
        // untouched.
        foreach (var (panel, row) in rushRankPanels.Zip(RushRankModel.Instance.LocalPlayerDataList))
            panel.Oninit(row);
    }

    public override void Show()
    {
        Node.Active = true;
        // A banner already in place stays there; only a hidden or still sliding one is sent up
        // from below.
        if (!isHide)
            return;

        Node.Position = new Vector2(0, HiddenY);
        slide = 0;
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        (Node.Position, isHide, slide) = (new Vector2(0, HiddenY), true, -1);
        Node.Active = false;
        base.OnHide(hideSuccessAction, userData);
    }

    void OnStartButtonClick()
    {
        // The race needs a name for the own row, so a player without one gets a made-up name such
        // as user537. It is stored even if the menu is not found below.
        if (!Player.HasKey(Key.UserName))
            Player.SetString(Key.UserName, $"user{Dice.Rules.Range(NameNumberFrom, NameNumberTo)}");
        if (UIComponent.Instance.GetUIForm("LevelStartMenu", UIGroups.Popup) is not LevelStartMenuManager startMenu)
            return;

        UIComponent.Instance.HideBlackBg(Popups.DimFade);
        startMenu.Node.Active = false;
        // The race is not inited yet at this point, so OnInit shows the offer once more; the
        // InitPanel in the callback is what brings up the table.
        OnReset();
        OnInit();
        GameManager.Activity.InitRushRank(() =>
        {
            InitPanel();
            startMenu.Node.Active = true;
            startMenu.OnShow();
        });
    }

    void OnTipButtonClick() => Popups.Open("RushRankFirstEnter");

    protected override Node Build()
    {
        // The panels are created before the tree, because the row below takes their nodes.
        for (var i = 0; i < rushRankPanels.Length; i++)
            rushRankPanels[i] = Component.Create(new SmallRushRankPanelManager());
        return Ui.Group(
            Ui.Picture("bg_top", out bannerBgImage).Sized(Width, Height),
            Ui.Icon("rush_race_icon", 130).Pinned(Anchor.TopLeft, 60, -40),
            Kit.PictureButton("icon_help", out tipButton, 90).Named("Tip").Pinned(Anchor.TopRight, -50, -40),
            Ui.Group(
                Kit.Heading("RushRace.Rush Race", 52).At(0, 80).Sized(560, 70),
                Kit.Heading("RushRace.Race four rivals for an hour!", 36).At(0, 10).Sized(640, 60),
                Kit.Button("RushRace.Start", Tone.Green, out startButton, 330, 110).At(0, -80)).As(out startPanel),
            Ui.Group(
                Kit.Countdown(out clockBar, 280, 70).At(0, 100),
                Ui.Row(8, [.. rushRankPanels.Select(panel => panel.Node)]).At(0, -40)).As(out rankPanel))
            .Sized(Width, Height).At(0, HiddenY);
    }
}
