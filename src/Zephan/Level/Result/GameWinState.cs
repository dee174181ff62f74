using static Zephan.Level.LevelPlay;

namespace Zephan.Level;

/// <summary>Clears the board of a won level, records the win, celebrates it, and sends the player on.</summary>
public sealed class GameWinState : GameResultState
{
    /// <summary>Up to here the levels follow each other without a visit to the map.</summary>
    public const int LastOpeningLevel = 5;

    const float FallSeconds = 0.3f, BonusCoinSeconds = 0.9f, FairyWinSeconds = 2.6f;

    // By then the celebration has built the sparks and bursts of the balls that fall beneath its dim.
    const float CelebrationBuiltSeconds = 0.5f;

    /// <summary>
    /// What the win readies for later, done one piece a frame in the quiet frames while the board falls, rather than
    /// in the win's first frame, which lets the whole board fall and records the win: that frame and the next, which
    /// drew the celebration's texts, took 5 to 8 ms of game step each. Whatever is left when the steps begin is done then.
    /// </summary>
    readonly Queue<Action> readying = [];

    TargetBarManager? targetBarManager;
    float waitTime;
    int enteredFrame;
    bool collectedAhead;

    internal static bool SkipsWinAnim => Data.GetData("close_WinAnim", false);

    /// <summary>Such a level counts towards a chest of coins, in place of showing a reward of its own.</summary>
    public static bool IsOpeningLevel(int level) =>
        level <= LastOpeningLevel && GameManager.Firebase.GetBool(Constant.RemoteConfig.Level5give1k, true);

    public override void OnEnter(IFsm<GameBase> fsm)
    {
        base.OnEnter(fsm);
        var nowLevel = Player.NowLevel;
        var hasCoinReward = GameManager.Firebase.GetBool(Constant.RemoteConfig.If_Has_Coin_WhenWin, true);
        GameWinProcess();
        var record = new WinRecord(nowLevel, hasCoinReward);
        record.RecordWinInfo();

        if (Level.TargetType == LevelTargetType.Flee)
            AddShowFairyWinAnimTask();
        enteredFrame = Time.Frame;
        readying.Clear();
        collectedAhead = SkipsWinAnim;
        var showsSettlement = !SkipsWinAnim && !IsOpeningLevel(nowLevel);
        if (!SkipsWinAnim)
        {
            GameYouWinMenuManager.Prefetch();
            AddShowYouWinMenuTask(buildsSettlement: showsSettlement && hasCoinReward);
        }
        if (hasCoinReward)
            AddShowBallFlyAnimTask();
        if (showsSettlement)
        {
            // With no flight to draw them during, the settlement's pictures are asked for now, after the celebration's.
            if (!hasCoinReward)
                GameSettlementMenu.Prefetch();
            AddShowGameSettlementMenuTask();
        }

        AddShowLavaTask(null);
        if (nowLevel > LastOpeningLevel)
        {
            Ready(PrefetchMapBackdrop);
            AddPreloadMapBgTask();
        }

        // After the map's backdrop is asked for: the frame after it draws its texts.
        if (!SkipsWinAnim)
            Ready(GameYouWinMenuManager.BuildAhead);
        AddShowInterstitialAdTask(Constant.AnalyticsEvent.Show_Interstitial_Success,
            GameManager.Attribution.SendShowSuccessInterstitialEvent);
        AddShowRemovePopupAdsMenuTask();
        steps.Add(EndLevel, () => true);
        record.RecordAnalyticsEvent();
    }

    public override void OnUpate(IFsm<GameBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        if (fsm.CurrentStateTime >= waitTime && targetBarManager?.CheckWinAnimComplete() != false)
        {
            while (readying.TryDequeue(out var ready))
                ready();
            base.OnUpate(fsm, elapseSeconds, realElapseSeconds);
        }
        else if (Time.Frame > enteredFrame && readying.TryDequeue(out var ready))
        {
            ready();
        }
        else if (!collectedAhead && fsm.CurrentStateTime + elapseSeconds >= waitTime)
        {
            // The celebration that opens next builds a spark and a burst for every ball that falls, some 3 MB in its
            // first second: in the room that a collection leaves now, its own collection comes after those frames, not
            // in one of its heaviest with all that it built still alive, where it stopped the game for 4 to 10 ms.
            collectedAhead = true;
            Collection.Ahead();
        }
    }

    /// <summary>Done in a later frame of the fall where there is one, at once where nothing falls.</summary>
    void Ready(Action ready)
    {
        if (waitTime > 0)
            readying.Enqueue(ready);
        else
            ready();
    }

    static void HideHud()
    {
        Hud.HideAtOnce();
        UIComponent.Instance.GetUIForm(Hud.FleeLineForm, UIGroups.Bg)?.Hide();
        GameCabinet.Instance.wave.Active = false;
    }

    void GameWinProcess()
    {
        GameComboManager.Instance?.OnReset();
        GameManager.Sound.StopMusic(MusicFadeSeconds);
        targetBarManager = Hud.TargetBar;
        waitTime = Field.FallAllBalls() ? FallSeconds : 0;
        if (Level.TargetType == LevelTargetType.Bonus && Field.curCoinFlyingNum > 0)
            waitTime = BonusCoinSeconds;
        Hud.Launcher?.OnWin();
        Hud.SkillPanel?.HideTipArrowAnim();
    }

