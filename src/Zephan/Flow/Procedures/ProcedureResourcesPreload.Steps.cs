/*
 * Fills the task pool that the splash works through. QueueSteps adds the first services, a read
 * for each table not yet created, the check of the board elements, the other services and, when
 * the network is reachable, two downloads. A step is a start action with an optional test for its
 * end and an optional time-out. The pool has one agent, so a step can build on those queued before
 * it. OnEnter counts the queue once QueueSteps returns, and a step queued later would push the
 * progress past 1.
 */
namespace Zephan.Flow;

// The steps of the start-up, in the order in which they run.
public sealed partial class ProcedureResourcesPreload
{
    const float CloudTimeOut = 2, DownloadTimeOut = 5;
    const int LastArea = DecorationDataManager.LastArea;

    void QueueSteps()
    {
        AddLoadTriggerTask(GameManager.Attribution.Init);
        AddLoadTriggerTask(GameManager.Firebase.InitFirebaseApp, () => GameManager.Firebase.IsInitFirebaseApp, CloudTimeOut);
        AddLoadTriggerTask(GameManager.PlayerData.Init);

        foreach (var table in StartUpTables.All.Where(table => !table.IsCreated()))
            QueueTable(table);
        AddLoadTriggerTask(CheckElements);

        AddLoadTriggerTask(GameManager.Purchase.Init);
        AddLoadTriggerTask(GameManager.Ads.Init, GameManager.Ads.CheckInitComplete);
        AddLoadTriggerTask(GameManager.DataSave.Init, GameManager.DataSave.CheckInitComplete);
        AddLoadTriggerTask(GameManager.Team.Init, GameManager.Team.CheckInitComplete);
        AddLoadTriggerTask(GameManager.Emoji.Init, GameManager.Emoji.CheckInitComplete);
        AddLoadTriggerTask(GameManager.Robot.Init, GameManager.Robot.CheckInitComplete);
        AddLoadTriggerTask(GameManager.Activity.Init, GameManager.Activity.CheckInitComplete);
        AddLoadTriggerTask(GameManager.Notification.Initialize);

        // The downloads are queued last because this return drops whatever follows it; a step that
        // must also run offline belongs above.
        if (!Platform.Network.IsReachable)
            return;

        QueueDownload(DecorationDataManager.AreaResourceName(LastArea), "Add backgroud Download Task {0} Success",
            () => DecorationDataManager.Instance.NowAreaId == LastArea - 1);
        QueueDownload("LavaDungeonMenu", "Add {0} Download Task Success", () => true);
    }

    /// <summary>A board element that disagrees with the tables or with a fixed list is a fault of the build.</summary>
    static void CheckElements()
    {
        if (!GameManager.DataTable.HasDataTable<DTBallData>() || !GameManager.DataTable.HasDataTable<DTAttachmentData>())
            return;
        foreach (var problem in ElementProblems())
            Log.Error("{0}", problem);
    }

    public static IEnumerable<string> ElementProblems() =>
    [
        .. BoardElements.FindProblems(BoardElements.All, BoardTables.Balls, BoardTables.Attachments),
        .. ElementDescribeMenu.FindProblems(BoardElements.All),
    ];

    /// <summary>
    /// Success and failure both end the step, since the answer's value is ignored: a table that
    /// cannot be read does not hold up the splash.
    /// </summary>
    void QueueTable(StartUpTable table)
    {
        var isAnswered = false;
        AddLoadTriggerTask(() => table.Read(_ => isAnswered = true), () => isAnswered);
    }

    /// <summary>
    /// The key is judged when the step starts, not when it is queued, so isWanted sees what the
    /// earlier steps loaded. An unwanted key ends the step at once, and so does a check that finds
    /// nothing to download. Otherwise the step waits for either event or the time-out.
    /// </summary>
    void QueueDownload(string key, string remark, Func<bool> isWanted)
    {
        var isOver = false;
        // The events come for other keys too, and |= keeps an earlier true from being undone by
        // one of them.
        Listen<DownloadSuccessEventArgs>(download => isOver |= download.DownloadKey == key);
        Listen<DownloadFailureEventArgs>(download => isOver |= download.DownloadKey == key);
        AddLoadTriggerTask(Start, () => isOver, DownloadTimeOut);

        void Start()
        {
            if (isWanted())
                GameUtility.HasAsset(key, OnChecked);
            else
                isOver = true;
        }

        void OnChecked(HasAssetResult result)
        {
            isOver = result != HasAssetResult.NeedDownload;
            if (isOver)
                return;

            Log.Info(remark, key);
            GameManager.Download.AddDownload(key);
        }
    }
}
