/*
 * Edits the player's own team through a form whose level and type controls are run by a
 * JoinLevelEditor. Build hands the editor its buttons and texts, and SetPanel fills them from
 * myTeam. Saving puts the values into myTeam first and then sends the update, taking them back if
 * it fails.
 */
namespace Zephan.Teams;

/// <summary>The leader's edit of the team: description, join level and whether it is open. Name and badge stay.</summary>
public sealed class EditTeamInfo : PopupMenuForm
{
    /// <summary>
    /// Differs from the class name, so nameof(EditTeamInfo) is not this form's name.
    /// </summary>
    public const string FormName = "EditTeamInfoMenu";

    readonly JoinLevelEditor editor = new();
    DelayButton closeButton = null!, saveButton = null!;
    TextField inputDescription = null!;
    Label teamName = null!;
    Sprite teamIcon = null!;
    TeamInfo teamInfo = null!;

    public override string Name => FormName;

    public override void OnInit(object? userData = null)
    {
        teamInfo = GameManager.Team.myTeam;
        SetPanel();
        Listen(closeButton, OnClose);
        Listen(saveButton, OnSaveButtonClick);
        // The editor lives as long as the form object and is not a form itself, so its reset is
        // hooked to the form's.
        AtReset(editor.OnReset);
        base.OnInit(userData);
    }

    public void SetPanel()
    {
        teamIcon.Show(TeamBadges.Address(teamInfo.IconIndex));
        editor.OnInit(teamInfo.IsOpen, teamInfo.JoinInLevel);
        inputDescription.Text = teamInfo.TeamDescription;
        teamName.Text = teamInfo.TeamName;
    }

    public override void OnClose() => Close();

    /// <summary>Writes only what was changed; a write that fails keeps the form open and says so.</summary>
    public void OnSaveButtonClick()
    {
        // This is the shared team object and not a copy. UpdateTeamInfo is given only a callback,
        // so the new values have to be in the object before the call.
        var team = GameManager.Team.myTeam;
        // A tuple of the old values, kept for the callback. If the level goes from 30 to 40 and
        // the save fails, 30 is put back. All three fields are assigned, changed or not.
        var before = (team.TeamDescription, team.JoinInLevel, team.IsOpen);
        (team.TeamDescription, team.JoinInLevel, team.IsOpen) = (inputDescription.Text, editor.Level, editor.IsOpen);
        // Blocks a second press while the request runs; that press would take the unsaved values
        // as its old ones and could no longer restore the real ones.
        saveButton.Interactable = false;
        GameManager.Team.UpdateTeamInfo(saved =>
        {
            saveButton.Interactable = true;
            if (!saved)
            {
                (team.TeamDescription, team.JoinInLevel, team.IsOpen) = before;
                GameManager.UI.ShowWeakHint("Settings.Failed! Please check your internet connection.");
                return;
            }

            OnClose();
            // If the team's info popup is open, it is refreshed with a copy, so it does not share
            // the object edited here. Otherwise nothing more is done.
            if (UIComponent.Instance.GetUIForm(nameof(TeamInfoMenu), UIGroups.Popup) is TeamInfoMenu info)
                info.RefreshTeamInfo(GameManager.Team.myTeam.Copy());
        });
    }

    protected override Node Build()
    {
        // The editor's controls are filled here through out arguments, so Build must run before
        // SetPanel calls editor.OnInit.
        var page = Kit.Page(
            Kit.Row(Ui.Icon(TeamBadges.Address(1), 160, out teamIcon),
                Ui.Label("", TextPresets.Brown(52), out teamName).Where<Label>(label =>
                    (label.ReadsTags, label.MaxSize, label.FitsWidth) = (false, new Vector2(520, 80), true))),
            Kit.Text("Team.Description", 38).Aligned(Anchor.Left),
            Kit.Field("Team.Tell others about your team", out inputDescription, Kit.TextWidth, 100).High(170).Having(new MultilineField()),
            Kit.Row(
                Kit.Text("Team.Required level", 36, 240).Aligned(Anchor.Left),
                Kit.SquareButton("icon_back", Tone.Blue, out editor.leftLevelButton, 100).Named("LevelDown"),
                Kit.Field("", out editor.inputLevel, 200, 4).Named("Level"),
                Kit.SquareButton("icon_forward", Tone.Blue, out editor.rightLevelButton, 100).Named("LevelUp")),
            Kit.Row(
                Kit.Text("Team.Team type", 36, 240).Aligned(Anchor.Left),
                Kit.SquareButton("icon_back", Tone.Blue, out editor.leftTypeButton, 100).Named("TypeLeft"),
                Ui.Picture("field").Sized(200, 112).With(Kit.Text("Team.Open", out editor.openText, 40, 180)),
                Kit.SquareButton("icon_forward", Tone.Blue, out editor.rightTypeButton, 100).Named("TypeRight")));
        return Kit.Popup("Team.Edit team", out closeButton, page, Kit.Button("Team.Save", Tone.Green, out saveButton));
    }
}
