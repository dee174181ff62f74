/*
 * Takes the player from a finished area to the next one. CompleteNowArea records the reward as
 * collected, queues the goods and presents the chest, with OnChestCollected as its callback. That
 * refreshes the entry button and queues the rating and share prompts. PushOnNowArea then switches
 * to the first area that is not both fully built and rewarded.
 */
namespace Zephan.Map;

// From a finished area, through its chest, to the next one.
public sealed partial class DecorationDataManager
{
    const string RateProcess = "AutoShowRateMenu", ShareProcess = "AutoShowShareMenu";
    const int RatePriority = 6, SharePriority = 5, DefaultRateLevel = 6;

    /// <summary>
    /// The key contains the game version, so a new version may ask for a rating again.
    /// </summary>
    static string RateKey => Constant.PlayerData.ClickedRateButton + AppFramework.Version.GameVersion;

    /// <summary>What an area's chest holds.</summary>
    public static DecorateArea.Entry[] RewardsOf(int areaId)
    {
        var row = GameManager.DataTable.Get<DTDecorateArea>().GetDecorateArea(area => area.ID == areaId);
        if (row is null)
            Log.Error("The decoration area {0} has no reward row.", areaId);
        // An area without a row pays nothing, and the caller's loop simply does not run.
        return row?.Reward ?? [];
    }

    /// <summary>Everything is built and the reward was collected.</summary>
    public bool CheckAreaIsCompletedByAreaId(int areaId) =>
        TargetAreaDecorationData(areaId) is { hasGetAreaReward: true } saved && CheckTargetDataIsComplete(saved);

    public int GetNextUncompletedArea() => AreaIds.FirstOrDefault(id => !CheckAreaIsCompletedByAreaId(id), NoArea);

    public bool CanPushOnArea() => CheckAreaIsCompletedByAreaId(NowAreaId) && GetNextUncompletedArea() != NoArea;

    /// <summary>Moves on to the first unfinished area, which takes the old one's place behind the map.</summary>
    public void PushOnNowArea()
    {
        // Read before the move, so that the callback can tell the old form from the new one.
        var oldForm = NowAreaResourceName;
        LastedUseAreaId = GetNextUncompletedArea();
        DropCaches();

        GameManager.UI.ShowUIForm(NowAreaResourceName, UIGroups.Bg, callback: shown =>
        {
            DecorationScreens.EntryButton?.PlayFullScreenBurst();
            // The old area is hidden once the new one is shown, so the map is not left without a
            // background. If both names are equal, nothing is hidden.
            if (oldForm != NowAreaResourceName && GameManager.UI.HasUIForm(oldForm, UIGroups.Bg))
                GameManager.UI.HideUIForm(oldForm, UIGroups.Bg);
            (shown.Result as Component)?.Node.BringToFront();
        });

        if (GameManager.PlayerData.GetInt(Constant.PlayerData.Retention_Area) != 0)
            GameManager.Firebase.RecordMessageByEvent($"Area{NowAreaId}");
    }

    /// <summary>Pays the current area's reward and presents it.</summary>
    public void CompleteNowArea()
    {
        // Marked and saved before the goods are handed out. If the game stops in between,
        // CheckDecorations is already false, so the chest is not offered twice.
        LocalDecorationData.hasGetAreaReward = true;
        SaveDecorationLocalData(LocalDecorationData);

        foreach (var (type, number) in RewardsOf(LocalDecorationData.areaId))
        {
            RewardManager.Instance.AddNeedGetReward(type, number, true);
            GameManager.Firebase.RecordLevelToolsGet("Decorate", type, number);
        }

        RewardManager.Instance.ShowNeedGetRewards(RewardPanelType.DecorationChestRewardPanel, false, OnChestCollected);
    }

    static void OnChestCollected()
    {
        DecorationScreens.EntryButton?.RefreshBtn();

        var rateLevel = GameManager.Firebase.GetLong(Constant.RemoteConfig.ShowRateLevel, DefaultRateLevel);
        // The level must be above the limit: with the default of 6, the first chance comes at
        // level 7.
        if (GameManager.Network.CheckApplicationInternetConnection()
            && GameManager.PlayerData.NowLevel > rateLevel
            && !GameManager.PlayerData.GetBool(RateKey))
        {
            GameManager.Process.Register(RateProcess, RatePriority, AskForRating);
        }

        GameManager.Process.Register(ShareProcess, SharePriority, () => Popups.OpenFor(ShareProcess, "NativeShareMenu"));
        // Runs after both prompts are registered, so the queue holds them together when it starts.
        GameManager.Process.ExecuteProcess();
    }

    static void AskForRating()
    {
        var button = DecorationScreens.EntryButton?.decorationBtn;
        // Set before the menu opens, so the player is asked once per version whatever the answer.
        GameManager.PlayerData.SetBool(RateKey, true);
        button?.Interactable = false;
        // Both callbacks give the button back, but only the second ends the process.
        Popups.Open("EvaluationMenu", _ => button?.Interactable = true, () =>
        {
            GameManager.Process.EndProcess(RateProcess);
            button?.Interactable = true;
        });
    }
}
