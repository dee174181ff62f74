namespace Zephan.UI;

/// <summary>Asks whether the player really wants to leave the game.</summary>
public sealed partial class QuitGameManager : PopupMenuForm
{
    public override string Name => "QuitGameMenu";

    public override void OnInit(object? userData = null)
    {
        Listen(quitButton, Stage.Quit);
        Listen(closeButton, OnClose);
        base.OnInit(userData);
    }

    public override void OnClose() => Close();
}
