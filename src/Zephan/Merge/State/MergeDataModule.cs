/*
 * Keeps the saved progress of one merge variant: energy, stars, task lists, storage box, waiting
 * props and the order text of merge routes. Event values pass through Of, which swaps the standing
 * prefix for the variant's, so both variants share one store without overwriting each other.
 * Property setters just set a value, while the methods that change coins, energy, stars or waiting
 * props also call Save. The energy methods steer MergeEnergyComponent, which reads the module in
 * play, so call them on that module.
 */
using Key = Zephan.Merge.MergeConstant.PlayerData;

namespace Zephan.Merge;

/// <summary>
/// One variant of the merge event: its constants and its saved values. Both variants run this code; they differ in the
/// values at the top, the prefix of their keys and the key of their started flag. Coins are the player's own.
/// </summary>
public abstract class MergeDataModule
{
    /// <summary>
    /// ShopSlots bounds the numbered shop keys that ClearSavedData removes; a slot above it would
    /// keep its saved values after a clear.
    /// </summary>
    const int DefaultStorageBoxCapacity = 10, ShopSlots = 6;
    /// <summary>
    /// Part of the saved format: with another separator, a stored "12_7" would be read as one piece
    /// that is no number.
    /// </summary>
    const char WaitSeparator = '_';

    public abstract string DatatableName { get; }

    public abstract int UnlockMergeLevel { get; }

    public abstract DateTime MergeStartTime { get; }

    public abstract DateTime MergeEndTime { get; }

    /// <summary>
    /// Limits accepting, not loading: MergeTaskComponent stops adding tasks at this count, but does
    /// not cut a saved list to it.
    /// </summary>
    public virtual int MaxCurMergeTasksNum => 4;

    public abstract int MaxRestoreEnergyNum { get; }

    /// <summary>
    /// Must stay above zero, because MergeEnergyComponent divides the elapsed seconds by it. At
    /// 120, an empty store with a cap of 50 fills in about 6000 seconds.
    /// </summary>
    public virtual int RestoreEnergyEverySecond => 120;

    /// <summary>"PlayerData." or the seasonal prefix.</summary>
    protected abstract string Prefix { get; }

    /// <summary>The started flag, which lives in the player's data.</summary>
    protected abstract string StartKey { get; }

    static SettingComponent Setting => GameManager.Setting;

    /// <summary>
    /// The key skips Of, so both variants read and spend the same coins.
    /// </summary>
    public int CoinNum => Setting.GetInt(Key.CoinNum);

    /// <summary>
    /// With nothing stored the cap is the answer, so a new or cleared event starts with full
    /// energy: 50 in the standing event, 100 in the seasonal one.
    /// </summary>
    public int EnergyNum => Setting.GetInt(Of(Key.EnergyNum), MaxRestoreEnergyNum);

    public int MergeTaskStarNum => Setting.GetInt(Of(Key.MergeTaskStarNum));

    public int CurMergeRewardTaskId
    {
        get => Setting.GetInt(Of(Key.CurMergeRewardId));
        set => Setting.SetInt(Of(Key.CurMergeRewardId), value);
    }

    public string SavedPropDistributedMap
    {
        get => Setting.GetString(Of(Key.SavedPropDistributedMap));
        set => Setting.SetString(Of(Key.SavedPropDistributedMap), value);
    }

    /// <summary>
    /// Ids joined by commas, front task first. An empty text makes MergeTaskComponent start again
    /// from the unfinished root tasks.
    /// </summary>
    public string CurrentMergeTaskIds
    {
        get => Setting.GetString(Of(Key.CurrentMergeTaskIds));
        set => Setting.SetString(Of(Key.CurrentMergeTaskIds), value);
    }

    public string FinishedMergeTaskIds
    {
        get => Setting.GetString(Of(Key.FinishedMergeTaskIds));
        set => Setting.SetString(Of(Key.FinishedMergeTaskIds), value);
    }

    /// <summary>Whether any text is stored, even an empty one.</summary>
    public bool HasSavedPropsInStorageBox => Setting.HasSetting(Of(Key.SavedPropsInStorageBox));

    public string SavedPropsInStorageBox
    {
        get => Setting.GetString(Of(Key.SavedPropsInStorageBox));
        set => Setting.SetString(Of(Key.SavedPropsInStorageBox), value);
    }

