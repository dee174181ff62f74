using static Zephan.Level.LevelPlay;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.LevelUI;

/// <summary>The door to every level, and the retry screen of a lost one: the goal, the boosts and the ways to start.</summary>
public sealed partial class LevelStartMenuManager : PopupMenuForm
{
    public const string FormName = "LevelStartMenu";

    const string AdPlacement = "LevelReward";
    const int AdStartsPerDay = 5, GiftLevel = 7, GiftBoosts = 3;

    /// <summary>How long after the menu is shown its entrance, the busiest of its frames, is over.</summary>
    const float TipsReadyAfter = 0.1f;

    int openLevelNumber;
    bool isInitComplete, isPopupExtraMenu;

    /// <summary>Counts the resets, so that a menu reset before the frame that shows it is not shown.</summary>
    int openings;

    static bool IsLeagueOpen => GameManager.Activity.PeekRankManager.CheckIsOpen();

    static bool IsAdStartAllowed =>
        Player.NowLevel > GameManager.Firebase.GetLong(Constant.RemoteConfig.Has_Ads_Boost_Min_Level, 25)
        && LevelDoor.Lives > 0
        && GameManager.Ads.CheckRewardedAdIsLoaded()
        && Player.GetInt(Key.TodayShowedAdsBoostLimit) < AdStartsPerDay;

    /// <summary>
    /// Has the pictures of the menu drawn in advance at the sizes it shows them as it comes in, and taken to the GPU
    /// while the map is quiet, so that its first frame, once a level is chosen on the map, need do neither: its frame,
    /// its page, its info buttons, the boosts in their rounds and the chest of the player's streak.
    /// </summary>
    public static void Prefetch()
    {
        foreach (var name in (string[])[Skin.Normal.Base, Skin.Normal.Top, "page", "round_blue", "round_grey", "icon_lock", "icon_check", "icon_info"])
            Assets.Find<Picture>(name)?.PrefetchAt(1);
        foreach (var boost in Boost.All)
            PrefetchFitted(boost.Picture, MenuBoostItem.PictureSize);
        if (WinningStreakArea.IsAvailable)
            PrefetchFitted(StreakChests.ChestOf(StreakChests.Streak), WinningStreakArea.ChestSize);

        static void PrefetchFitted(string address, float size)
        {
            if (Assets.Find<Picture>(address) is { } picture)
                picture.PrefetchAt(size * Popups.Swell / MathF.Max(picture.Size.X, picture.Size.Y));
        }
    }

    /// <summary>
    /// Makes the menu ready for a tap on the map, in a frame of the map at rest rather than in those that open it: its
    /// tree is built off the stage, and the level that it would open is read. Its build reads nothing that changes
    /// meanwhile: opening sets it up for the level, as before.
    /// </summary>
    public static void BuildAhead()
    {
        if (UIComponent.Instance.GetUIForm(FormName, UIGroups.Popup) is not null)
            return;

        Assets.Find<Prefab>(FormName)?.BuildAhead();
        if (GameManager.Level.PeekTargetLevel() is { } level)
            GameManager.Level.ReadLevelDataAhead(level);
    }

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        openLevelNumber = GameManager.Level.GetTargetLevel();
        GameTipsMenu.Prefetch();
        GameCabinet.Prefetch();
        Listen(startButton, OnStartClick);
        Listen(normalStartButton, OnStartClick);
        Listen(adsStartButton, OnAdsStartClick);
        Listen(tipButton, () => Popups.Open(BoostDescriptionMenuManager.FormName));
        Listen(closeButton, OnClose);
        ListenForAd(AdPlacement, OnRewardAdEarned, missed: StartLevel);
        foreach (var button in (DelayButton[])[startButton, normalStartButton, adsStartButton])
            button.Caption.Term = LevelDoor.IsInLevel ? "Common.Retry" : "Zephan Streak.Play";

