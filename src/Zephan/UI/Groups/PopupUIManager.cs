namespace Zephan.UI;

/// <summary>
/// The stack of popups. The back key closes the top one; with none open, and when the player comes back to the window, the
/// present procedure answers.
/// </summary>
public sealed class PopupUIManager : UIGroup
{
    DateTime startUnFocusTime;

    public override string GroupName => UIGroups.Popup;
    public override UIGroupType GroupType => UIGroupType.Dynamic;

    static IBackKeyOwner? Owner => GameManager.Procedure.CurrentProcedure as IBackKeyOwner;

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
        else if (CurrentUIForm is null && !UIComponent.Instance.blackBg.Node.Active)
            Owner?.OnBackKey();
    }

    protected override void OnPauseChanged(bool paused)
    {
        if (paused)
        {
            startUnFocusTime = Clock.Now;
            return;
        }

        var absence = Clock.Now - startUnFocusTime;
        startUnFocusTime = Clock.Now;
        Owner?.OnReturned(absence);
    }
}
