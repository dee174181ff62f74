/*
 * Shows rewards in a grid of slots that load one at a time. Init stores the rewards and FillSlots
 * starts a load; each finished load calls FillSlots again until there are enough slots, and then
 * all are filled. Appear waits for that before the bubble grows, and OnRelease drops rewards,
 * slots and handles.
 */
namespace Zephan.UI;

/// <summary>A bubble with a grid of rewards. Its slots are made as they are needed, and kept until it is released.</summary>
public class ItemPromptBox : PromptBox
{
    readonly List<ItemSlot> itemSlots = [];
    readonly List<AssetHandle> asyncHandles = [];
    (TotalItemType Type, int Amount)[] rewards = [];

    /// <summary>The slot that the goods made for this bubble come in; the rewards offer the plain one.</summary>
    public string ItemSlotAddressableName { get; init; } = "PromptItemSlot";

    public float SpaceX { get; set; } = 10;

    public float SpaceY { get; set; }

    /// <summary>Shifts the whole grid.</summary>
    public Vector2 ItemOffset { get; set; }

    /// <summary>Several rows are made about equally long.</summary>
    public bool BalancedArrange { get; set; }

    public void Init(IReadOnlyList<TotalItemType> types, IReadOnlyList<int> amounts)
    {
        rewards = [.. types.Zip(amounts)];
        // A pending load calls FillSlots when it ends and reads the new rewards then, so a second
        // chain must not start.
        var isSlotOnItsWay = asyncHandles.Count > itemSlots.Count;
        if (!isSlotOnItsWay)
            FillSlots();
    }

    public bool CheckInitAllComplete() =>
        itemSlots.Count >= rewards.Length && itemSlots.TrueForAll(static slot => !slot.Node.Active || slot.CheckInitComplete());

    public override void Refresh()
    {
        // The first slot gives the cell size, so the grid waits until there are enough slots.
        if (rewards.Length > 0 && itemSlots.Count >= rewards.Length)
            ArrangeSlots(rewards.Length, itemSlots[0].Node.Size);
        base.Refresh();
    }

    public override void OnRelease()
    {
        rewards = [];
        itemSlots.ForEach(static slot => slot.OnRelease());
        itemSlots.Clear();
        asyncHandles.ForEach(GameUtility.UnloadInstance);
        asyncHandles.Clear();
    }

    /// <summary>
    /// While it waits, the bubble is active but at the zero scale that ShowPromptBox gave it.
    /// </summary>
    protected override void Appear() => After(Wait.Until(CheckInitAllComplete), base.Appear);

    void FillSlots()
    {
        if (itemSlots.Count < rewards.Length)
        {
            AddSlot();
            return;
        }

        foreach (var (i, slot) in itemSlots.Index())
        {
            if (i < rewards.Length)
                slot.OnInit(rewards[i].Type, rewards[i].Amount);
            // Slots left over from a longer list are hidden and kept.
            slot.Node.Active = i < rewards.Length;
        }
    }

    void AddSlot()
    {
        AssetHandle handle = null!;
        asyncHandles.Add(handle = GameUtility.InstantiateAsync(ItemSlotAddressableName, Box, slot =>
        {
            if (!handle.IsValid)
                return;
            itemSlots.Add(slot.Require<ItemSlot>());
            FillSlots();
        }));
    }

    void ArrangeSlots(int count, Vector2 slot)
    {
        var columns = Math.Clamp((int)(BoxMaxSize.X / slot.X), 1, count);
        // Four rewards at three columns need two rows, so 4 / 2 makes them 2 + 2 instead of 3 + 1.
        if (BalancedArrange)
            columns = count / RowsOf(columns);
        var (rows, width) = (RowsOf(columns), (slot.X + SpaceX) * columns - SpaceX);
        Box.Size = BoxPadding + new Vector2(width, (slot.Y + SpaceY) * rows);
        for (var i = 0; i < count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            // Centres the columns on ItemOffset: two slots 200 wide with a gap of 10 stand at -105
            // and 105. Row 0 is the top.
            itemSlots[i].Node.At(
                ItemOffset + new Vector2((slot.X + SpaceX) * column + (slot.X - width) / 2, slot.Y * ((rows - 1) / 2f - row)));
        }

        int RowsOf(int perRow) => (count + perRow - 1) / perRow;
    }
}
