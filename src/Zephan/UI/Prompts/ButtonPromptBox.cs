/*
 * Wraps one button in the bubble; Init needs Build to have run, since Build creates the button.
 */
namespace Zephan.UI;

/// <summary>A bubble with one red button.</summary>
public sealed class ButtonPromptBox(string term) : PromptBox
{
    DelayButton kickButton = null!;

    public void Init(Action action) => kickButton.SetListener(action);

    protected override Node Build() => Bubble(Kit.Button(term, Tone.Red, out kickButton, 420, 124));
}
