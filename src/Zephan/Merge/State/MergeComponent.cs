namespace Zephan.Merge;

/// <summary>
/// The merge board: its 9 by 7 squares while the board screen is open, the props on it, its save, the searches that
/// the props and menus make, and the calendar of both events.
/// </summary>
public sealed partial class MergeComponent : AppFrameworkComponent
{
    /// <summary>Standing dates from a few days before the empty window up to it are taken as the player's own end.</summary>
    const int StandingGraceDays = 4;

    MergeGuideType m_CurMergeGuide;

    static MergePlayerDataComponent Data => GameManager.MergePlayerData;

    /// <summary>The tutorial step in progress.</summary>
    public MergeGuideType CurMergeGuide { get => m_CurMergeGuide; set => m_CurMergeGuide = value; }

    /// <summary>The standing event ends 14 days after the day of the win that opened it; the seasonal one on its date.</summary>
    public DateTime GetMergeEndTime(MergeDataType dataType)
    {
        var module = Data.GetModule(dataType);
        var never = Constant.GameConfig.DateTimeMin;
        if (dataType == MergeDataType.Default)
        {
            GameManager.Setting.GetDateTime(MergeConstant.PlayerData.Merge_NewPlayerEndTime, out var own);
            if (own > Clock.Now)
                return own;
            if (own <= module.MergeEndTime && own >= module.MergeStartTime.AddDays(-StandingGraceDays))
                return own;
        }

        return Clock.Now < module.MergeStartTime ? never : module.MergeEndTime;
    }

    /// <param name="checkEnergyGet">A won level pays energy only once the player is past the unlock level.</param>
    public bool CheckMergeCanStart(MergeDataType dataType, bool checkEnergyGet = false)
    {
        var (level, unlock) = (GameManager.PlayerData.NowLevel, Data.GetMergeUnlockLevel(dataType));
        if (checkEnergyGet ? level <= unlock : level < unlock)
            return false;
        return Clock.Now < GetMergeEndTime(dataType);
    }

    /// <summary>Forgets a variant's progress; the task and energy clocks start again on the variant in play.</summary>
    public void ClearMergeSavedData(MergeDataType dataType)
    {
        Data.ClearSavedData(dataType);
        GameManager.MergeTask.Shutdown();
        GameManager.MergeEnergy.Shutdown();
        GameManager.MergeTask.Initialize();
        GameManager.MergeEnergy.Initialize();
    }
}
