namespace Zephan.LevelUI;

/// <summary>The count of shots in a row that have matched, rising from the cannon's button.</summary>
public sealed class GameCombo : Component
{
    static readonly Vector2 Offset = new(0.05f, 0.03f);

    const float RiseBy = 100, RiseSeconds = 0.5f, FadeSeconds = 0.3f;

    Label comboText = null!;

    public void OnInit(int comboTime) => comboText.Text = $"x{comboTime}";

    /// <param name="position">In the world: where the button stands.</param>
    public void OnShow(Vector2 position)
    {
        Node.KillTweens();
        (Node.WorldPosition, Node.Alpha, Node.Active) = (position + Offset, 1, true);
        Node.MoveBy(new Vector2(0, RiseBy), RiseSeconds).Eased(Ease.OutQuad).For(Node);
        Node.FadeTo(0, FadeSeconds).Delayed(RiseSeconds).For(Node).Then(OnHide);
    }

    public void OnHide()
    {
        Node.KillTweens();
        Node.Active = false;
    }

    protected override Node Build() => Ui.Column(-14,
        Kit.Heading("Level.Combo", 58, MaterialPresetName.Title_Purple, 360),
        Kit.Number("", out comboText, 96, MaterialPresetName.Btn_Yellow)).Hidden();
}