    public int StorageBoxCapacity
    {
        get => Setting.GetInt(Of(Key.StorageBoxCapacity), DefaultStorageBoxCapacity);
        set => Setting.SetInt(Of(Key.StorageBoxCapacity), value);
    }

    public bool ShowedMergeStartMenu
    {
        get => Setting.GetBool(Of(Key.ShowedMergeStartMenu));
        set => Setting.SetBool(Of(Key.ShowedMergeStartMenu), value);
    }

    public int GetInfinteTaskCoinRewardTime
    {
        get => Setting.GetInt(Of(Key.GetInfinteTaskCoinRewardTime));
        set => Setting.SetInt(Of(Key.GetInfinteTaskCoinRewardTime), value);
    }

    /// <summary>
    /// StartKey is used as it stands, without Of, and the flag is kept in PlayerData rather than
    /// Setting, so ClearSavedData leaves it alone.
    /// </summary>
    public bool MergeIsStart
    {
        get => GameManager.PlayerData.GetBool(StartKey);
        set => GameManager.PlayerData.SetBool(StartKey, value);
    }

    public void IncreaseCoin(int increaseNum)
    {
        if (increaseNum <= 0)
        {
            Log.Warning("increase coin num less than 0");
            return;
        }

        Setting.SetInt(Key.CoinNum, CoinNum + increaseNum);
        Setting.Save();
    }

    /// <summary>
    /// Stops at zero and reports nothing: a cost of 50 with 30 coins leaves 0. Callers that must
    /// refuse such a purchase compare with CoinNum first.
    /// </summary>
    public void ConsumeCoin(int consumeNum)
    {
        if (consumeNum <= 0)
        {
            Log.Warning("consume coin num less than 0");
            return;
        }

        Setting.SetInt(Key.CoinNum, Math.Max(0, CoinNum - consumeNum));
        Setting.Save();
    }

    /// <summary>Energy may pass the cap; reaching it only stops the restore.</summary>
    public bool IncreaseEnergy(int increaseNum)
    {
        if (increaseNum <= 0)
        {
            Log.Warning("increase energy num less than 0");
            return false;
        }

        var energy = EnergyNum + increaseNum;
        // Stopping also clears the saved start of the step, so no time away is credited to a full
        // store. No change event is fired here; MergeEnergyComponent fires its own after calling.
        if (energy >= MaxRestoreEnergyNum)
            GameManager.MergeEnergy.StopRestoreEnergy();
        Setting.SetInt(Of(Key.EnergyNum), energy);
        Setting.Save();
        return true;
    }

    /// <summary>The caller compares the cost with <see cref="EnergyNum"/> first: a larger cost empties the store.</summary>
    public bool ConsumeEnergy(int consumeNum)
    {
        if (consumeNum <= 0)
        {
            Log.Warning("consume energy num less than 0");
            return false;
        }

        var energy = EnergyNum;
        if (energy == 0)
            return false;

        // Stored before the restore is started, because StartRestoreEnergy reads the energy back.
        // Going from 50 to 49 with a cap of 50, it would otherwise still see 50 and not start.
        Setting.SetInt(Of(Key.EnergyNum), Math.Max(0, energy - consumeNum));
        // Energy above the cap can be spent without starting a restore: with a cap of 50, 60 - 5 =
        // 55 starts none, 52 - 5 = 47 does. If one is already running, the call changes nothing
        // and the step keeps its time.
        if (energy - consumeNum < MaxRestoreEnergyNum)
            GameManager.MergeEnergy.StartRestoreEnergy();
        // Comes after the start, so that the step's start time, which is set without a save, goes
        // out with the new energy.
        Setting.Save();
        GameManager.Event.Fire(this, EnergyNumChangeEventArgs.Create(-consumeNum));
        return true;
    }

    public void IncreaseMergeTaskStar(int increaseNum)
    {
        if (increaseNum <= 0)
        {
            Log.Warning("increase MergeTaskStar num less than 0");
            return;
        }

        Setting.SetInt(Of(Key.MergeTaskStarNum), MergeTaskStarNum + increaseNum);
        Setting.Save();
    }

    /// <summary>
    /// True when GetAllAdditionalPropIds would return at least one id, but without logging the
    /// pieces that are not numbers.
    /// </summary>
    public bool CheckHasAdditionalPropId() =>
        WaitPieces().Any(piece => int.TryParse(piece, System.Globalization.CultureInfo.InvariantCulture, out _));

