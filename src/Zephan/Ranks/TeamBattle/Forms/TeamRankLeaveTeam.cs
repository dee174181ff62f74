namespace Zephan.Ranks;

/// <summary>
/// The second warning before a player who takes part in the battle leaves the team: the shields stay behind and the
/// term pays nothing. The leave waits at most <see cref="LeaveFrames"/> frames behind the loading screen.
/// </summary>
public sealed partial class TeamRankLeaveTeam : PopupMenuForm
{
    public const string FormName = nameof(TeamRankLeaveTeam);

    /// <summary>8.3 seconds at the fixed step.</summary>
    const int LeaveFrames = 500;

    int timeout = -1;
    UIForm? loadingForm;
    bool isSet;

    public override void OnInit(object? userData = null)
    {
        Listen(closeButton, OnClose);
        Listen(redButton, OnClose);
        Listen(greenButton, OnLeaveButtonClick);
        base.OnInit(userData);
    }

    public override void OnReset()
    {
        (loadingForm, isSet, timeout) = (null, false, -1);
        base.OnReset();
    }

    public override void OnClose() => Close();

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (timeout <= 0 || --timeout > 0)
            return;

        timeout = -1;
        HideLoading();
        OnClose();
    }

    void OnLeaveButtonClick()
    {
        UIComponent.Instance.ShowUIForm("LoadingMenu", UIGroups.Popup, shown =>
        {
            loadingForm = shown;
            timeout = LeaveFrames;
            if (!isSet)
                return;

            timeout = -1;
            HideLoading();
            OnClose();
        });
        GameManager.Team.LeaveCurrentTeam(_ =>
        {
            (timeout, isSet) = (-1, true);
            HideLoading();
        });
    }

    void HideLoading()
    {
        if (loadingForm is { IsOpen: true } loading)
            UIComponent.Instance.HideUIForm(loading);
        loadingForm = null;
    }
}
