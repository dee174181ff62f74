namespace Zephan.UI;

/// <summary>A number whose changed digits bloom in over the old ones. It goes on the node of a label.</summary>
public sealed class CounterBloom : Component
{
    const float FadeLead = 0.05f, SettleLead = 0.1f;

    readonly Queue<Label> charTextClones = [];

    /// <summary>The scale that a digit starts from.</summary>
    public float MaxSize { get; init; } = 2;

    public float PunchTime { get; init; } = 0.2f;

    public Ease ScaleEase { get; init; } = Ease.OutQuad;

    public int NowNum { get; private set; }

    public Label OutputText => field ??= Node.Require<Label>();

    public void OnInit(int startNum)
    {
        NowNum = startNum;
        Settle();
    }

    public void TextNumChange(int targetNum)
    {
        if (targetNum == NowNum)
            return;
        var (shown, before, after) = (OutputText.Text, $"{NowNum}", $"{targetNum}");

        // The label holds the new number for a moment, to tell where its digits will stand.
        OutputText.Text = after;
        for (var i = 0; i < after.Length; i++)
        {
            if (i >= before.Length || before[i] != after[i])
                Bloom(after[i], OutputText.CharacterBox(i).Centre);
        }

        (OutputText.Text, NowNum) = (shown, targetNum);
        Tween.After(PunchTime - SettleLead, Settle).For(this);
    }

    void Settle() => OutputText.Text = $"{NowNum}";

    void Bloom(char character, Vector2 place)
    {
        if (!charTextClones.TryDequeue(out var digit))
            digit = Node.Add(new Node("Digit")).Attach<Label>();
        (digit.Text, digit.Style, digit.Alpha) = ($"{character}", OutputText.Style with { Size = OutputText.ShownFontSize }, 0);
        (digit.Node.Position, digit.Node.Scale, digit.Node.Active) = (place, new Vector2(MaxSize), true);
        digit.FadeTo(1, PunchTime - FadeLead);
        digit.Node.ScaleTo(1, PunchTime).Eased(ScaleEase).Then(() =>
        {
            digit.Node.Active = false;
            charTextClones.Enqueue(digit);
        });
    }
}
