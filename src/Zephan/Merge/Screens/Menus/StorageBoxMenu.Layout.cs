/*
 * Builds the storage box popup and redraws its grid of cells. Build makes the lasting parts, while
 * RefreshStorageBoxSlots throws away the prop cells and makes them anew from the capacity and the
 * stored props. SlotPosition places the cells from the height of m_Content, so that height has to
 * be set first. The lock cell is kept from one redraw to the next and moved to the place after the
 * last cell.
 */
namespace Zephan.Merge;

partial class StorageBoxMenu
{
    const int PerRow = 5;
    const float Step = 150, CellSize = 136, ViewHeight = 620, Margin = 10;

    DelayButton m_CloseButton = null!, m_UnlockButton = null!;
    Label m_UnlockPriceText = null!;
    Node m_Content = null!, m_GuideFinger = null!, m_LockCell = null!;
    GuideTipBox m_GuideTipBox = null!;
    Rig m_FingerAnim = null!;
    ScrollView m_Scroll = null!;

    /// <summary>From the middle of the cells' area, whose top is the first row's.</summary>
    Vector2 SlotPosition(int index) =>
        new((index % PerRow - (PerRow - 1) / 2f) * Step, m_Content.Height / 2 - (index / PerRow) * Step - Step / 2 - Margin);

    /// <summary>A cell per unit of capacity, the stored props first, and the cell for sale after them.</summary>
    void RefreshStorageBoxSlots()
    {
        // Taken out first, or DestroyChildren would destroy it along with its button and price
        // label.
        m_LockCell.SetParent(null);
        m_Content.DestroyChildren();
        var capacity = Data.StorageBoxCapacity;
        // The division drops the remainder and the extra row leaves room for the lock cell:
        // capacity 7 gives two rows and a height of 320, capacity 10 gives three and 470.
        m_Content.Height = (capacity / PerRow + 1) * Step + 2 * Margin;
        for (var i = 0; i < capacity; i++)
        {
            // Places past the stored props, and entries without an id, get 0, which Slot draws as
            // an empty cell.
            var propId = i < m_PropsInStorageBox.Count ? PropSavedData.IdOf(m_PropsInStorageBox[i]) ?? 0 : 0;
            var cell = Slot(propId).At(SlotPosition(i));
            m_Content.Add(cell);
        }

        m_UnlockPrice = capacity * PricePerCell;
        m_UnlockPriceText.Text = $"{m_UnlockPrice}";
        // With capacity 7, index 7 is column 2 of row 1, both from 0: x is 0 and y is 160 - 150 -
        // 75 - 10 = -75.
        m_LockCell.Position = SlotPosition(capacity);
        m_Content.Add(m_LockCell);
    }

    Node Slot(int propId)
    {
        var row = propId > 0 ? MergeTables.Prop(propId) : null;
        var face = Ui.Group(Ui.Picture("merge_slot").Sized(CellSize, CellSize), Ui.Icon(row is null ? null : Prop.Picture(row.AssetName), CellSize - 20))
            .Sized(CellSize, CellSize);
        if (row is null)
            return face.Named("Empty");

        var cell = Kit.Pressable(face, out var button).Named($"Stored{propId}");
        button.OnInit(() => OnSlotClick(propId));
        var info = Kit.PictureButton("icon_info", out var infoButton, 44).At(CellSize / 2 - 18, CellSize / 2 - 18).Named("Info");
        infoButton.OnInit(() => Popups.Open(nameof(MergeRouteMenu), userData: propId));
        return Ui.Group(cell, info).Sized(CellSize, CellSize);
    }

    protected override Node Build()
    {
        m_Content = new Node("Cells").Sized(PerRow * Step, Step);
        m_LockCell = Ui.Group(
                Ui.Picture("merge_slot").Sized(CellSize, CellSize).Faded(0.6f),
                Ui.Icon("merge_lock", 70).At(0, 18),
                Kit.PriceButton(null, out m_UnlockButton, out m_UnlockPriceText, 140, 80).At(0, -40).Named("BuyCell"))
            .Sized(CellSize, CellSize).Named("LockCell");
        var popup = Kit.Popup(out var frame, "Merge.Backpack",
                Kit.Page(Ui.Scroll(m_Content, out m_Scroll).Sized(PerRow * Step, ViewHeight).Clipping(12)),
                Ui.View(out m_GuideTipBox).OutsideLayout().At(0, -520),
                Ui.Rig("MergeFinger", out m_FingerAnim).Named("Finger").OutsideLayout().Hidden().As(out m_GuideFinger))
            .WithFox();
        m_CloseButton = frame.CloseButton;
        return popup;
    }
}
