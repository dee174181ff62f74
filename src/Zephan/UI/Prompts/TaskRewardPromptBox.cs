/*
 * Fills one bubble with one of two fixed sentences and grows it at a given world position. OnInit
 * chooses the text, OnShow places and animates the node, and OnHide only switches it off.
 */
namespace Zephan.UI;

/// <summary>Says why a task's reward cannot be taken.</summary>
public sealed class TaskRewardPromptBox : Component
{
    const float GrowSeconds = 0.2f;

    Label promptText = null!;

    public void OnInit(bool isGet) => promptText.Text = isGet
        ? "This reward is already been collected!"
        : "Destroy more balls to unlock this stage and get this reward!";

    public void OnShow(Vector2 position)
    {
        // Ends a growth left over from an earlier show, which would otherwise go on scaling the
        // node against the new one.
        OnReset();
        (Node.WorldPosition, Node.Scale, Node.Active) = (position, default, true);
        PromptBox.GrowIn(Node, GrowSeconds);
    }

    public void OnHide() => Node.Active = false;

    public void OnReset() => Node.KillTweens();

    protected override Node Build()
    {
        var text = Kit.Plain("", out promptText, 38).Sized(520, 140);
        promptText.Wraps = true;
        return Ui.Group(Kit.Bubble(text).Pivoted(Anchor.Bottom).At(0, 90)).OutsideLayout().Hidden();
    }
}
