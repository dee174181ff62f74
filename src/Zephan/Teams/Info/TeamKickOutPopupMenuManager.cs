/*
 * Asks for a last confirmation before removing the member passed in as userData. OnInit puts the
 * name into the question; confirming sets a flag in the data node, sends the request and closes
 * without waiting for the answer. TeamInfoMenu reads the flag when it is revealed and shows the
 * spinner there. The callback here only reports a failure, since the form refreshes its list
 * through an event.
 */
namespace Zephan.Teams;

/// <summary>Asks the leader to confirm that a member is to be removed from the team.</summary>
public sealed class TeamKickOutPopupMenuManager : PopupMenuForm
{
    public const string FormName = "TeamKickOutPopupMenu";

    const string KickedNameColor = "#AE1D1D";

    TeamMemberInfo? memberInfo;
    DelayButton closeButton = null!, confirmButton = null!, cancelButton = null!;
    Label kickText = null!;

    public override string Name => FormName;

    public override void OnInit(object? userData = null)
    {
        // Missing userData, or data of another type, gives null: the question then shows an empty
        // name and Confirm merely closes.
        memberInfo = userData as TeamMemberInfo;
        // Escaping keeps tags typed into a name from being read as markup, while the colour tag
        // around it still works.
        var name = $"<color={KickedNameColor}>{LiteralText.Escape(memberInfo?.MemberName ?? "")}</color>";
        kickText.Text = GameManager.Localization.GetString("Team.Are you sure you want to kick out {0}?", name);
        Listen(closeButton, OnClose);
        Listen(cancelButton, OnClose);
        Listen(confirmButton, OnConfirmButtonClick);
        base.OnInit(userData);
    }

    public override void OnClose() => Close();

    public void OnConfirmButtonClick()
    {
        if (memberInfo is not { } member)
        {
            OnClose();
            return;
        }

        // Set before OnClose, because the form underneath looks for it as soon as it is revealed.
        GameManager.DataNode.SetData(TeamKeys.ConfirmKickOutButtonClicked, true);
        GameManager.Team.KickMemberByUUID(member, removed =>
        {
            if (!removed)
                GameManager.UI.ShowWeakHint("Settings.Failed! Please check your internet connection.");
        });
        OnClose();
    }

    // The name is the player's own, shown as typed, in the colour of the warning.
    protected override Node Build() => Kit.Popup("Team.Kick out", out closeButton,
        Kit.Page(
            Ui.Icon("icon_warning", 180),
            Ui.Label("", TextPresets.Brown(46), out kickText)
                .Where<Label>(label => (label.Wraps, label.MaxSize, label.FitsWidth, label.FitsHeight) = (true, new Vector2(Kit.TextWidth, 0), true, true))),
        Kit.Row(
            Kit.Button("Team.Kick out", Tone.Red, out confirmButton, 380).Named("Confirm"),
            Kit.Button("Common.Cancel", Tone.Green, out cancelButton, 380).Named("Cancel"))).WithFox(FoxClip.Worry);
}
