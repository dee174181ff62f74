/*
 * Runs a guide as a form whose mask, tip box and arrow are made in Build and looked up in
 * OnCreated, before anything else uses them. OnShow fades the mask in and pops the tip box up; the
 * guide then sets the text, arrow and copied buttons, while the mask reports taps through its own
 * handlers. OnHide only puts the menu out of sight. OnReset clears the handlers and destroys what
 * is in extraList, so the same menu can serve another guide.
 */
namespace Zephan.UI;

/// <summary>A guide: the dark mask with its hole, the fox's tip, a bouncing arrow, and what a guide lifts above the mask.</summary>
public class CommonGuideMenu : UIForm
{
    public const string FormName = "CommonGuideMenu";

    const float MaskAlpha = 0.78f, MaskFade = 0.2f, ArrowSeconds = 0.4f;

    public CommonGuideImage guideImage = null!;
    public GuideTipBox tipBox = null!;
    public Node guideArrow = null!;
    /// <summary>
    /// Run at each cover and reveal until OnReset drops them, unlike the mask's own tap handlers,
    /// which it clears as it runs them.
    /// </summary>
    public Action? onCoverAction, onRevealAction;

    /// <summary>
    /// Nodes that belong to the present guide alone; OnReset destroys them, so whatever is added
    /// here must not be needed afterwards.
    /// </summary>
    protected readonly List<Node> extraList = [];

    Tween? guideArrowSequence;

    public override string Name => FormName;

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        Listen(tipBox.okButton, OnOkButtonClick);
    }

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        Node.Active = true;
        guideImage.Node.KillTweens();
        guideImage.Tint = Color.Hex(0x0b0620).WithAlpha(0);
        // Only the alpha is written, from 0 to 0.78 in 0.2 seconds. Tying the tween to the mask's
        // node lets KillTweens stop it in OnReset and HideGuideImage.
        Tween.Value(0, MaskAlpha, MaskFade, alpha => guideImage.Tint = guideImage.Tint.WithAlpha(alpha)).For(guideImage.Node);
        tipBox.OnShow();
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        Node.Active = false;
        tipBox.OnHide();
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnCover()
    {
        base.OnCover();
        onCoverAction?.Invoke();
    }

    public override void OnReveal()
    {
        base.OnReveal();
        onRevealAction?.Invoke();
    }

    public override void OnReset()
    {
        guideImage.Node.Active = true;
        guideImage.Node.KillTweens();
        guideImage.Tint = guideImage.Tint.WithAlpha(0);
        guideImage.OnReset();
        HideGuideArrow();
        guideArrow.Scale = Vector2.One;
        extraList.ForEach(static extra => extra.Destroy());
        extraList.Clear();
        (onCoverAction, onRevealAction) = (null, null);
        base.OnReset();
    }

    public virtual void SetText(string term) => tipBox.SetText(term);

    public virtual void SetArrowScale(float scale) => guideArrow.Scale = new Vector2(scale);

    /// <summary>Leaves the whole screen to the player; taps are still reported.</summary>
    public virtual void HideGuideImage()
    {
        // Without this, a fade still running would bring the mask back. For the same reason, call
        // this method after OnShow, which starts a new fade.
        guideImage.Node.KillTweens();
        guideImage.Tint = guideImage.Tint.WithAlpha(0);
        // This flag keeps taps reported even when no hole was set. With CatchesPointer off, Takes
        // returns false, so a tap anywhere counts as one in the hole and runs onTargetAreaClick.
        guideImage.raycastAll = true;
        guideImage.Node.CatchesPointer = false;
    }

    /// <param name="startPos">In the world, as is <paramref name="endPos"/>: the arrow swings between them.</param>
    public virtual void ShowGuideArrow(Vector2 startPos, Vector2 endPos, PromptBoxShowDirection direction)
    {
        guideArrowSequence?.Kill();
        guideArrow.WorldPosition = startPos;
        // The picture points down; the direction names where the arrow points.
        guideArrow.Rotation = direction switch
        {
            PromptBoxShowDirection.Up => 180,
            PromptBoxShowDirection.Left => 270,
            PromptBoxShowDirection.Right => 90,
            _ => 0,
        };
        guideArrow.Active = true;
        // The start is read back after WorldPosition was set, so both ends are in the parent's
        // space, where MoveTo works. One swing there and back takes 0.8 seconds.
        var (from, to) = (guideArrow.Position, guideArrow.Parent!.ToLocal(endPos));
        guideArrowSequence = new Sequence()
            .Append(guideArrow.MoveTo(to, ArrowSeconds).Eased(Ease.InOutSine))
            .Append(guideArrow.MoveTo(from, ArrowSeconds).Eased(Ease.InOutSine))
            .Looped()
            .For(guideArrow);
    }

    public virtual void HideGuideArrow()
    {
        guideArrowSequence?.Kill();
        guideArrowSequence = null;
        guideArrow.Active = false;
    }

    public virtual void OnOkButtonClick() => Hide();

    /// <summary>A copy of a button above the mask: it does what the button does, then counts as a tap in the hole.</summary>
    public DelayButton AttachButton(DelayButton button)
    {
        var copy = Kit.Pressable(Ui.Group(), out var pressable).Sized(button.Node.Size.X, button.Node.Size.Y);
        Node.Add(copy);
        copy.WorldPosition = button.Node.WorldPosition;
        // The handler is looked up only at the tap, after the button has done its work, so one set
        // after this method returned still runs.
        pressable.OnInit(() =>
        {
            pressable.OnReset();
            button.Click();
            guideImage.onTargetAreaClick?.Invoke();
        });
        extraList.Add(copy);
        return pressable;
    }

    public void AttachTemplate(string assetName) =>
        GameUtility.InstantiateAsync(assetName, Node, extraList.Add);

    /// <summary>Over the balls and buttons that a guide lifts above its mask.</summary>
    static readonly Sorting AboveLifted = new(SortLayer.UI, 40);

    /// <summary>
    /// Order 40 puts the tip box and the arrow just over UIOrder.ClickCatcher at 39. The arrow
    /// starts hidden, until ShowGuideArrow.
    /// </summary>
    protected override Node Build() => Kit.Form(
        Create<CommonGuideImage>(),
        Create<GuideTipBox>().Node.At(0, -160).Sorted(AboveLifted.Layer, AboveLifted.Order),
        new Node("Arrow", Ui.Icon("icon_arrow_down", 130).Pivoted(Anchor.Bottom)).As(out guideArrow)
            .Sorted(AboveLifted.Layer, AboveLifted.Order).Hidden());

    protected override void OnCreated()
    {
        base.OnCreated();
        (guideImage, tipBox) = (Node.GetBelow<CommonGuideImage>()!, Node.GetBelow<GuideTipBox>()!);
    }
}
