using static Zephan.Level.LevelPlay;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.LevelUI;

/// <summary>What a won level paid, with an advert that doubles its coins. A tap anywhere claims it.</summary>
public sealed partial class GameSettlementMenu : UIForm
{
    const string LevelRewardCoin = "LevelRewardCoin", NeedShowStreakBanner = "NeedShowStreakBanner";
    const string AdPlacement = "GameDoubleCoin", CoinPicture = "Coin1_275x271", Laurel = "settlement_laurel";
    const int DoublingsPerDay = 6, SoundPriority = 58;
    const float StarLandsAt = 0.33f, StarRestsAt = 0.8f, DoubleOfferSeconds = 2.5f, CountSeconds = 0.5f, ClaimFade = 0.4f;

    WinningStreakBanner? winningStreakBanner;
    int starLoopId;
    bool isGetingReward, isShowBanner, isShowDoubleButton, isLoadingBanner;

    /// <summary>The star comes in at three times its size in the rig, which shows it at 0.92 of its own.</summary>
    const float StarEntranceZoom = 3 * 0.92f;

    /// <summary>The ring behind the star grows to five times its size once the star has landed.</summary>
    const float RingZoom = 5;

    /// <summary>The rosette comes in with the star from a quarter of its size, through a half, to its own.</summary>
    static readonly float[] RosetteEntrance = [0.25f, 0.5f, 1];

    /// <summary>
    /// The sizes, beside their own, that the laurels, the coin and the star of the prizes are first shown at as they pop
    /// in from nothing: each a picture slow to draw even that small.
    /// </summary>
    static readonly (string Picture, float[] Zooms)[] PoppingIn =
        [(Laurel, [1 / 16f, 0.25f, 1]), (CoinPicture, [1 / 16f, 0.25f]), ("Star", [1 / 16f, 0.5f])];

    static int Coins => Data.GetData(LevelRewardCoin, 0);

    /// <summary>
    /// Has the star drawn in advance at the size it comes in with, the largest of all that the menu shows, and the coin,
    /// the rosette and the laurels, the slowest of its pictures to read, which would otherwise be read in the frame that
    /// first shows the menu; these also at the sizes that they come in through. The rosette and the laurels are shown no
    /// larger than their own size, at which they come to rest: no larger drawing is made in advance for them.
    /// </summary>
    public static void Prefetch()
    {
        Assets.Find<Picture>("settlement_star")?.PrefetchAt(StarEntranceZoom);
        Assets.Find<Picture>(CoinPicture)?.Prefetch();
        if (Assets.Find<Picture>(RosetteOf(Skin.Of(GameManager.Level.LevelDifficulty).Tone)) is { } rosette)
        {
            foreach (var zoom in RosetteEntrance)
            {
                if (zoom == RosetteEntrance[^1])
                    rosette.PrefetchLargestAt(zoom);
                else
                    rosette.PrefetchAt(zoom);
            }
        }

        foreach (var (name, zooms) in PoppingIn)
        {
            foreach (var zoom in zooms)
            {
                if (Assets.Find<Picture>(name) is not { } picture)
                    continue;
                if (name == Laurel && zoom == zooms[^1])
                    picture.PrefetchLargestAt(zoom);
                else
                    picture.PrefetchAt(zoom);
            }
        }
    }

    /// <summary>
    /// Builds the menu before it is due, in a quiet frame of the celebration, so that the frame which shows it only puts
    /// it in place, and its pictures are drawn in advance meanwhile.
    /// </summary>
    public static void BuildAhead() => Assets.Find<Prefab>(nameof(GameSettlementMenu))?.BuildAhead();

    static string RosetteOf(Tone tone) => $"settlement_rosette_{tone.Name}";

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        isGetingReward = false;
        var stars = Player.StarNum - Data.GetData(StarBarManager.LastStarNum, 0);
        (coinRewardText.Text, starRewardText.Text, starReward.Active) = ($"{Coins}", $"{stars}", stars >= 1);
        InitWinningStreakBanner();
        InitDoubleCoinButton();
        InitHeading();

