/*
 * Plays one toast and then asks the UI to hide its form. Call SetHintText before OnShow, which
 * starts from the stored position, and DisableBg after it, because ResetToast turns the plate on
 * again.
 */
namespace Zephan.UI;

/// <summary>The toast: a short message that pops up, rises and fades. See <see cref="UIExtension"/>.</summary>
public sealed partial class WeakHintMenu : Runtime.UIForm
{
    const float PopSeconds = 0.15f, Rise = 80, RiseSeconds = 1.2f, FadeDelay = 0.9f, FadeSeconds = 0.3f;

    Vector2 newStartPos;

    /// <param name="startPos">A point of the screen. The toast starts at its height, in the middle.</param>
    public void SetHintText(string term, Vector2 startPos, params string[] args)
    {
        // For a plate 170 high the margin is 85 + 80 = 165. The screen must be at least twice
        // that, since Math.Clamp throws when its bounds cross.
        var margin = root.Height / 2 + Rise;
        root.AnchoredPosition = newStartPos = new Vector2(0, Math.Clamp(startPos.Y, margin, Screen.Height - margin));
        // Each value is stored without a refresh, so that SetTerm translates once with all of
        // them.
        for (var i = 0; i < args.Length; i++)
            weakHintText.SetParameterValue($"Param{i}", args[i], false);
        weakHintText.SetTerm(term);
    }

    public void DisableBg() => plate.Enabled = false;

    public override void OnShow(object? userData)
    {
        ResetToast();
        Node.BringToFront();
        (root.Scale, root.Active) = (Vector2.Zero, true);
        // The fade starts at 0.15 + 0.9 = 1.05 s and ends at 1.35 s, just as the rise does.
        new Sequence()
            .Append(root.ScaleTo(1.1f, PopSeconds))
            .Append(root.ScaleTo(1, PopSeconds))
            .Join(root.MoveBy(new Vector2(0, Rise), RiseSeconds))
            .Insert(PopSeconds + FadeDelay, root.FadeTo(0, FadeSeconds))
            .For(root)
            .Then(() => GameManager.UI.HideUIForm(this));
        base.OnShow(userData);
    }

    public override void OnHide(object? userData)
    {
        ResetToast();
        base.OnHide(userData);
    }

    public override void OnReset()
    {
        ResetToast();
        base.OnReset();
    }

    void ResetToast()
    {
        root.KillTweens();
        (plate.Enabled, root.Active, root.Alpha, root.AnchoredPosition) = (true, false, 1, newStartPos);
    }
}
