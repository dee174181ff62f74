namespace Zephan.UI;

/// <summary>A level's goal as the start menu shows it: a heading, a picture and a line of text. The menu fills them in.</summary>
public sealed class TargetArea : Component
{
    public Sprite targetImage = null!;
    public TextLocalize goalText = null!, targetText = null!;

    protected override Node Build() => Kit.Column(
        Kit.Text("", out goalText),
        Kit.Inset(Ui.Icon(null, 160, out targetImage).Wide(360)),
        Kit.Text("", out targetText, size: 40));
}
