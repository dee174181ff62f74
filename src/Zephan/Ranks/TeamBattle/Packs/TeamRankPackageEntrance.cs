/*
 * Runs the map button that opens the team pack menu and counts down to the end of the battle.
 * OnInit starts the countdown, sets the tap and shows the team's badge; OnUpdate drives the timer.
 * The button hides itself when the time is over or the player loses the team.
 */
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Ranks;

/// <summary>The map's button of the team packs, while the player takes part in a running battle.</summary>
public sealed partial class TeamRankPackageEntrance : UIForm
{
    public const string FormName = nameof(TeamRankPackageEntrance);

    /// <summary>
    /// True only while a countdown runs; the timer's handler closes the button just when this is
    /// set.
    /// </summary>
    bool onCountDown;

    protected override bool IsActiveOnlyWhileShown => true;

    public override void OnInit(object? userData = null)
    {
        InitTimer();
        Listen(button, OnButtonClick);
        TeamBadge.Show(badge, BattleTeam.IconIndex);
        Listen<HasTeamStatusChangedEventArgs>(change =>
        {
            if (!change.NewStatus)
                OnClose();
        });
        base.OnInit(userData);
    }

    public override void OnReset()
    {
        // Cleared before the timer is reset, so that an end raised from then on no longer closes
        // the button.
        onCountDown = false;
        timer.OnReset();
        base.OnReset();
    }

    public override void OnCover() => button.Interactable = false;

    public override void OnReveal() => button.Interactable = true;

    public override void OnPause() => button.Interactable = false;

    public override void OnResume() => button.Interactable = true;

    public override void OnClose() => Hide();

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        timer.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    void InitTimer()
    {
        var end = GameManager.Activity.TeamRankManager.endTime;
        if (end <= Clock.Now)
        {
            // The battle is already over, so no countdown starts. Closing goes through a task,
            // because OnInit still has listeners to set up after this call.
            GameManager.Task.AddDelayTriggerTask(0, OnClose);
            return;
        }

        onCountDown = true;
        timer.OnReset();
        timer.CountdownOver += (_, _) =>
        {
            if (!onCountDown)
                return;
            onCountDown = false;
            OnClose();
        };
        timer.StartCountdown(end);
        timer.TimeText!.Node.Active = true;
    }

    void OnButtonClick() => Popups.Open(TeamRankPackageMenu.FormName, interactable: false);
}
