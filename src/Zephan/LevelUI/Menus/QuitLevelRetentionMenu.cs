/*
 * Puts the pages of a retention area between the quit button and the end of the level. OnShow
 * brings up a page, and a press on quit brings up another for as long as the area's CanShow holds.
 * The press reaches QuitMenu's handler, which ends the game, only once CanShow is false.
 */
namespace Zephan.LevelUI;

/// <summary>The question before a level is given up, with every page of what that would cost.</summary>
public sealed class QuitLevelRetentionMenu : QuitMenu
{
    RetentionArea retentionArea = null!;

    protected override bool AlwaysShowsLeague => false;

    public override void OnInit(object? userData = null)
    {
        retentionArea.OnInit();
        AtReset(retentionArea.OnReset);
        base.OnInit(userData);
    }

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        base.OnShow(showSuccessAction, userData);
        retentionArea.OnShow(skipAnim: false);
    }

    /// <summary>
    /// The menu counts as ready only when the area has loaded its content.
    /// </summary>
    public override bool CheckInitComplete() => retentionArea.CheckLoadComplete();

    protected override void OnQuitButtonClick()
    {
        if (retentionArea.CanShow)
            retentionArea.OnShow(skipAnim: false);
        else
            base.OnQuitButtonClick();
    }

    protected override void Dress(Skin skin)
    {
        retentionArea.remainingTargetText.Color = skin.Ink;
        base.Dress(skin);
    }

    protected override Node Build() =>
        Question(Ui.Picture("page").Sized(Kit.PageWidth, RetentionArea.Height).With(Ui.View(out retentionArea)));
}
