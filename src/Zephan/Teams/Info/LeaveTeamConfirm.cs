/*
 * Asks the player to confirm leaving the team, then sends the request through GameManager.Team.
 * The loading guard covers the wait: OnUpdate drives it, OnReset clears it, and it is given
 * OnClose for both of its outcomes. When TeamRankInited is set, no request goes out from here and
 * another popup takes over.
 */
namespace Zephan.Teams;

/// <summary>Asks before the player leaves the team; during a team battle the battle's own warning takes over.</summary>
public sealed class LeaveTeamConfirm : PopupMenuForm
{
    /// <summary>
    /// The names run against the colours: greenButton is the red Leave button and redButton the
    /// green Stay button, so a listener swapped by name would make Stay leave the team.
    /// </summary>
    DelayButton closeButton = null!, greenButton = null!, redButton = null!;
    readonly LoadingGuard loading = new();

    public override void OnInit(object? userData = null)
    {
        Listen(closeButton, OnClose);
        Listen(redButton, OnClose);
        Listen(greenButton, OnGreenButtonClick);
        base.OnInit(userData);
    }

    public override void OnReset()
    {
        loading.Reset();
        base.OnReset();
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        loading.Update();
    }

    public override void OnClose() => Close();

    public void OnGreenButtonClick()
    {
        if (GameManager.PlayerData.GetBool(Constant.PlayerData.TeamRankInited))
        {
            OnClose();
            Popups.Open("TeamRankLeaveTeam", dimFade: 0);
            return;
        }

        loading.Begin(onTimeout: OnClose, onAnswerFirst: OnClose);
        GameManager.Team.LeaveCurrentTeam(left =>
        {
            loading.Done();
            // Only a failed answer shows the hint and calls OnClose here; after success the
            // callback has nothing left to do.
            if (left)
                return;
            GameManager.UI.ShowWeakHint("Settings.Failed! Please check your internet connection.");
            OnClose();
        });
    }

    protected override Node Build() => Kit.Popup("Team.Leave team", out closeButton,
        Kit.Page(
            Ui.Icon("icon_shield", 220),
            Kit.Text("Team.Do you really want to leave your team?", 50),
            Kit.Text("Team.You will no longer get lives from your teammates.", 40).Colored(Palette.FadedBrown)),
        Kit.Row(
            Kit.Button("Team.Leave", Tone.Red, out greenButton, 380),
            Kit.Button("Team.Stay", Tone.Green, out redButton, 380))).WithFox(FoxClip.Worry);
}
