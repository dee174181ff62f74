/*
 * Shows four illustrated cards that explain the pass. Build makes the cards and keeps them in
 * guides, OnShow shrinks them to nothing and lets them pop in one by one, and the end of that run
 * sets isAnimFinish, without which OnClose does nothing. OnHide goes through OnReset, which clears
 * the flag, so the next showing is locked again until its own run ends.
 */
namespace Zephan.Pass;

/// <summary>The pass explained in four pages, which pop in one after another; it cannot be closed before they all stand.</summary>
public sealed class ZephanPassGuideMenu : UIForm
{
    static readonly (string Picture, string Term)[] Pages =
    [
        ("ZephanPassTaskIcon", "ZephanPass.Win levels to collect keys."),
        ("zp_badge_on", "ZephanPass.Keys open the stages one after another."),
        ("ZephanPassChest1", "ZephanPass.Claim a free reward at every stage."),
        ("zp_ticket", "ZephanPass.With the pass, every stage gives a second reward!"),
    ];

    Node[] guides = [];
    DelayButton closeButton = null!, okButton = null!;
    bool isAnimFinish;

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        Listen(closeButton, OnClose);
        Listen(okButton, OnClose);
    }

    public override void OnReset()
    {
        isAnimFinish = false;
        base.OnReset();
    }

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        // The cards are shrunk before the form turns active, so none shows at full size ahead of
        // its turn.
        foreach (var page in guides)
            page.Scale = Vector2.Zero;
        Node.Active = true;
        GameManager.Sound.PlayUIOpenSound();
        Kit.PopInTurn(guides).Then(() => isAnimFinish = true).For(Node);
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        Node.Active = false;
        OnReset();
        GameManager.Sound.PlayUICloseSound();
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnClose()
    {
        if (!isAnimFinish)
            return;

        UIComponent.Instance.HideBlackBg();
        Hide();
    }

    protected override Node Build()
    {
        var pages = Pages.Select(page => Kit.Card(Ui.Icon(page.Picture, 190), Kit.Text(page.Term, 40, 300)).Sized(380, 420)).ToArray();
        // OnShow animates the very nodes that the two-column grid below holds, so the cards stand
        // in two rows of two.
        guides = pages;
        var popup = Kit.Popup("ZephanPass.How it works", out closeButton,
            Ui.Grid(2, new Vector2(30), pages),
            Kit.Button("Common.OK", Tone.Green, out okButton, 420));
        return popup;
    }

    protected override void OnAttached() => Node.Active = false;
}
