/*
 * Frames a presentation with a dim, a title and a tip, and leaves the rewards themselves to the
 * area it is given. OnInit sets the mode, then OnShow raises the dim and the title and starts the
 * area, whose completion brings in the tip and is passed on to the caller. The manager then
 * attaches the collecting click, and OnHide takes everything down. Subclasses can replace the
 * stage, the texts and the timing through the virtual members.
 */
namespace Zephan.Rewards;

/// <summary>The frame around a presentation: a dim that takes the collecting tap, a title and a tip.</summary>
public class RewardPanel : Component
{
    protected const float PopSeconds = 0.2f;

    public BlackBgManager blackBg = null!;

    protected Node titleText = null!, tipText = null!;
    protected bool autoGetReward;

    /// <summary>
    /// The dim's tint as built, kept because ShowDim may overwrite it with a clear one.
    /// </summary>
    Color veil;

    /// <summary>The panel's own area; without one the manager's is used.</summary>
    public virtual RewardArea? CustomRewardArea => null;

    protected virtual string Title => "Reward.Rewards";

    protected virtual string Ribbon => "banner3";

    public virtual void OnInit(bool autoGetReward) => this.autoGetReward = autoGetReward;

    public virtual void OnReset() => autoGetReward = false;

    public virtual void OnRelease() { }

    /// <param name="onShowComplete">From then on the rewards may be collected.</param>
    public virtual void OnShow(RewardArea rewardArea, Action? onShowComplete)
    {
        ShowDim(isVisible: !RewardManager.Instance.ForceHideRewardPanelBg);
        Pop(titleText);
        rewardArea.OnShow(() =>
        {
            // An automatic presentation needs no tap, so its tip stays hidden.
            if (!autoGetReward)
                Reveal(tipText).ScaleTo(1, 0.35f).Eased(Ease.OutBack);
            onShowComplete?.Invoke();
        });
    }

    public virtual void OnHide(bool quickHide, Action? onHideComplete)
    {
        // Cancels the steps that Later still holds, since they are bound to this panel.
        this.KillTweens();
        HideDim(quickHide ? 0 : PopSeconds);
        Dismiss(titleText, quickHide, null);
        // Only the tip carries the callback, so hiding two texts reports once. Both take the same
        // 0.4 seconds; in a quick hide the callback runs before this method returns.
        Dismiss(tipText, quickHide, onHideComplete);
    }

    public virtual void SetOnClickEvent(Action onClick) => blackBg.clickButton.SetListener(onClick);

    public virtual void ClearOnClickEvent() => blackBg.clickButton.SetListener(null);

    /// <summary>What stands between the dim and the texts.</summary>
    protected virtual Node? BuildStage() => null;

    protected override Node Build()
    {
        var node = Kit.Form(
            Ui.View(out blackBg).Named("Collect"),
            BuildStage(),
            Ui.Group(Kit.Confetti().At(0, -360), Kit.Ribbon(Title, Ribbon)).At(0, 700).As(out titleText),
            Ui.Group(Kit.Heading("Reward.Tap to collect", 60, MaterialPresetName.Top_Caption).Breathing())
                .Named("Tap to collect").At(0, -780).As(out tipText),
            CustomRewardArea);
        veil = blackBg.Node.Require<Graphic>().Tint;
        return node;
    }

    /// <summary>Puts the panel beneath the manager's own area and makes it catch the pointer.</summary>
    protected void ShowDim(float fade = 0, bool isVisible = true)
    {
        Node.SendToBack();
        blackBg.Node.Tinted(isVisible ? veil : Color.Clear);
        blackBg.OnShow(fade);
    }

    protected virtual void HideDim(float fade) => blackBg.OnHide(fade);

    /// <summary>Runs later, unless the panel is hidden first.</summary>
    protected void Later(float seconds, Action action) => Tween.After(seconds, action).For(this);

    /// <summary>
    /// Grows from nothing to 1.1 and settles at 1, in 0.4 seconds altogether.
    /// </summary>
    protected static void Pop(Node text) =>
        new Sequence().Append(Reveal(text).ScaleTo(1.1f, PopSeconds)).Append(text.ScaleTo(1, PopSeconds)).For(text);

    static Node Reveal(Node text)
    {
        // Stops a dismissal still under way, which would otherwise hide the text again.
        text.KillTweens();
        (text.Scale, text.Active) = (Vector2.Zero, true);
        return text;
    }

    static void Dismiss(Node text, bool atOnce, Action? gone)
    {
        text.KillTweens();
        if (atOnce)
            Remove();
        else
            new Sequence().Append(text.ScaleTo(1.05f, PopSeconds)).Append(text.ScaleTo(0, PopSeconds)).For(text).Then(Remove);

        void Remove()
        {
            (text.Active, text.Scale) = (false, Vector2.One);
            // Comes last, so that the callback finds the text already hidden and back at full
            // scale.
            gone?.Invoke();
        }
    }
}
