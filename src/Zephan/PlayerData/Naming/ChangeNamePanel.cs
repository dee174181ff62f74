/*
 * Runs the first step of the name change. Each edit recomputes activeButton, which decides both
 * the look of the continue button and whether OnContinue goes on. An accepted entry is only parked
 * under TmpUserName, where ChangeNameConfirm picks it up.
 */
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.PlayerData;

/// <summary>The entry of the one change of name. Any text of two characters or more is taken as it is typed.</summary>
public sealed partial class ChangeNamePanel : PopupMenuForm
{
    const int LeastLength = 2;

    bool activeButton;

    /// <summary>Whether the entry would be taken.</summary>
    public bool IsAcceptable => activeButton;

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        Listen(closeButton, OnClose);
        ShowButtonLook(false);
        // Cleared before the handler is attached, so that the clearing itself does not reach
        // OnInputChanged.
        inputField.Text = "";
        inputField.Changed += OnInputChanged;
        Listen(continueButton, OnContinue);
        oldName.SetParameterValue("CurrentName", GameManager.PlayerData.GetString(Key.UserName));
    }

    public override void OnClose() => Close();

    public override void OnReset()
    {
        activeButton = false;
        // Pairs with the subscription in OnInit; without it, a panel initialized again would
        // handle each edit twice.
        inputField.Changed -= OnInputChanged;
        base.OnReset();
    }

    void OnInputChanged(string text)
    {
        // Spaces count as well: "a" is refused, "ab" is taken.
        activeButton = text.Length >= LeastLength;
        ShowButtonLook(activeButton);
    }

    void ShowButtonLook(bool isActive)
    {
        continueButtonImg.Picture = isActive ? activePicture : mtImage.Picture;
        (activeButtonText.Active, inactiveButtonText.Active) = (isActive, !isActive);
    }

    void OnContinue()
    {
        // ShowButtonLook changes only the look, so a grey button can still be clicked and the
        // click has to be dropped here.
        if (!activeButton)
            return;

        GameManager.PlayerData.SetString(Key.TmpUserName, inputField.Text);
        Close();
        Popups.Open(nameof(ChangeNameConfirm));
    }
}
