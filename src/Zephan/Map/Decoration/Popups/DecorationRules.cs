namespace Zephan.Map;

/// <summary>What stars are for, in three steps. It can be closed once they have all appeared.</summary>
public sealed partial class DecorationRules : PopupMenuForm
{
    const float BetweenSteps = 0.2f, HalfPop = 0.25f;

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
        this.KillTweens();
        isAnimFinish = false;
        base.OnReset();
    }

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        var entrance = new Sequence();
        foreach (var (index, step) in guides.Index())
        {
            entrance.Insert(BetweenSteps * index, step.Scaled(0).ScaleTo(1.1f, HalfPop));
            entrance.Insert(BetweenSteps * index + HalfPop, step.ScaleTo(1, HalfPop));
        }

        entrance.For(this).Then(() => isAnimFinish = true);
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