        bgButton.SetListener(OnClose);
        Listen(doubleCoinButton, OnDoubleCoinButtonClick);
        ListenForAd(AdPlacement, OnRewardAdEarned);
        coinBar.OnInit();
        starBar.OnInit();
        if (Coins >= 1)
            coinBar.SetCoinText(Player.CoinNum - Coins);
        RefreshLayout();
    }

    public override bool CheckInitComplete() => !isLoadingBanner && (winningStreakBanner?.CheckInitComplete() ?? true);

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        UIComponent.Instance.ShowBlackBg();
        Node.Active = true;
        if (Available)
            winningStreakBanner?.Show();
        else
            ShowStarAnim();
        showSuccessAction?.Invoke(this);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        winningStreakBanner?.OnUpdate(elapseSeconds, realElapseSeconds);
        coinBar.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public override void OnClose()
    {
        if (!Available || isGetingReward)
            return;

        isGetingReward = true;
        winningStreakBanner?.tipButton?.Interactable = false;
        winningStreakBanner?.Hide();
        GetSettlementReward();
    }

    public override void OnReset()
    {
        Node.KillTweens();
        bgButton.SetListener(null);
        coinBar.OnReset();
        starBar.OnReset();
        winningStreakBanner?.OnReset();
        StopStarLoop();
        base.OnReset();
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        Node.Active = false;
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnRelease()
    {
        StopStarLoop();
        coinBar.OnRelease();
        winningStreakBanner?.OnRelease();
        base.OnRelease();
    }

    void InitWinningStreakBanner()
    {
        isShowBanner = false;
        if (!Data.GetData(NeedShowStreakBanner, false))
            return;

        Data.SetData(NeedShowStreakBanner, false);
        Data.SetData("IsWinningStreak", true);
        // The banner comes in a later frame; the menu's show waits for it.
        if (winningStreakBanner is null && UIComponent.IsInCatalogue(nameof(WinningStreakBanner)))
        {
            isLoadingBanner = isShowBanner = true;
            Hold(GameUtility.InstantiateAsync(nameof(WinningStreakBanner), Node, node =>
            {
                isLoadingBanner = false;
                winningStreakBanner = node.Require<WinningStreakBanner>();
                winningStreakBanner.OnInit();
                winningStreakBanner.Hide();
            }, () => isLoadingBanner = isShowBanner = false));
            return;
        }

        winningStreakBanner?.OnReset();
        winningStreakBanner?.OnInit();
        winningStreakBanner?.Hide();
        isShowBanner = winningStreakBanner is not null;
    }

    void InitDoubleCoinButton() => isShowDoubleButton =
        GameManager.Ads.CheckRewardedAdIsLoaded() && Coins >= 1 && Player.GetInt(Key.GetDoubleCoinTime) < DoublingsPerDay;

    void InitHeading()
    {
        var (league, games) = (GameManager.Activity.PeekRankManager, Player.GetInt(Key.PeekRankPlayedGames));
        if (league.CheckIsOpen() && league.currentTerm != 0 && games != 0)
            levelNumTextLocalize.SetTerm("ZephanLeague.Round", games);
        else
            levelNumTextLocalize.SetTerm("Level.Level {0}", Player.NowLevel - 1);

        var skin = Skin.Of(GameManager.Level.LevelDifficulty);
        heading.Require<Sprite>().Show(skin.Banner);
        levelNumTextLocalize.SetMaterialPreset(skin.Preset);
    }

    void ShowStarAnim()
    {
        GameManager.Sound.PlayAudio("SFX_Applause1", SoundPriority);
        var color = Skin.Of(GameManager.Level.LevelDifficulty).Tone.Name;

        // Drawn in advance as the star comes in, its next size on the way down and the ring that grows behind it, at the
        // size it passes through and the one it grows to, are ready by the time they are shown: the ring drawn any earlier
        // would be let go unshown when the win's fireworks show it small.
        Assets.Find<Picture>("settlement_star")?.PrefetchAt(StarEntranceZoom / 2);
        Assets.Find<Picture>("fx_ring")?.PrefetchAt(RingZoom / 2);
        Assets.Find<Picture>("fx_ring")?.PrefetchAt(RingZoom);
        latteSkeleton.Play($"active_{color}");
        latteSkeleton.Queue($"idle_{color}", loop: true);
        (root.Active, root.Alpha, bars.Alpha, claimText.Alpha) = (true, 1, 1, 0);
        doubleCoinButton.Node.Active = isShowDoubleButton;

        // Once the claim has come in, the menu rests until a tap, and the way back to the map may follow any moment.
        var claimAt = StarLandsAt + 0.44f + (isShowDoubleButton ? 0.84f : 0.44f);
        new Sequence()
            .CallAt(StarLandsAt, starReachEffect.Play)
            .Insert(StarLandsAt, PopIn(heading))
            .Insert(StarLandsAt + 0.44f, PopIn(coinRewardRoot))
            .Insert(StarLandsAt + 0.84f, PopIn(doubleCoinButton))
            .Insert(claimAt, claimText.FadeTo(1, ClaimFade))
            .CallAt(claimAt + ClaimFade, GameWinState.SendMapBackdropAhead)
            .CallAt(StarRestsAt, OnStarAtRest)
            .CallAt(isShowDoubleButton ? DoubleOfferSeconds : StarRestsAt, () => Available = true)
            .For(Node);
    }

    static Sequence PopIn(Node node) => new Sequence().Append(node.Scaled(0).ScaleTo(1.1f, 0.2f)).Append(node.ScaleTo(1, 0.2f));

    void OnStarAtRest()
    {
        starLoopId = GameManager.Sound.PlayAudio("SFX_starLoop", SoundPriority, loop: true) ?? 0;
        bars.FadeTo(0, Popups.DimFade);
        if (isShowBanner)
            winningStreakBanner?.Show();
    }

    void GetSettlementReward()
    {
        root.Interactable = false;
        root.FadeTo(0, Popups.DimFade).Then(() => (root.Active, root.Interactable) = (false, true));
        StopStarLoop();
        GameManager.Event.Fire(this, WinStarMenuCompleteEventArgs.Create());
    }

    void StopStarLoop()
    {
        if (starLoopId != 0)
            GameManager.Sound.StopSound(starLoopId);
        starLoopId = 0;
    }

    void OnDoubleCoinButtonClick()
    {
        if (WatchAd(AdPlacement))
            doubleCoinButton.Node.Active = false;
    }

    void OnRewardAdEarned()
    {
        var coins = Coins;
        Player.AddCoinNum(coins);
        Player.Increment(Key.GetDoubleCoinTime);
        Data.SetData(LevelRewardCoin, 2 * coins);
        Tween.Value(coins, 2 * coins, CountSeconds, shown => coinRewardText.Text = $"{MathF.Round(shown)}").For(Node);
        coinRewardRoot.PunchScale(new Vector2(0.15f), CountSeconds, vibrato: 4);
        GameManager.Sound.PlayAudio("SFX_GetCoin");
        GameManager.Firebase.RecordCoinGet("Double Coin", coins);
        Record(Constant.AnalyticsEvent.Ad_For_DoubleCoin);
    }
}
