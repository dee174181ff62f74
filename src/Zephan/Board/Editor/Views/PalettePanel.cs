/*
 * Offers a swatch for each ball and attachment of the palette and marks the chosen ones. A click
 * changes the editor's selection, whose Changed event then leads to Refresh, so the panel keeps no
 * selection of its own. That way the marks also follow a selection that changes elsewhere, as when
 * a new level resets it.
 */
using static Zephan.Board.EditorKit;

namespace Zephan.Board;

/// <summary>The balls and attachments that the brush can take.</summary>
sealed class PalettePanel(LevelEditor levelEditor) : Component
{
    static readonly Color Selected = new(0.5f, 0.5f, 0.5f);

    readonly List<(BallTextureType Type, int Index, Sprite Plate)> buttons = [];

    protected override Node Build() => Panel(
        Line(Text("Balls (with none chosen, the brush erases)", InnerWidth - 110), Button("X", Tone.Red, () => levelEditor.Select(0, 0))),
        Swatches(BallTextureType.BasicTexture),
        Text("Attachments"),
        Swatches(BallTextureType.AttachTexture));

    protected override void OnCreated() => levelEditor.Changed += Refresh;

    int SelectionOf(BallTextureType type) => type == BallTextureType.BasicTexture ? levelEditor.selectBallIndex : levelEditor.selectAttachmentIndex;

    /// <summary>
    /// The spread runs the query at once, so the list of plates is complete when Build returns.
    /// </summary>
    Node Swatches(BallTextureType type) => Ui.Grid(8, new Vector2(6), [.. EditorResourceManager.Instance.Palette(type).Select(index =>
    {
        var slot = Slot(type, index, 104).Clickable(() => Toggle(type, index));
        buttons.Add((type, index, slot.Require<Sprite>()));
        return slot;
    })]).Where<Layout>(layout => layout.Alignment = Anchor.TopLeft);

    void Toggle(BallTextureType type, int index)
    {
        // Clicking the chosen swatch drops it: with ball 3 selected, a click on 3 gives 0 and a
        // click on 5 gives 5. The selection of the other type is passed on unchanged.
        index = SelectionOf(type) == index ? 0 : index;
        if (type == BallTextureType.BasicTexture)
            levelEditor.Select(index, levelEditor.selectAttachmentIndex);
        else
            levelEditor.Select(levelEditor.selectBallIndex, index);
    }

    void Refresh()
    {
        foreach (var (type, index, plate) in buttons)
            plate.Tint = SelectionOf(type) == index ? Selected : Color.White;
    }
}
