/*
 * Leads a viewed area from replay to restyling and back to the list. OnInit leaves just the back
 * button; ShowDecorateBtn, called when the replay ends, adds the decorate button, and ShowButtons
 * swaps both for the done button while restyling. OnClose takes down what DecorationPanel opened.
 */
using static Zephan.Map.DecorationScreens;

namespace Zephan.Map;

/// <summary>The bar under a viewed area, whose id is its user data: go back to the list, or restyle the area.</summary>
public sealed partial class DecorationViewBottom() : SlidingPanel(rest: 0, swing: 20, away: -300)
{
    DelayButton quitBtn = null!, decorateBtn = null!, quitDecorationBtn = null!;
    int nowTargetAreaId;

    DecorationArea? ViewedArea => Area(nowTargetAreaId, inViewMode: true);

    public override void OnInit(object? userData = null)
    {
        nowTargetAreaId = userData as int? ?? DecorationDataManager.FirstArea;
        quitBtn.SetListener(OnClose);
        decorateBtn.SetListener(OnDecorateBtnClicked);
        quitDecorationBtn.SetListener(OnQuitDecorationBtnClicked);
        ShowButtons(inDecoration: false);
        // Has to follow ShowButtons, which has just turned this button on.
        decorateBtn.Node.Active = false;
        base.OnInit(userData);
    }

    public override void OnClose()
    {
        GameManager.UI.HideUIForm(ViewedArea, releaseTime: 0);
        // The area being built also has a form outside view mode, which is set up again here;
        // closing another area leaves it alone.
        if (nowTargetAreaId == DecorationDataManager.Instance.NowAreaId)
            CurrentArea?.InitArea();

        LockPaging(false);
        ChoosePanel(inViewMode: true)?.Hide();
        Open<DecorationBrushes>(UIGroups.Popup)?.Hide();
        Hide();
        Group(UIGroups.Slider)?.OnShow();
        // Enabling the list refreshes its cards, so this comes after the area is dealt with.
        Open<DecorationViewPanel>(ViewGroup)?.Node.Active = true;
    }

    /// <summary>The replay is over, so that restyling can begin.</summary>
    public void ShowDecorateBtn()
    {
        decorateBtn.Node.Scaled(0).Active = true;
        decorateBtn.Node.ScaleTo(1, 0.25f).Eased(Ease.OutBack);
    }

    void OnDecorateBtnClicked()
    {
        ShowButtons(inDecoration: true);
        ViewedArea?.InitDecorationObjects(isFirst: false, canClick: true);
    }

    void OnQuitDecorationBtnClicked()
    {
        ShowButtons(inDecoration: false);
        ViewedArea?.DisableDecoration();
        ViewedArea?.ZoomOut();
        Open<DecorationBrushes>(UIGroups.Popup)?.Hide();
    }

    void ShowButtons(bool inDecoration)
    {
        quitBtn.Node.Active = decorateBtn.Node.Active = !inDecoration;
        quitDecorationBtn.Node.Active = inDecoration;
    }
}
