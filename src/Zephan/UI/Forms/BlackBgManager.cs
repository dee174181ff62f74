namespace Zephan.UI;

/// <summary>The dark veil beneath popups. It fades in and out, and keeps the pointer from all that lies behind it.</summary>
public sealed class BlackBgManager : Component
{
    public const float UsualAlpha = 0.9f;

    // The fade starts well on its way, so that the popup never stands before a bright screen.
    const float FadeInStartAlpha = 0.7f;

    static readonly Color Veil = Color.Hex(0x171036, 0.9f);

    /// <summary>Screens that close on a tap beside them listen to this.</summary>
    public Button clickButton = null!;

    /// <summary>While set, shows and hides do nothing.</summary>
    public bool isLocked;

    /// <summary>True only during the fade in.</summary>
    public bool IsShowing { get; private set; }

    public void OnShow(float fadeTime = Popups.DimFade, bool interactable = true, float bgAlpha = UsualAlpha)
    {
        if (isLocked)
            return;

        Node.KillTweens();
        clickButton.Interactable = interactable;
        IsShowing = !Node.Active && fadeTime > 0;
        (Node.Alpha, Node.Active) = (IsShowing ? FadeInStartAlpha : bgAlpha, true);
        if (IsShowing)
            Node.FadeTo(bgAlpha, fadeTime).Then(() => IsShowing = false);
    }

    public void OnHide(float fadeTime = 0)
    {
        if (isLocked)
            return;

        Node.KillTweens();
        (clickButton.Interactable, IsShowing) = (false, false);
        if (fadeTime > 0)
            Node.FadeTo(0, fadeTime).Then(() => (Node.Active, Node.Alpha) = (false, UsualAlpha));
        else
            Node.Active = false;
    }

    // It reaches beyond the column that it lies in, over the sides of any window.
    protected override Node Build() => Ui.Block(Veil).Stretched(new Insets(-4 * Screen.Height, 0)).Having(out clickButton).Hidden();
}
