namespace Zephan.UI;

/// <summary>Asks whether the player really wants to leave the game.</summary>
public sealed partial class QuitGameManager : PopupMenuForm
{
    public override string Name => "QuitGameMenu";

    public override void OnInit(object? userData = null)
    {
        quitButton.OnInit(Stage.Quit);
        closeButton.OnInit(OnClose);
        base.OnInit(userData);
    }

    public override void OnReset()
    {
        quitButton.OnReset();
        closeButton.OnReset();
        base.OnReset();
    }

    public override void OnClose() => Close();
}
