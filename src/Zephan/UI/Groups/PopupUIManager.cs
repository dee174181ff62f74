namespace Zephan.UI;

/// <summary>The stack of popups. It also answers the back key, and pauses a level that the player left for long.</summary>
public sealed class PopupUIManager : UIGroup
{
    const int SettingsArea = 5;
    const string PauseMenu = "GamePauseMenu";

    static readonly TimeSpan LongAbsence = TimeSpan.FromSeconds(180);

    DateTime startUnFocusTime;

    public override string GroupName => UIGroups.Popup;
    public override UIGroupType GroupType => UIGroupType.Dynamic;

    static bool IsInLevel => GameManager.Scene.SceneType == SceneType.Game;

    static bool IsMidTurn => GameManager.Procedure.CurrentProcedure is ProcedureGame
    {
        GameStateName: "GamePlayingState" or "CameraMoveState" or "TurnEndState" or "NewTurnState" or "BallFlyingState",
    };

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (Input.BackPressed)
            OnCancelClick();
    }

    public void OnCancelClick()
    {
        if (!Init || UIComponent.Instance.CheckHasUIFormLoading())
            return;

        if (CurrentUIForm is { Available: true } popup)
            popup.OnClose();
        else if (CurrentUIForm is not null || UIComponent.Instance.blackBg.Node.Active)
            return;
        else if (IsInLevel)
            Popups.Open(PauseMenu);
        else if (GameManager.Procedure.CurrentProcedure is ProcedureMapPlaying)
            StepBackOnMap();
    }

    protected override void OnPauseChanged(bool paused)
    {
        if (!IsInLevel)
            return;

        if (paused)
            startUnFocusTime = Clock.Now;
        else if (RewardManager.Instance.RewardPanel is null && !GameManager.Purchase.IsPurchasing)
            WelcomeBack();
    }

    static void StepBackOnMap()
    {
        if (MapAreaManager.Instance is not { isLock: false } map)
            return;

        if (map.CurrentArea == SettingsArea)
            Popups.Open("QuitGameMenu");
        else if (UIComponent.Instance.GetUIForm("MapBottomSlider", UIGroups.Slider) is MapBottomSlider slider)
            slider.OnBottomButtonClick(SettingsArea);
    }

    void WelcomeBack()
    {
        var absence = Clock.Now - startUnFocusTime;
        startUnFocusTime = Clock.Now;

        var isWaitingAlready = CurrentUIForm?.Name is PauseMenu or "ShopMenu" or "LoadingMenu"
            || GameManager.DataNode.GetData("ShowLimitStepAds", false);
        if (absence >= LongAbsence && IsMidTurn && !isWaitingAlready)
            Popups.Open(PauseMenu, dimFade: 0);
    }
}