    void AddShowFairyWinAnimTask() => steps.AddUntilDone(done =>
    {
        GameCabinet.Instance.fleeModeTop?.Get<FleeModeTop>()?.PlayWinAnim();
        Field.fairy?.ShowWinAnim();
        GameManager.Task.AddDelayTriggerTask(FairyWinSeconds, done);
    });

    /// <remarks>
    /// Once the celebration has built what it shows, the young objects are collected in one of its frames that draws
    /// little: the room that the collection as the level was won left was full some fifty frames in, with the bursts
    /// still alive, and the collection, 5 to 8 ms, came in one of the frames that draw them again beneath the dim, the
    /// costliest of the celebration, which then took 14 to 21 ms. What is left to allocate then fits in the room until
    /// the celebration's end collects again.
    /// </remarks>
    /// <param name="buildsSettlement">
    /// Whether the settlement menu that follows the flight is built as the celebration ends, and its pictures drawn in
    /// advance from the celebration's last frame: asked for as the level was won, its large star held up the pictures of
    /// the celebration's first frame, and asked for after the menu had gone, the largest of them was drawn too late for
    /// the two frames that show nothing new, and went to the GPU in one of the flight's, some 5 ms.
    /// </param>
    void AddShowYouWinMenuTask(bool buildsSettlement) => AddStepUntil<WinAnimFinishEventArgs>(skip =>
        UIComponent.Instance.ShowUIForm(GameYouWinMenuManager.FormName, UIGroups.Popup, shown =>
        {
            if (shown is GameYouWinMenuManager menu)
                menu.Going = buildsSettlement ? GameSettlementMenu.Prefetch : null;
            UIComponent.Instance.ShowBlackBg(interactable: false, bgAlpha: 1);
            GameComboManager.Instance?.OnRelease();
            GameManager.Task.AddDelayTriggerTask(CelebrationBuiltSeconds, Collection.InAQuietFrame);
        }, skip), () => EndCelebration(buildsSettlement));

    /// <summary>
    /// Done in the frame after the celebration's menu has gone, which draws nothing new, rather than in the flight's first
    /// frame: that one lifts the dim off the whole board and starts the flight, and with the settlement's build and the
    /// collection that the celebration's bytes, filling the young objects' room, set off there, it took 19 to 22 ms.
    /// </summary>
    static void EndCelebration(bool buildsSettlement)
    {
        // The collection first, which then has no new tree to move.
        Collection.Ahead();
        if (!buildsSettlement)
            return;
        // Asked for already where the menu ran its course; this is for one that never showed.
        GameSettlementMenu.Prefetch();
        GameSettlementMenu.BuildAhead();
    }

    void AddShowBallFlyAnimTask() => AddStepUntil<WinBallFlyAnimCompleteEventArgs>(_ =>
    {
        UIComponent.Instance.HideBlackBg();
        Field.ShowBallFlyAnim();
    }, HideHud);

    void AddShowGameSettlementMenuTask() => AddStepUntil<WinStarMenuCompleteEventArgs>(skip =>
    {
        // The map comes after the menu: its panels' pictures are drawn in advance while the menu is shown.
        if (Player.NowLevel > LastOpeningLevel)
            ProcedureMapPreload.PrefetchPanels();
        HideHud();
        UIComponent.Instance.ShowUIForm("GameSettlementMenu", UIGroups.Popup, failAction: skip);
    });

    /// <summary>Loads the map's backdrop and keeps it out of sight, so that the way back is quick.</summary>
    // The celebration that comes first gives the map's backdrop the time to be drawn ahead.
    static void PrefetchMapBackdrop()
    {
        var area = DecorationDataManager.Instance.NowAreaId;
        GameUtility.HasAsset(DecorationDataManager.AreaResourceName(area),
            result => DecorationArt.PrefetchBackdrop(result == HasAssetResult.AssetOnDisk ? area : 1));
    }

    /// <summary>
    /// Has the map's backdrop taken to the GPU again in the next frames with time to spare, for a way back that is a tap
    /// away: sent in the celebration, it waited a second for such a frame and found none, and the frame that first
    /// showed it on the way back took it there itself, 2 to 4 ms.
    /// </summary>
    public static void SendMapBackdropAhead()
    {
        var area = DecorationDataManager.Instance.NowAreaId;
        GameUtility.HasAsset(DecorationDataManager.AreaResourceName(area),
            result => DecorationArt.SendBackdropAhead(result == HasAssetResult.AssetOnDisk ? area : 1));
    }

    void AddPreloadMapBgTask() => steps.AddUntilDone(done =>
    {
        ProcedureMapPreload.PrefetchPanels();
        var area = DecorationDataManager.Instance.NowAreaResourceName;
        GameUtility.HasAsset(area, result => GameManager.UI.ShowUIForm(
            result == HasAssetResult.AssetOnDisk ? area : "DecorationArea_1", UIGroups.General, callback: shown =>
            {
                shown.Result?.OnHide(null);
                DecorationArt.SendBackdropAhead(result == HasAssetResult.AssetOnDisk ? DecorationDataManager.Instance.NowAreaId : 1);
                done();
            }));
    });

    void EndLevel()
    {
        if (Player.NowLevel <= LastOpeningLevel)
        {
            GameManager.Event.Fire(this, GameNextEventArgs.Create());
            return;
        }

        Data.SetData("LvResult", "Win");
        GameManager.Event.Fire(this, GameQuitEventArgs.Create());
    }
}
