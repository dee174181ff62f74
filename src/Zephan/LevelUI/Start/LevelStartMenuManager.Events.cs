/*
 * Decides which extras accompany the start menu: the winning streak, top ornaments, one banner for
 * a race or a daily task, and two popups. InitAttachmentObj sets up the first three, using
 * Attachment to build each prefab once and reuse it. Player holds the lasting progress, while Data
 * carries requests and flags between features. The two Check methods return true when they have
 * opened a popup.
 */
using static Zephan.Level.LevelPlay;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.LevelUI;

// What other features hang on the menu, or open over it.
public sealed partial class LevelStartMenuManager
{
    const int DailyTaskStages = 3, FirstRecommendationLevel = 12, LossesBeforeRecommendation = 3;
    const float OrnamentRise = 50;
    const string EntryGiftPack = "EntryGiftPack", ManualCheckBoost = "ManualCheckBoost";

    static readonly (string Request, string Asset)[] Ornaments =
        [("ShowPersonRankOrnament", "PersonRankTopOrnament"), ("ShowPeekRankOrnament", "PeekRankTopOrnament")];

    /// <summary>The banners and ornaments made so far, by asset. They stay until the menu is released.</summary>
    readonly Dictionary<string, Node> attachments = [];
    readonly List<StartMenuBanner> banners = [];

    /// <summary>
    /// The banner chosen by the latest InitAttachmentObj or InitRushRankBanner; null counts as
    /// ready in AreAttachmentsReady.
    /// </summary>
    StartMenuBanner? awaitedBanner;

    bool AreAttachmentsReady => awaitedBanner?.CheckInitComplete() ?? true;

    /// <summary>
    /// Asked by RefreshLayout to keep room for a banner. It checks neither the network nor the open
    /// day, which the Init methods test before they make one.
    /// </summary>
    static bool IsBannerExpected => HasDailyTask || (HasRushRace && UIComponent.IsInCatalogue("RushRankBanner"));

    /// <summary>
    /// Stages 0 to 2 qualify. Within a level the task must already have been started, while on the
    /// map it need not be.
    /// </summary>
    static bool HasDailyTask =>
        Player.NowLevel >= GameManager.Firebase.GetLong(Constant.RemoteConfig.Openlevel_Dailytask, 15)
        && (!LevelDoor.IsInLevel || Player.GetBool(Key.DailyTaskStart))
        && GameManager.Task.DailyTaskManager is { CurrentTargetStage: < DailyTaskStages, CurrentTask: not null };

    static bool HasRushRace =>
        Player.NowLevel >= Constant.GameConfig.UnlockRushRankLevel
        && (!LevelDoor.IsInLevel || Player.GetBool(Key.RushRankInited))
        && !Player.GetBool(Key.RushRankFinished);

    void InitAttachmentObj()
    {
        InitWinningStreakBanner();
        foreach (var (request, asset) in Ornaments)
            InitTopOrnament(request, asset);

        // Cleared first, so that a banner from an earlier opening is not waited for. An open race
        // date rules out the daily banner even if HasRushRace is false.
        awaitedBanner = null;
        if (GameManager.Activity.RushRank.CheckIsOpenDate())
            InitRushRankBanner();
        else
            InitDailyTaskBanner();
    }

    void InitWinningStreakBanner()
    {
        // Opening the menu within a level ends the streak, and this must come before the streak's
        // area is filled.
        if (LevelDoor.IsInLevel)
            EndWinningStreak();

        var showsStreak = Player.GetBool(Key.ShowedWinningStreakStartMenu) && WinningStreakArea.IsAvailable;
        (targetArea.Node.Active, winningStreakArea.Node.Active) = (!showsStreak, showsStreak);
        if (!showsStreak)
            return;

        winningStreakArea.titleText.SetMaterialPreset(LevelSkin.Page.Preset);
        winningStreakArea.OnInit();
    }

