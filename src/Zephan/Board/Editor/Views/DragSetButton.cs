/*
 * Shows one square of the level and paints it with the editor's brush. A stroke starts with a
 * press, goes on over the squares that the pointer enters, and is saved once, on release. Painting
 * redraws just the square itself, without waiting for the editor's Changed event.
 */
namespace Zephan.Board;

/// <summary>A square of the grid. It is painted when it is pressed or when a held pointer comes over it.</summary>
sealed class DragSetButton(LevelEditor levelEditor) : Component, IPressHandler, IHoverHandler
{
    const float Size = RowView.RowHeight;

    /// <summary>
    /// Shared by all squares, so that a press on one lets the others paint on hover.
    /// </summary>
    static bool isPainting;

    Node face = null!;
    int row, col;
    (int Ball, int Attachment) shown;

    public void Show(int row, int col)
    {
        (this.row, this.col) = (row, col);
        // The position is stored before this test because a reused square may show the same
        // content for another row.
        if (shown == levelEditor[row, col])
            return;

        shown = levelEditor[row, col];
        var sprites = EditorResourceManager.Instance;
        face.Refill([Ui.Group(
            sprites.Sprite(BallTextureType.BasicTexture, shown.Ball, Size), sprites.Sprite(BallTextureType.AttachTexture, shown.Attachment, Size))]);
    }

    public void OnPress()
    {
        isPainting = true;
        Paint();
    }

    public void OnRelease()
    {
        isPainting = false;
        levelEditor.SaveLevel();
    }

    public void OnHoverChanged(bool hovered)
    {
        if (hovered && isPainting)
            Paint();
    }

    protected override Node Build() =>
        Ui.Group(Ui.Icon("fx_dot", Size * 0.85f).Faded(0.14f), Ui.Group().As(out face)).Sized(Size, Size).Blocking();

    void Paint()
    {
        levelEditor.Paint(row, col);
        Show(row, col);
    }
}
