/*
 * Gives the rest of the merge code one place to reach saved event data, whichever variant is in
 * play. Members without a MergeDataType argument forward to Current, while those with one go
 * through GetModule and can ask about the variant that is not in play. MergeEnergyComponent,
 * MergeTaskComponent and MergeTables read through here, so SetMergeDataType restarts the first two
 * after it swaps the module.
 */
namespace Zephan.Merge;

/// <summary>
/// The saved values of the merge event in play, and the calendar flags of both variants. The standing event is in
/// play unless the variant is switched; nothing but a test switches it.
/// </summary>
public sealed class MergePlayerDataComponent : AppFrameworkComponent
{
    /// <summary>
    /// The modules hold no progress in fields; it lives in the settings and the player data.
    /// Switching between them therefore neither copies nor loses anything.
    /// </summary>
    readonly MergeDataModule m_DefaultDataModule = new MergeDataModule_Default();
    readonly MergeDataModule m_ThanksgivingDataModule = new MergeDataModule_Thanksgiving();
    MergeDataModule m_CurMergeDataModule;

    /// <summary>
    /// Makes Current usable before Initialize has run. It agrees with m_MergeDataType, whose
    /// initial value is Default.
    /// </summary>
    public MergePlayerDataComponent() => m_CurMergeDataModule = m_DefaultDataModule;

    /// <summary>
    /// Has to change together with m_CurMergeDataModule: CoinSource and StorageBoxId look at the
    /// type, the saved values come from the module.
    /// </summary>
    public MergeDataType m_MergeDataType { get; private set; }

    public MergeDataType MergeDataType => m_MergeDataType;

    /// <summary>
    /// Read it afresh for each use, since a reference kept across SetMergeDataType still points to
    /// the former variant.
    /// </summary>
    public MergeDataModule Current => m_CurMergeDataModule;

    public string DatatableName => Current.DatatableName;

    public int MaxCurMergeTasksNum => Current.MaxCurMergeTasksNum;

    public int MaxRestoreEnergyNum => Current.MaxRestoreEnergyNum;

    public int RestoreEnergyEverySecond => Current.RestoreEnergyEverySecond;

    public int CoinNum => Current.CoinNum;

    public int EnergyNum => Current.EnergyNum;

    public int MergeTaskStarNum => Current.MergeTaskStarNum;

    public int CurMergeRewardTaskId { get => Current.CurMergeRewardTaskId; set => Current.CurMergeRewardTaskId = value; }

    public string SavedPropDistributedMap { get => Current.SavedPropDistributedMap; set => Current.SavedPropDistributedMap = value; }

    public string CurrentMergeTaskIds { get => Current.CurrentMergeTaskIds; set => Current.CurrentMergeTaskIds = value; }

    public string FinishedMergeTaskIds { get => Current.FinishedMergeTaskIds; set => Current.FinishedMergeTaskIds = value; }

    public string SavedPropsInStorageBox { get => Current.SavedPropsInStorageBox; set => Current.SavedPropsInStorageBox = value; }

    public int StorageBoxCapacity { get => Current.StorageBoxCapacity; set => Current.StorageBoxCapacity = value; }

    public int GetInfinteTaskCoinRewardTime
    {
        get => Current.GetInfinteTaskCoinRewardTime;
        set => Current.GetInfinteTaskCoinRewardTime = value;
    }

    /// <summary>The source that the coin analytics of the merge screens name.</summary>
    public string CoinSource => m_MergeDataType == MergeDataType.Thanksgiving ? "ThanksgivingMerge" : "merge";

    /// <summary>The id of the storage box in the variant's tables.</summary>
    public int StorageBoxId => m_MergeDataType == MergeDataType.Thanksgiving ? 7001 : 1001;

    /// <summary>At start-up the standing event is in play.</summary>
    public void Initialize() => (m_MergeDataType, m_CurMergeDataModule) = (MergeDataType.Default, m_DefaultDataModule);

