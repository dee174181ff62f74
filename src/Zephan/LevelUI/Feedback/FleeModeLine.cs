namespace Zephan.LevelUI;

/// <summary>The finish line of a fairy's level, along the top of the board: she is free once she reaches it.</summary>
public sealed class FleeModeLine : UIForm
{
    public override string Name => Hud.FleeLineForm;

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        base.OnShow(showSuccessAction, userData);
        Node.Active = true;
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        Node.Active = false;
        base.OnHide(hideSuccessAction, userData);
    }

    protected override Node Build() => Kit.Form(new Node("Line",
        [.. Enumerable.Range(0, 24).Select(dot => Ui.Icon("fx_dot", 16).Tinted(Palette.Gold).Glowing().At(-437 + 38 * dot, 0)),
            Ui.Icon("FleeIcon", 84).At(-500, 0), Ui.Icon("FleeIcon", 84).At(500, 0)]).Pinned(Anchor.Top, 0, -200));
}