        HalloweenIcon.Active = Season.Halloween2024.IsRunning;
        GameManager.Level.LoadLevelData($"{openLevelNumber}", SetUp);
    }

    public override bool CheckInitComplete() => isInitComplete && AreAttachmentsReady;

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        base.OnShow(showSuccessAction, userData);
        banners.ForEach(static banner => banner.Show());

        // Once the menu has come in, the tips that follow Play are made ready, in frames that have time to spare.
        if (LevelDoor.IsOnMap)
            After(Wait.Seconds(TipsReadyAfter), GameTipsMenu.GetReady);

        if (!isPopupExtraMenu)
            return;

        isPopupExtraMenu = false;
        OnCover();
    }

    public override void OnReveal()
    {
        base.OnReveal();
        if (!isInit)
            return;

        InitBoostArea();
        UIComponent.Instance.ShowBlackBg(0);
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        banners.ForEach(static banner => banner.OnHide());
        GameManager.Process.Pause = false;
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnPause() => Node.Interactable = false;

    public override void OnResume() => Node.Interactable = true;

    public override void OnClose() => LevelDoor.TurnBack(this);

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        foreach (var item in menuBoostItems)
            item.OnUpdate(elapseSeconds, realElapseSeconds);
        foreach (var banner in banners)
            banner.OnUpdate(elapseSeconds, realElapseSeconds);
        rewardDrop.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public override void OnReset()
    {
        (openLevelNumber, isInitComplete, isPopupExtraMenu) = (0, false, false);
        openings++;
        Array.ForEach(menuBoostItems, static item => item.OnReset());
        banners.ForEach(static banner => banner.OnReset());
        winningStreakArea.OnReset();
        rewardDrop.OnReset();
        base.OnReset();
    }

    public override void OnRelease()
    {
        banners.ForEach(static banner => banner.OnRelease());
        banners.Clear();
        winningStreakArea.OnRelease();
        base.OnRelease();
    }

    void SetUp(ILevelData data)
    {
        if (!isInit || IsDestroyed)
            return;

        RefreshLayout(data);
        InitDifficultyLayout(data);
        InitArea(data);
        InitBoostArea();
        InitAttachmentObj();
        isPopupExtraMenu = CheckEntryGiftPack(data.LevelDifficulty) || CheckBoostRecommendationMenu();

        // The menu is set up in one frame, whether the level was read ahead or has just come, and first shown in the
        // next: its texts, those that its showing would translate among them, are drawn in the first, so that no one
        // frame both sets it up and draws it all.
        TextLocalize.ShowAhead(Node);
        Label.DrawAhead(Node);
        var opening = openings;
        Stage.Later(() => isInitComplete = opening == openings && isInit && !IsDestroyed);
    }

    void InitBoostArea()
    {
        if (Player.NowLevel == GiftLevel && !Player.GetBool(Key.GetUnlockFreeBoost))
        {
            Array.ForEach(Boost.All, static boost => Player.ChangeBoostNum(boost.Type, GiftBoosts));
            Player.SetBool(Key.GetUnlockFreeBoost, true);
        }

        foreach (var item in menuBoostItems)
            item.OnInit(locked: openLevelNumber < item.Boost.UnlockLevel);
    }

    void OnStartClick()
    {
        if (!LevelDoor.CanPayLife)
        {
            OfferLives();
            return;
        }

        Data.SetData("IsRestartGame", LevelDoor.IsInLevel);
        StartLevel();
    }

    void OnAdsStartClick()
    {
        if (!LevelDoor.CanPayLife)
        {
            Hide();
            OfferLives();
            return;
        }

        Player.Increment(Key.TodayShowedAdsBoostLimit);
        WatchAd(AdPlacement);
    }

    void OnRewardAdEarned()
    {
        Data.SetData("UsedAdsBoost", true);
        Record(Constant.AnalyticsEvent.Ads_For_Boost, new Parameter(LevelNum, Player.NowLevel));
        StartLevel();
    }

    void StartLevel()
    {
        LevelDoor.Enter(this);
        OnReset();
    }

    static void OfferLives()
    {
        Record(Constant.AnalyticsEvent.Level_Start_Out_Of_Life,
            new(LevelNum, Player.NowLevel), new("HasFreeLife", FreeLifeStringPrasing.Instance.GetFreeLivesNum() > 0 ? 1 : 0));
        Popups.Open(OutOfLifeMenuManager.FreeLifeFormName, interactable: false);
    }
}
