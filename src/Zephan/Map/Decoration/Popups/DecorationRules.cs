/*
 * OnShow pops the cards in and sets isAnimFinish after the last; until then OnClose returns
 * without a sound or any other effect.
 */
namespace Zephan.Map;

/// <summary>What stars are for, in three steps. It can be closed once they have all appeared.</summary>
public sealed partial class DecorationRules : PopupMenuForm
{
    Node[] guides = null!;
    DelayButton closeButton = null!;
    bool isAnimFinish;

    public override void OnInit(object? userData = null)
    {
        closeButton.SetListener(OnClose);
        base.OnInit(userData);
    }

    public override void OnReset()
    {
        // Stopping the animation keeps its ending from setting the flag late, and clearing the
        // flag makes a reused form wait for its cards again.
        this.KillTweens();
        isAnimFinish = false;
        base.OnReset();
    }

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        Kit.PopInTurn(guides).For(this).Then(() => isAnimFinish = true);
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnClose()
    {
        if (!isAnimFinish)
            return;

        GameManager.Sound.PlayUICloseSound();
        Close();
    }
}
