/*
 * Shows one line of warning above the quit button that QuitMenu supplies. OnInit picks the line
 * anew, since the time of infinite lives may have run out since the last showing.
 */
namespace Zephan.LevelUI;

/// <summary>The plain question before a level is given up.</summary>
public sealed class QuitLevelMenuManager : QuitMenu
{
    public const string FormName = "QuitLevelMenu";

    TextLocalize describeText = null!;

    public override void OnInit(object? userData = null)
    {
        describeText.SetTerm(GameManager.PlayerData.InfiniteLifeTime > 0
            ? "Level.Your progress in this level will be lost!"
            : "Level.You will lose a life!");
        base.OnInit(userData);
    }

    protected override Node Build() =>
        Question(Kit.Page(Ui.Picture("broken_heart").Breathing(), Kit.Text("", out describeText, 54))).WithFox(FoxClip.Worry);
}
