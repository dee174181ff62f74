namespace Zephan.LevelUI;

/// <summary>One row of a describing popup: a picture, a name, what the thing does, and the level that brings it.</summary>
public sealed class ElementDescribeArea(Node picture, string title, string description, int unlockLevel) : Component
{
    const float Width = 780, TextWidth = 520;

    TextLocalize lockText = null!;
    Node lockImage = null!;

    public void Refresh()
    {
        lockText.Node.Active = lockImage.Active = picture.Grey = GameManager.PlayerData.NowLevel < unlockLevel;
        lockText.SetTerm("Level.Unlocks at level {0}", unlockLevel);
    }

    protected override Node Build() => Kit.Card(Ui.Row(20,
        Ui.Picture("inset").Sized(184, 184).With(picture, lockImage = Ui.Icon("icon_lock", 76).At(58, -56)),
        Ui.Column(4,
            Line(title, out _, 46),
            Line(description, out _, 40),
            Line("", out lockText, 38).Colored(Palette.Red)))).Wide(Width);

    static Node Line(string term, out TextLocalize text, float size) => Kit.Text(term, out text, size, TextWidth).Wide(TextWidth);
}