    static void EndWinningStreak()
    {
        // Goes on only with a streak above zero. A streak of 4 is kept as LastWinningStreakTime
        // before the counters read 0.
        if (Player.GetInt(Key.WinningStreak) is not (> 0 and var streak))
            return;

        Player.SetInt(Key.WinningStreak, 0);
        Data.SetData("LastWinningStreakTime", streak);
        Data.SetData("IsWinningStreak", false);
        Data.SetData("WinningStreak", 0);
        Data.SetData("WinningStreakForRate", 0);
        Record(Constant.AnalyticsEvent.Streak_end, new Parameter("levelNum", Player.NowLevel));
    }

    /// <summary>
    /// An ornament hangs on the form's Node and not on root, so root's height is added by hand:
    /// with root lifted by 80 it sits at 130. Root must therefore be placed first.
    /// </summary>
    void InitTopOrnament(string request, string asset)
    {
        attachments.GetValueOrDefault(asset)?.Active = false;
        if (!Data.GetData(request, false))
            return;

        // A request is used up here, even if the catalogue has no such ornament.
        Data.SetData(request, false);
        if (Attachment(asset) is not { } ornament)
            return;

        (ornament.Position, ornament.Active) = (new Vector2(0, root.Position.Y + OrnamentRise), true);
        ornament.SendToBack();
        HalloweenIcon.Active = false;
    }

    public void InitRushRankBanner()
    {
        if (HasRushRace && GameManager.Network.CheckApplicationInternetConnection())
            InitBanner("RushRankBanner");
    }

    void InitDailyTaskBanner()
    {
        if (HasDailyTask && GameManager.Task.DailyTaskManager.CheckIsOpenDay())
            InitBanner("DailyTaskBanner");
    }

    void InitBanner(string asset)
    {
        awaitedBanner = Attachment(asset)?.Require<StartMenuBanner>();
        // Attachment returns the same banner on later openings, so it is listed once.
        if (awaitedBanner is not null && !banners.Contains(awaitedBanner))
            banners.Add(awaitedBanner);

        // A banner made ready again while the menu is open, as when its race has just started, first lets go of what it
        // listened to: else each of its buttons would answer a tap twice.
        awaitedBanner?.OnReset();
        awaitedBanner?.OnInit();
    }

    /// <summary>Built at once from its catalogue, since an instantiation through the loader only arrives a frame later.</summary>
    Node? Attachment(string asset)
    {
        // A missing prefab is not remembered: the result is null, and the next call looks again.
        if (!attachments.ContainsKey(asset) && Assets.Find<Prefab>(asset) is { } prefab)
            attachments[asset] = prefab.Instantiate(Node);
        return attachments.GetValueOrDefault(asset);
    }

    /// <summary>Offers the pack for a hard level, once for each level.</summary>
    static bool CheckEntryGiftPack(LevelDifficulty difficulty)
    {
        if (IsLeagueOpen)
            return false;

        // Stored before the tests below, so it is set even when no pack is offered.
        Data.SetData("LevelDifficulty", (int)difficulty);
        var level = Player.NowLevel;
        if (difficulty == LevelDifficulty.NORMAL || !LevelDoor.IsOnMap || level == Player.GetInt(Key.EntryGiftPackShowedLevel)
            || level < GameManager.Firebase.GetLong(Constant.RemoteConfig.Openlevel_HardLevelPack, 46)
            || !UIComponent.IsInCatalogue(EntryGiftPack))
            return false;

        // Noted before the pack opens, so another opening at this level returns false.
        Player.SetInt(Key.EntryGiftPackShowedLevel, level);
        Popups.Open(EntryGiftPack);
        return true;
    }

    bool CheckBoostRecommendationMenu()
    {
        // The losses must equal 3 exactly; neither 2 nor 4 will do. Nothing is recommended once
        // every booster is selected or infinite, and ManualCheckBoost blocks a repeat while it
        // stays set.
        if (Player.NowLevel < FirstRecommendationLevel || Data.GetData(ManualCheckBoost, false)
            || Data.GetData("LevelFailTimes", 0) != LossesBeforeRecommendation
            || menuBoostItems.All(item => item.IsSelected) || Boost.All.All(boost => boost.IsInfinite))
            return false;

        Data.SetData(ManualCheckBoost, true);
        Data.SetData("PopupRecommendedBoost", true);
        Popups.Open(nameof(BoostRecommendationMenu));
        return true;
    }
}
