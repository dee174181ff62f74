/*
 * Handles the second step of the name change: it shows the name held under TmpUserName and, once
 * confirmed, stores it as UserName. The entry panel must have written the temporary name before
 * this popup opens, since OnInit and Confirm both read it from the player data. Confirm stores
 * everything first, then closes, opens the success popup and fires the change event.
 */
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.PlayerData;

/// <summary>Asks whether the entered name is the one to keep, since it cannot be changed again.</summary>
public sealed class ChangeNameConfirm : PopupMenuForm
{
    Label userName = null!;
    DelayButton confirmButton = null!, closeButton = null!;

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        userName.Text = GameManager.PlayerData.GetString(Key.TmpUserName);
        Listen(confirmButton, Confirm);
        Listen(closeButton, OnClose);
    }

    public override void OnClose() => Close();

    public override void OnReset()
    {
        // A cancelled change leaves nothing behind.
        GameManager.PlayerData.DeleteKey(Key.TmpUserName);
        base.OnReset();
    }

    void Confirm()
    {
        var player = GameManager.PlayerData;
        var entered = player.GetString(Key.TmpUserName);
        Log.Info("Entered name {0}", entered);
        player.SetString(Key.UserName, entered);
        Log.Info("User name " + entered);
        player.DeleteKey(Key.TmpUserName);
        // Makes the change final: the head icon panel hides its change button and turns a click
        // away while this is true.
        player.SetBool(Key.HasChangedName, true);

        Close();
        // The success popup reads UserName in its OnInit, so the name has to be stored by now.
        Popups.Open(nameof(ChangeNameSuccess));
        GameManager.Event.Fire(this, PlayerDataChangeEventArgs.Create(isNameChanged: true));
    }

    protected override Node Build()
    {
        var popup = Kit.Popup("Profile.Change name", out closeButton,
            Kit.Page(
                Kit.Text("Profile.Your new name will be", 44),
                Kit.Inset(Kit.Plain("", out userName, 64).Named("NewName")).Wide(Kit.TextWidth),
                Kit.Text("Profile.You can change your name only once.", 38).Colored(Palette.FadedBrown)),
            Kit.Button("Profile.Confirm", Tone.Green, out confirmButton));
        // The name comes from the player, so any markup in it is shown as plain characters.
        userName.ReadsTags = false;
        return popup;
    }
}
