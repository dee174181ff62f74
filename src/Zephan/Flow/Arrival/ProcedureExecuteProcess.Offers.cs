/*
 * Queues the offers, the rating request and the promotion according to how often the player has
 * returned from a level since the launch. Saved flags keep an offer from coming again, and the
 * rating request has its own rule for when its flag is dropped. The coin bank's popup claims the
 * visit and so keeps the level start menu shut; the others leave it alone.
 */
using static Zephan.Core.Constant.GameConfig;
using static Zephan.Flow.OpenLevels;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Flow;

// Offers and requests, spread over the first returns from a level so that they do not all come at once.
public sealed partial class ProcedureExecuteProcess
{
    /// <summary>
    /// The first two are exact: the turntable comes on return 1 and a pack on return 3, not later.
    /// LateReturn is a lower bound, so 5, 6 and beyond all pass.
    /// </summary>
    const int TurntableReturn = 1, PackReturn = 3, LateReturn = 5;
    const int MostQueuedBeforeDailyCoins = 4, LastDailyCoinAdvert = 4;
    const int WinsBeforeRating = 5, LevelsBetweenRatings = 10;
    const string OtherGame = "tarnwick.merge.feldmoor";

    static void RegisterShowTurntableProcess(int priority)
    {
        var popup = new AutoPopup("AutoShowTurntable", "NormalTurntable") { ShownFlag = Key.DailyShowNormalTurntable };
        if (Returns == TurntableReturn && HasReached(UnlockNormalTurntableLevel) && !Saved(popup.ShownFlag))
            Register(popup with { IsDimInteractable = false }, priority);
    }

    static void RegisterShowGiftPackProcess(int priority)
    {
        if (Returns != PackReturn || Data.GetData(IsRestoreDataCausedProcess, false))
            return;

        // A season's pack goes first. Once its flag is saved, the new player's package can have
        // its turn even while the season lasts.
        if (MapEntrances.SeasonOnOffer is { } season && !Saved(Key.GiftPackAutoPopup))
            Register(new AutoPopup("AutoShowGiftPack", season.OfferForm) { ShownFlag = Key.GiftPackAutoPopup }, priority);
        else if (MapEntrances.IsNewPlayerPackageOnOffer && !Saved(Key.NewPlayerPackageAutoPopup))
            Register(new AutoPopup("AutoShowNewPlayerPackage", "NewPlayerPackageMenu") { ShownFlag = Key.NewPlayerPackageAutoPopup }, priority);
    }

    void RegisterShowCoinsBankProcess(int priority)
    {
        var isDue = Returns >= LateReturn && HasReached(UnlockCoinsBank) && Saved(Key.SaveBoxIsFull) && !Saved(Key.SaveBoxDailyShowPopup);
        // Marked as shown only if it was really queued.
        if (isDue && RegisterClaimingVisit(new AutoPopup("AutoShowCoinsBankPopup", "SaveBoxMenu"), priority))
            Player.SetBool(Key.SaveBoxDailyShowPopup, true);
    }

    static void RegisterShowDailyCoinMenuProcess(int priority)
    {
        // Queue.Count covers what has been queued so far, so the place of this call in OnEnter
        // matters: with 4 processes waiting it passes, with 5 it does not.
        var isDue = GameManager.Firebase.GetBool(Constant.RemoteConfig.Popup_AdsForCoin, false)
            && Queue.Count <= MostQueuedBeforeDailyCoins && !Saved(Key.IsPurchased)
            && Player.GetInt(Key.GetDailyCoinTime) <= LastDailyCoinAdvert && GameManager.Ads.CheckRewardedAdIsLoaded()
            && HasPassed(Key.AdsCoinColdingEndTime) && !Saved(Key.ShowedDailyCoinUnlockMenu);
        if (!isDue)
            return;

        // The game has no such menu, so the turn passes at once.
        Player.SetBool(Key.ShowedDailyCoinUnlockMenu, true);
        Register("AutoShowDailyCoinMenu", priority, () => false);
    }

    static void RegisterShowRateMenuProcess(int priority)
    {
        const string finishedAll = "CompleteAllLevel_RecordForRate";
        if (!IsBackFromLevel || !GameManager.Network.CheckApplicationInternetConnection())
            return;

        // The version is part of the key, so an answer given in one version does not silence the
        // request in the next.
        var asked = Key.ClickedRateButton + AppFramework.Version.GameVersion;
        // Must come before the flag is read below, as it may clear it.
        ForgetAnOldRatingRequest(asked);
        // Either the last level is behind the player and the finish is on record, or the rating
        // level is reached, 7 by default, with a streak of at least 5 wins.
        var isHappy = (Player.NowLevel > MaxLevel && Data.GetData(finishedAll, false))
            || (HasReached(OpenLevels.Rating) && Data.GetData("WinningStreakForRate", 0) >= WinsBeforeRating);
        if (!isHappy)
            return;

        // Used up even if the player has already been asked, so one finish counts once.
        Data.SetData(finishedAll, false);
        if (!Saved(asked))
            Register(new AutoPopup("AutoShowRateMenu", "EvaluationMenu") { StillDue = () => !Saved(asked), ShownFlag = asked }, priority);
    }

    static void ForgetAnOldRatingRequest(string asked)
    {
        const string levelsSince = "AfterRatePlayLevel";
        var nextTime = Key.CancelRateNextPopTime + AppFramework.Version.GameVersion;
        // DateTimeMin stands for no date. It has to be ruled out, because it lies in the past and
        // HasPassed alone would accept it.
        var isTime = Player.GetDateTime(nextTime) != DateTimeMin && HasPassed(nextTime);
        // Either condition is enough: a set date that has passed, or 10 levels played. After 9
        // levels and with no date, the old answer stands.
        if (!isTime && Player.GetInt(levelsSince) < LevelsBetweenRatings)
            return;

        // Flag, date and count are reset together, so that the next wait starts from nothing.
        Player.SetBool(asked, false);
        Player.SetDateTime(nextTime, DateTimeMin);
        Player.SetInt(levelsSince, 0);
    }

    static void RegisterPromotionPopupProcess(int priority)
    {
        var popup = new AutoPopup("ShowPromotionPopup", "PromotionPopup")
        {
            ShownFlag = Key.PromotionAutoPopup,
            IsDimInteractable = false,
            Opening = () => GameManager.Firebase.RecordMessageByEvent(Constant.AnalyticsEvent.Promotion_Show),
        };
        // The look for the other game comes after the cheaper level and remote checks and runs
        // only if they pass.
        if (Returns > 0 && HasReached(OpenLevels.Promotion) && GameManager.Firebase.GetBool(Constant.RemoteConfig.Promotion_Popup, true)
            && LacksOtherGame() && !Saved(popup.ShownFlag))
            Register(popup, priority);
    }

    static bool LacksOtherGame()
    {
        try
        {
            return !Platform.Apps.CanLaunch(OtherGame);
        }
        catch (InvalidOperationException error)
        {
            Log.Error(error.Message);
            // If the platform cannot tell, the game counts as installed and the promotion is left
            // out.
            return false;
        }
    }
}
