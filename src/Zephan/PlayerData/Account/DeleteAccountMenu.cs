/*
 * Moves through the areas by one index, currentArea. Next advances, or on the confirmation step
 * starts the deletion, whose callback advances after the cloud write has succeeded. While that
 * write is awaited, isDeleting blocks both Next and OnClose. OnReset puts the shared state back to
 * step 0.
 */
namespace Zephan.PlayerData;

/// <summary>
/// Offered after signing out: a warning, then a confirmation in which the player types the word, then the final notice,
/// after which the game closes. The cloud copy is marked as deleted first, and the device is emptied only once that
/// write has succeeded.
/// </summary>
public sealed partial class DeleteAccountMenu : PopupMenuForm
{
    public const string Confirm_String = "confirm";

    const int ConfirmStep = 1;
    const float GrowSeconds = 0.2f, Overshoot = 1.03f;

    int currentArea;
    AccountToDelete? account;
    bool isDeleting;

    /// <summary>
    /// With three areas this is 2, the step from which closing quits the game instead of only the
    /// form.
    /// </summary>
    int LastStep => areas.Length - 1;

    public override void OnInit(object? userData = null)
    {
        account = userData as AccountToDelete;
        Listen(closeButton, OnClose);
        Listen(cancelButton, OnClose);
        Listen(continueButton, Next);
        Listen(okButton, Next);
        inputField.Changed += RefreshOkState;
        ShowStep(currentArea);
        base.OnInit(userData);
    }

    public override void OnReset()
    {
        // Unsubscribed before the text is emptied, so clearing the field cannot call back into a
        // form that is being reset.
        inputField.Changed -= RefreshOkState;
        inputField.Text = "";
        (currentArea, account, isDeleting) = (0, null, false);
        base.OnReset();
    }

    public override void OnClose()
    {
        if (isDeleting)
            return;
        if (currentArea == LastStep)
            Stage.Quit();
        else
            Close();
    }

    void Next()
    {
        if (isDeleting)
            return;
        if (currentArea == ConfirmStep)
            DeleteAccount();
        else
            Advance();
    }

    void Advance()
    {
        if (currentArea == LastStep)
        {
            Stage.Quit();
            return;
        }

        areas[currentArea].Active = false;
        var next = areas[++currentArea];
        ShowStep(currentArea);
        next.Scale = Vector2.Zero;
        // The new step grows from 0 to 1.03 in 0.2 seconds, then settles at 1 in another 0.2.
        new Sequence().Append(next.ScaleTo(Overshoot, GrowSeconds)).Append(next.ScaleTo(1, GrowSeconds)).For(next);
    }

    void ShowStep(int step)
    {
        for (var index = 0; index < areas.Length; index++)
            areas[index].Active = index == step;
        continueRow.Active = step == 0;
        okButton.Node.Active = step > 0;
        RefreshOkState(inputField.Text);
    }

    void RefreshOkState(string text)
    {
        // Only the confirmation step is gated. Spaces around the word are trimmed, but case
        // counts: " confirm " opens the button, "Confirm" does not.
        var open = currentArea != ConfirmStep || text.Trim() == Confirm_String;
        okButton.Interactable = open;
        okButton.SetTone(open ? Tone.Green : Tone.Grey);
    }

    void DeleteAccount()
    {
        // Without an account handed over in OnInit nothing is sent, and the player stays on this
        // step.
        if (account is not { } leaving)
        {
            GameManager.UI.ShowWeakHint("Settings.Failed! Please check your internet connection.");
            return;
        }

        (isDeleting, okButton.Interactable) = (true, false);
        GameManager.DataSave.dataSaveFirestore.DeleteAllPlayerData(leaving.UserId, leaving.Credential, deleted =>
        {
            isDeleting = false;
            // After a failure this opens the button again, since the typed word is still in the
            // field, and the player can retry.
            RefreshOkState(inputField.Text);
            if (!deleted)
            {
                GameManager.UI.ShowWeakHint("Settings.Failed! Please check your internet connection.");
                return;
            }

            // An empty id means there is no team to leave. The credential goes along because the
            // player has already signed out.
            if (leaving.TeamId.Length > 0)
                GameManager.Team.LeaveTeam(leaving.TeamId, leaving.UserId, credential: leaving.Credential);
            GameManager.PlayerData.Clear();
            Advance();
        });
    }
}