    /// <summary>The props that wait for the board, oldest first.</summary>
    public List<int> GetAllAdditionalPropIds()
    {
        List<int> ids = [];
        foreach (var piece in WaitPieces())
        {
            if (int.TryParse(piece, System.Globalization.CultureInfo.InvariantCulture, out var id))
                ids.Add(id);
            else
                Log.Error("Get Wait Prop Id Error.{0}", piece);
        }

        return ids;
    }

    public void AddAdditionalPropIdLast(int propId)
    {
        var waiting = Setting.GetString(Of(Key.WaitPropIds));
        Setting.SetString(Of(Key.WaitPropIds), waiting.Length == 0 ? $"{propId}" : $"{waiting}{WaitSeparator}{propId}");
        Setting.Save();
    }

    /// <summary>
    /// Drops the text up to the first separator: "12_7_30" becomes "7_30". A single id has no
    /// separator, so the whole key is removed.
    /// </summary>
    public void RemoveFirstWaitPropId()
    {
        var waiting = Setting.GetString(Of(Key.WaitPropIds));
        var cut = waiting.IndexOf(WaitSeparator);
        if (cut < 0)
            Setting.RemoveSetting(Of(Key.WaitPropIds));
        else
            Setting.SetString(Of(Key.WaitPropIds), waiting[(cut + 1)..]);
        Setting.Save();
    }

    public bool GetSavedEnergyDateTime(out DateTime savedEnergyTime) =>
        Setting.GetDateTime(Of(Key.SavedEnergyDateTime), out savedEnergyTime);

    public void SetSavedEnergyDateTime(DateTime time) => Setting.SetDateTime(Of(Key.SavedEnergyDateTime), time);

    public void ClearSavedEnergyDateTime() => Setting.RemoveSetting(Of(Key.SavedEnergyDateTime));

    public bool CheckHasGeneratePropsOrder(int mergeRouteId) => Setting.HasSetting(OrderKey(mergeRouteId));

    public string GetGeneratePropsOrder(int mergeRouteId) => Setting.GetString(OrderKey(mergeRouteId));

    public void SetGeneratePropsOrder(int mergeRouteId, string order) => Setting.SetString(OrderKey(mergeRouteId), order);

    /// <summary>Forgets the event's progress, but not the coins, the flags of the calendar or the tutorial.</summary>
    public void ClearSavedData()
    {
        // Removed keys fall back to their defaults, so energy reads as the cap and the storage box
        // capacity as 10. Only stored values go: the lists that MergeTaskComponent holds in memory
        // stay until it reads them again.
        string[] keys =
        [
            Key.EnergyNum, Key.MergeTaskStarNum, Key.CurMergeRewardId, Key.SavedEnergyDateTime, Key.SavedPropDistributedMap,
            Key.CurrentMergeTaskIds, Key.FinishedMergeTaskIds, Key.SavedPropsInStorageBox, Key.StorageBoxCapacity, Key.WaitPropIds,
            .. Enumerable.Range(1, ShopSlots).SelectMany(slot => new[] { Key.MergeLimitedTimeSupply + slot, Key.MergeSupplyLimitTime + slot }),
            Key.MergeEnergyCoinBuyTime, Key.MergeEnergyAdsBuyTime, Key.MergeShopRefreshByAdsTime, Key.MergeAdsEnergyCooldownEndTime,
            Key.GetInfinteTaskCoinRewardTime,
        ];
        foreach (var key in keys)
            Setting.RemoveSetting(Of(key));
        // Order keys end in a route id, so the variant's own table supplies the ids, whichever
        // variant is in play. A missing table throws here, after the keys above are already gone.
        foreach (var route in MergeTables.Of<DRPropMerge>(DatatableName))
            Setting.RemoveSetting(OrderKey(route.Id));
    }

    IEnumerable<string> WaitPieces() =>
        Setting.GetString(Of(Key.WaitPropIds)).Split(WaitSeparator, StringSplitOptions.RemoveEmptyEntries);

    string OrderKey(int mergeRouteId) => $"{Of(Key.GeneratePropsOrderPrefix)}{mergeRouteId}";

    /// <summary>The standing key, spelled with this variant's prefix.</summary>
    string Of(string standingKey) => Prefix + standingKey[Key.Prefix.Length..];
}
