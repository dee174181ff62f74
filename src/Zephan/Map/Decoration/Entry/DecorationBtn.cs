/*
 * Decides what the map's decorate button shows and does. RefreshBtn picks an area, asks whether
 * its asset is on disk, and in the answer passes one of four looks and its click action to Show.
 * It runs on init, after a download and after a chest is collected. OnInit also registers a
 * process that offers a chest left uncollected.
 */
namespace Zephan.Map;

/// <summary>The map's way into decorating: it shows the area's progress, offers the next area, or downloads it.</summary>
public sealed partial class DecorationBtn : UIForm
{
    const string RewardProcess = "RetriveCompleteReward";
    const int RewardPriority = 40;

    static readonly string[] CleanUpKeys =
    [
        Constant.PlayerData.DecorationClearArea3,
        Constant.PlayerData.DecorationClearArea1,
        Constant.PlayerData.DecorationClearArea2,
    ];

    public DelayButton decorationBtn = null!;

    Node nowArea = null!, nextArea = null!, completeArea = null!, redInfo = null!;
    TextLocalize areaNum = null!, secondaryAreaNum = null!;
    Label brushNums = null!;
    SimpleSlider progressBar = null!;
    DecorationBtnDownloadArea downloadArea = null!;
    Particles fullScreenBurst = null!;
    Action? clickAction;

    public override string Name => "DecorationButton";

    static DecorationDataManager Model => DecorationDataManager.Instance;

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        RefreshBtn();
        GameManager.Process.Register(RewardProcess, RewardPriority, OfferUncollectedReward);
    }

    public override void OnReset()
    {
        decorationBtn.OnReset();
        downloadArea.OnReset();
        base.OnReset();
    }

    /// <summary>Chooses the button's look, and what a click does.</summary>
    public void RefreshBtn()
    {
        decorationBtn.OnReset();
        var movesOn = Model.CanPushOnArea();
        // CanPushOnArea has checked that an unfinished area exists, so the next id is a real one
        // here.
        var areaId = movesOn ? Model.GetNextUncompletedArea() : Model.NowAreaId;
        GameUtility.HasAsset(DecorationDataManager.AreaResourceName(areaId), result =>
        {
            // The answer may arrive after the button is gone.
            if (IsDestroyed)
                return;

            downloadArea.OnReset();
            // The badge returns only through CheckAndRefreshBrushNum, so it stays off for a
            // download or a next area.
            redInfo.Active = false;
            if (result != HasAssetResult.AssetOnDisk)
            {
                // Passing RefreshBtn as the callback makes a finished download ask again, and the
                // button then takes its normal look.
                downloadArea.OnInit(areaId, result, RefreshBtn);
                Show(downloadArea, downloadArea.OnDownloadBtnClick);
            }
            else if (movesOn)
            {
                Show(nextArea, OnNextAreaBtnClick);
            }
            else
            {
                InitializeBtn();
                CheckAndRefreshBrushNum();
                // A completed area gets here only when no unfinished one is left, since otherwise
                // movesOn would be true.
                Show(Model.CheckAreaIsCompletedByAreaId(areaId) ? completeArea : nowArea, OnDecorationBtnClick);
            }
        });
    }

    /// <summary>Shows the current area's number and progress.</summary>
    public void InitializeBtn()
    {
        JoinCloudSave();
        areaNum.SetParameterValue("Num", $"{Model.NowAreaId}");
        secondaryAreaNum.SetParameterValue("Num", $"{Model.NowAreaId}");
        progressBar.ShowAreaProgress(Model.NowAreaItemCount);
    }

    public void CheckAndRefreshBrushNum()
    {
        var affordable = Model.GetNowCanDecorateItemsNum();
        redInfo.Active = affordable > 0;
        brushNums.SetRedNumSignText(affordable);
    }

    /// <summary>Does what a click does.</summary>
    public void Press() => clickAction?.Invoke();

    public void PlayFullScreenBurst()
    {
        // Centred on the camera, not on the button, so that the burst covers the screen.
        fullScreenBurst.Node.WorldPosition = Camera.Position;
        fullScreenBurst.Play();
    }

    static void OnDecorationBtnClick()
    {
        if (Model.CheckTargetDataIsComplete(Model.LocalDecorationData))
        {
            DecorationScreens.SayAllIsBuilt();
            return;
        }

        Popups.Open(nameof(DecorationQuickPanel));
        GameManager.Firebase.RecordMessageByEvent(Constant.AnalyticsEvent.Decorate_Click);
    }

    static void OnNextAreaBtnClick() => UIComponent.Instance.ShowUIForm(nameof(DecorationNextArea), UIGroups.Popup);

    // For a player who left the game between finishing an area and collecting its chest.
    static void OfferUncollectedReward()
    {
        // The process has to be ended on either path: the menu receives End as its callback, and
        // without a chest End runs at once.
        if (Model.LocalDecorationData.CheckDecorations())
            UIComponent.Instance.ShowUIForm(nameof(DecorationAreaCompleteMenu), UIGroups.Popup, EndWithMenu, End);
        else
            End();

        static void EndWithMenu(UIForm menu) => ((DecorationAreaCompleteMenu)menu).callback = End;

        static void End() => GameManager.Process.EndProcess(RewardProcess);
    }

    // The launch has emptied the early areas by now; the cloud hears of that once for each.
    static void JoinCloudSave()
    {
        if (!GameManager.DataSave.HasDataSave("Decoration"))
            new DecorationDataSave().Init();

        // The flag is set after the save, so if saving throws, the key is tried again next time.
        // With one of the three flags already set, the loop saves twice.
        foreach (var key in CleanUpKeys.Where(key => !GameManager.PlayerData.GetBool(key)))
        {
            GameManager.DataSave.SaveAllPlayerDataToDatabase();
            GameManager.PlayerData.SetBool(key, true);
        }
    }

    void Show(Node look, Action onClick)
    {
        // The look must be one of these four, or none stays visible. The action is kept in
        // clickAction as well, so that Press does the same as a click.
        foreach (var other in (ReadOnlySpan<Node>)[nowArea, nextArea, completeArea, downloadArea])
            other.Active = other == look;
        decorationBtn.SetListener(clickAction = onClick);
    }
}
