/*
 * Ties a slider, its two step buttons and a percentage label to one weight. The buttons and Clear
 * only move the slider; its Changed handler updates the label and reports the weight.
 */
using static Zephan.Board.EditorKit;

namespace Zephan.Board;

/// <summary>The generator's weight of one ball or attachment, from 0 to 100.</summary>
sealed class BasicBallManager(BallTextureType type, int elementIndex, Action<int> weighed) : Component
{
    const float Notch = 0.01f;

    Slider slider = null!;
    Label numText = null!;

    public void Clear() => slider.Value = 0;

    protected override Node Build() => Line(
        Slot(type, elementIndex),
        Button("−", Tone.Blue, () => slider.Value -= Notch),
        Ui.Gap(14), Slider($"Weight{type}{elementIndex}", out slider, 350), Ui.Gap(14),
        Button("+", Tone.Blue, () => slider.Value += Notch),
        Text("0%", out numText, 120));

    protected override void OnCreated() => slider.Changed += value =>
    {
        // Repeated steps of 0.01 may not add up exactly, and a bare cast would turn 28.9999 into
        // 28.
        var weight = (int)MathF.Round(value * 100);
        numText.Text = $"{weight}%";
        weighed(weight);
    };
}