    public void SetMergeDataType(MergeDataType dataType)
    {
        // Choosing the variant already in play must not restart anything, or the running restore
        // step and the task lists would be reset for nothing.
        if (dataType == m_MergeDataType)
            return;

        m_MergeDataType = dataType;
        m_CurMergeDataModule = dataType switch
        {
            MergeDataType.Thanksgiving => m_ThanksgivingDataModule,
            MergeDataType.Default => m_DefaultDataModule,
            _ => m_CurMergeDataModule,
        };
        // Shutdown has to precede Initialize. MergeTaskComponent keeps a table it already holds,
        // and StartRestoreEnergy returns early while a restore runs, so both would carry on with
        // the former variant's state. Shutdown leaves the saved start of the energy step in place,
        // so that variant is credited for its time away when it returns.
        GameManager.MergeEnergy.Shutdown();
        GameManager.MergeTask.Shutdown();
        // Runs after the module is swapped, because it reads the new variant's values. A step
        // saved 250 seconds ago at 120 seconds a unit gives 2 units and leaves the timer at 10, if
        // the cap allows it.
        GameManager.MergeEnergy.Initialize();
        GameManager.MergeTask.Initialize();
        Log.Info("Set Merge Data Type To {0}", dataType);
    }

    public void IncreaseCoin(int increaseNum) => Current.IncreaseCoin(increaseNum);

    public void ConsumeCoin(int consumeNum) => Current.ConsumeCoin(consumeNum);

    public bool IncreaseEnergy(int increaseNum) => Current.IncreaseEnergy(increaseNum);

    /// <summary>
    /// The module fires the change event itself, so its sender is the MergeDataModule and not this
    /// component.
    /// </summary>
    public bool ConsumeEnergy(int consumeNum) => Current.ConsumeEnergy(consumeNum);

    public void IncreaseMergeTaskStar(int increaseNum) => Current.IncreaseMergeTaskStar(increaseNum);

    public bool CheckHasAdditionalPropId() => Current.CheckHasAdditionalPropId();

    public List<int> GetAllAdditionalPropIds() => Current.GetAllAdditionalPropIds();

    public void AddAdditionalPropIdLast(int propId) => Current.AddAdditionalPropIdLast(propId);

    public void RemoveFirstWaitPropId() => Current.RemoveFirstWaitPropId();

    public bool GetSavedEnergyDateTime(out DateTime savedEnergyTime) => Current.GetSavedEnergyDateTime(out savedEnergyTime);

    public void SetSavedEnergyDateTime(DateTime time) => Current.SetSavedEnergyDateTime(time);

    public void ClearSavedEnergyDateTime() => Current.ClearSavedEnergyDateTime();

    public bool CheckHasGeneratePropsOrder(int mergeRouteId) => Current.CheckHasGeneratePropsOrder(mergeRouteId);

    public string GetGeneratePropsOrder(int mergeRouteId) => Current.GetGeneratePropsOrder(mergeRouteId);

    public void SetGeneratePropsOrder(int mergeRouteId, string order) => Current.SetGeneratePropsOrder(mergeRouteId, order);

    /// <summary>
    /// Any value other than Thanksgiving gets the standing module, so callers always receive one.
    /// </summary>
    public MergeDataModule GetModule(MergeDataType type) =>
        type == MergeDataType.Thanksgiving ? m_ThanksgivingDataModule : m_DefaultDataModule;

    public int GetMergeUnlockLevel(MergeDataType type) => GetModule(type).UnlockMergeLevel;

    public DateTime GetMergeStartTime(MergeDataType type) => GetModule(type).MergeStartTime;

    public DateTime GetMergeEndTime(MergeDataType type) => GetModule(type).MergeEndTime;

    public bool GetMergeIsStart(MergeDataType type) => GetModule(type).MergeIsStart;

    public void SetMergeIsStart(MergeDataType type, bool isStart) => GetModule(type).MergeIsStart = isStart;

    public bool GetShowedMergeStartMenu(MergeDataType type) => GetModule(type).ShowedMergeStartMenu;

    public void SetShowedMergeStartMenu(MergeDataType type, bool isShowed) => GetModule(type).ShowedMergeStartMenu = isShowed;

    public void ClearSavedData(MergeDataType type)
    {
        // GetModule would answer an undefined value such as 2 with the standing module and its
        // progress would be wiped; this check makes such a call do nothing.
        if (type is MergeDataType.Default or MergeDataType.Thanksgiving)
            GetModule(type).ClearSavedData();
    }
}
