/*
 * Prepares the game between process start and the first map. Launch is tried on entry and again on
 * each update until GameManager is initialized, and then does its work once: language, sound, and
 * the start of reading the decoration table. The table's callbacks clear the early areas and
 * report that reading has ended. The map scene is requested when both flags are set, and
 * LauncherToMap tells the later procedures that this is the first visit.
 */
using AppFramework.Localization;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Flow;

/// <summary>The entrance: applies the player's settings, tidies the early decoration areas and asks for the map scene.</summary>
public sealed class ProcedureLaunch : ProcedureBase
{
    /// <summary>
    /// An area is cleared only while its ClearedKey reads false; the remark is what gets logged
    /// then.
    /// </summary>
    static readonly (int Area, string ClearedKey, string Remark)[] AreasToClear =
    [
        (3, Key.DecorationClearArea3, "第三章数据未清除"),
        (1, Key.DecorationClearArea1, "第一章数据未清除"),
        (2, Key.DecorationClearArea2, "第二章数据未清除"),
    ];

    bool isLaunchFinish, isLoadDataFinish;

    static PlayerDataComponent Player => GameManager.PlayerData;

    public override void OnEnter(ProcedureOwner fsm)
    {
        base.OnEnter(fsm);
        Launch(fsm);
        ShowRuntimeForm(SplashBackdrop.AssetName, UIGroups.General);
        VeilWideScreen();
    }

    public override void OnUpate(ProcedureOwner fsm, float elapseSeconds, float realElapseSeconds)
    {
        // Both are needed: the settings may be applied while the table is still being read, and
        // the areas must be cleared before the map shows them.
        if (isLaunchFinish && isLoadDataFinish)
            ChangeScene(fsm, MapScene);
        else
            Launch(fsm);
    }

    void Launch(ProcedureOwner fsm)
    {
        if (!GameManager.IsInit || isLaunchFinish)
            return;

        InitLanguageSettings();
        InitSoundSettings();
        ClearDecorationData();
        fsm.SetData(LauncherToMap, true);
        isLaunchFinish = true;
    }

    static void VeilWideScreen()
    {
        if (Screen.Width <= Screen.DesignSize.X)
            return;

        GameManager.DataNode.SetData("ShowFuzzyBoundary", true);
        ShowRuntimeForm(nameof(FuzzyBoundary), UIGroups.General);
    }

    static void InitLanguageSettings()
    {
        var (localization, saved) = (GameManager.Localization, Player.GetString(Key.Language));
        // An empty setting follows the system language, and an unreadable one falls to the enum's
        // zero value, which must still pass the support check below.
        var language = saved.Length == 0 ? localization.SystemLanguage
            : Enum.TryParse(saved, out Language named) ? named
            : default;
        // Only the fallback to English is saved. A supported system language is not written back,
        // so a later launch follows the system again.
        if (!localization.CheckLanguageSupport(language))
        {
            language = Language.English;
            Player.SetString(Key.Language, language.ToString());
            Player.Save();
        }

        localization.Language = language;
        Log.Info("Init language settings complete, current language is '{0}'", language);
    }

    static void InitSoundSettings()
    {
        GameManager.Sound.MuteMusic(Player.GetBool(Key.MusicMuted));
        GameManager.Sound.MuteAudio(Player.GetBool(Key.AudioMuted));
        Log.Info("Init sound settings complete.");
    }

    void ClearDecorationData()
    {
        var table = GameManager.DataTable.CreateJsonDataTable<DTDecorateItem>();
        // The handlers are attached before ReadData, so a result that arrives during the call is
        // not missed. A failure also sets the flag: the areas stay as they are, but the launch
        // goes on.
        table.ReadDataFailure += (_, _) =>
        {
            isLoadDataFinish = true;
            Log.Error("RewardTaskDataTable_ReadDataFailure");
        };
        table.ReadDataSuccess += (_, _) =>
        {
            isLoadDataFinish = true;
            Log.Info("RewardTaskDataTable_ReadDataSuccess");
            foreach (var (area, _, remark) in AreasToClear.Where(row => !Player.GetBool(row.ClearedKey)))
            {
                Log.Info(remark);
                ClearArea(area);
            }
        };
        table.ReadData("DTDecorateItem");
        Log.Info("ClearDecorationData called");
    }

    /// <summary>Empties an area. The stars spent on it come back unless it was finished.</summary>
    static void ClearArea(int area)
    {
        var decoration = DecorationDataManager.Instance;
        var record = decoration.TargetAreaDecorationData(area);
        // A non-zero entry marks a position as paid for; its value is not a factor. Progress
        // [0,1,2] with costs 5, 3 and 4 gives 7.
        var spent = record.decorationProgress.Index()
            .Where(position => position.Item != 0)
            .Sum(position => decoration.GetTargetDecorationItemCost(area, position.Index));
        // Completion and cost are both worked out before the progress is emptied below, since
        // afterwards neither could be told from the record.
        var refund = decoration.CheckAreaIsCompletedByAreaId(area) ? 0 : spent;

        (record.decorationProgress, record.hasGetAreaReward) = ([], false);
        // The emptied record is saved before the stars are paid back.
        decoration.SaveDecorationLocalData(record);
        if (refund <= 0)
            return;

        Player.AddStarNum(refund);
        GameManager.Event.Fire(null, StarNumRefreshEventArgs.Create());
    }
}
