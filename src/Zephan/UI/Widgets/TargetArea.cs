namespace Zephan.UI;

/// <summary>A level's goal as the start menu shows it: a heading, a picture and a count. The menu fills them in.</summary>
public sealed class TargetArea : Component
{
    /// <summary>The square that the goal's picture is fitted into.</summary>
    public const float ImageSize = 160;

    public Sprite targetImage = null!;
    public TextLocalize goalText = null!;
    public Label targetText = null!;

    protected override Node Build() => Ui.Group(
        Kit.Text("", out goalText, 50).Sized(540, 76).At(0, 92),
        Ui.Picture("inset").Sized(480, 186).At(0, -48).With(
            Ui.Row(24, Ui.Icon(null, ImageSize, out targetImage), Kit.Plain("", out targetText, 92))));
}
