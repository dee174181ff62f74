/*
 * Shows a popup that invites the player to find a team. Build gives the claim button both OnClose
 * and GoToTeamArea, so one tap leaves the popup and switches the map to its team area.
 * FreeLifeShowPanel uses GoToTeamArea for the same jump.
 */
namespace Zephan.Rewards;

/// <summary>Tells a player without a team that teammates send lives.</summary>
public sealed class FreeLifeJoinTeamPanel : PopupMenuForm
{
    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        UIComponent.Instance.ShowBlackBg();
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnClose() => Close();

    /// <summary>
    /// A missing group, or a form that is not a MapBottomSlider, gives null, and the jump is then
    /// skipped without an error.
    /// </summary>
    internal static void GoToTeamArea() =>
        (UIComponent.Instance.GetUIGroup(UIGroups.Slider)?.GetUIForm("MapBottomSlider") as MapBottomSlider)
            ?.OnBottomButtonClick(MapAreaManager.TeamArea);

    protected override Node Build()
    {
        var popup = Kit.Popup("Team.Free lives", out var closeButton,
            Kit.Page(
                Kit.Row(Ui.Icon("Life", 150).Turned(14), Kit.Showcase(Ui.Icon("TeamGift", 280)), Ui.Icon("Life", 150).Turned(-14)),
                Kit.Text("Team.Join a team to get free lives!", 50)),
            Kit.Button("Team.Find a team", Tone.Green, out var claimButton, 600)).WithFox(FoxClip.Cheer);
        closeButton.OnInit(OnClose);
        claimButton.OnInit(OnClose);
        claimButton.OnInit(GoToTeamArea);
        return popup;
    }
}
