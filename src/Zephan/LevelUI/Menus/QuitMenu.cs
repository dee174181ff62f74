/*
 * Holds what the quit questions share: a popup with a red quit button, and the handler that ends
 * the level. A subclass must build its form through Question, because that fills the frame and the
 * button which OnInit binds.
 */
using static Zephan.Level.LevelPlay;

namespace Zephan.LevelUI;

/// <summary>Asks whether the player really wants to give the level up.</summary>
public abstract class QuitMenu : LevelMenu
{
    protected DelayButton quitButton = null!;

    public override void OnInit(object? userData = null)
    {
        Bind(quitButton, OnQuitButtonClick);
        base.OnInit(userData);
    }

    protected virtual void OnQuitButtonClick()
    {
        // The result is stored before the event is fired, so listeners to the game over can
        // already read it.
        Data.SetData("LvResult", "Quit");
        Hide();
        Record("Quit_Game_By_QuitButton", new Parameter(LevelNum, Player.NowLevel));
        GameManager.Event.Fire(this, GameOverEventArgs.Create());
    }

    protected Node Question(Node page) =>
        Kit.Popup(out frame, "Level.Give up?", page, Kit.Button("Common.Quit", Tone.Red, out quitButton, 520));
}
