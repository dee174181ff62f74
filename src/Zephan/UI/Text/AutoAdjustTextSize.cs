namespace Zephan.UI;

/// <summary>Grows or shrinks a label's font until its text just fills this node's rectangle.</summary>
public sealed class AutoAdjustTextSize(Label fitText, float minSize = 1, float maxSize = 100) : Component
{
    (string Text, Vector2 Box) fitted;

    public void AdjustTextSizeToFit()
    {
        fitted = (fitText.Text, Node.Size);
        var room = Node.Size / fitText.Measure();
        fitText.FontSize = fitText.Text.Length == 0
            ? maxSize
            : Math.Clamp(fitText.FontSize * MathF.Min(room.X, room.Y), minSize, maxSize);
    }

    protected override void OnFrame()
    {
        if (fitted != (fitText.Text, Node.Size))
            AdjustTextSizeToFit();
    }
}
