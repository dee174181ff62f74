/*
 * Sends the player on from the current area: the brush opens the quick panel, the view button
 * opens the view panel, and quitting leaves the area and gives the map back. The badge count comes
 * from DecorationDataManager, and the area itself is reached through DecorationScreens. Others can
 * replace what quitting does with OnlyShowQuitBtn, until ShowAllBtn restores OnClose.
 */
namespace Zephan.Map;

/// <summary>An editing bar for the current area: build, look at the areas, or go back to the map.</summary>
public sealed partial class DecorationBottomPanel() : SlidingPanel(rest: 0, swing: 20, away: -360)
{
    DelayButton brushBtn = null!, viewBtn = null!, quitBtn = null!;
    Node redInfo = null!, arrowGuide = null!;
    Label brushNums = null!;

    static DecorationDataManager Model => DecorationDataManager.Instance;

    public override void OnInit(object? userData = null)
    {
        brushBtn.SetListener(OnBrushBtnClick);
        viewBtn.SetListener(OnViewBtnClick);
        ShowAllBtn();
        CheckAndRefreshBrushNum();
        base.OnInit(userData);
    }

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        // Asked before the base call shows the bar, so showing it again while it is already up
        // does not repeat the hint.
        if (IsHide && Model.LocalDecorationData.hasGetAreaReward)
            DecorationScreens.SayAllIsBuilt();
        // The arrow needs the first area, nothing built in it and at least one star.
        arrowGuide.Active = Model is { NowAreaId: DecorationDataManager.FirstArea, NowAreaItemCount: 0 }
            && GameManager.PlayerData.StarNum > 0;
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        arrowGuide.Active = false;
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnClose()
    {
        LeaveArea();
        OnHide();
        DecorationScreens.GiveMapBack();
    }

    public void CheckAndRefreshBrushNum()
    {
        var affordable = Model.GetNowCanDecorateItemsNum();
        (redInfo.Active, brushNums.Text) = (affordable > 0, $"{affordable}");
    }

    public void OnlyShowQuitBtn(Action action)
    {
        brushBtn.Node.Active = false;
        quitBtn.SetListener(action);
    }

    public void ShowAllBtn()
    {
        brushBtn.Node.Active = true;
        quitBtn.SetListener(OnClose);
    }

    static void LeaveArea()
    {
        DecorationScreens.CurrentArea?.DisableDecoration();
        DecorationScreens.CurrentArea?.ZoomOut();
    }

    static void OnViewBtnClick()
    {
        UIComponent.Instance.ShowUIForm(nameof(DecorationViewPanel), UIGroups.Popup);
        LeaveArea();
    }

    void OnBrushBtnClick()
    {
        (brushBtn.Interactable, arrowGuide.Active) = (false, false);
        // The button was switched off above, so a second tap cannot open another panel; either
        // callback switches it on again.
        Popups.Open(nameof(DecorationQuickPanel), _ => brushBtn.Interactable = true, () => brushBtn.Interactable = true);
        DecorationScreens.CurrentArea?.ZoomOut();
    }
}
