/*
 * Fills six cells with props for sale that stay the same until midnight or a refresh. OnSpawn
 * reuses the row id saved for a slot, or draws one and saves it; the cell then does its own
 * selling. Renewal goes through the menu, whose RefreshMergeShopProps unspawns this section,
 * clears the saved rows and limits, and spawns it again.
 */
using Key = Zephan.Merge.MergeConstant.PlayerData;

namespace Zephan.Merge;

/// <summary>The props of the day: each cell keeps the row drawn for it today from its own category.</summary>
public sealed class MergeShopPropUnit : MergeShopUnit
{
    public const int SupplySlots = 6;

    public override void OnSpawn(MergeShopMenu menu)
    {
        base.OnSpawn(menu);
        // Slot n draws only from category n, so the table's categories are matched to the cells by
        // number, from 1.
        var groups = MergeTables.Current<DRMergeShopLimitedTimeSupply>().GroupBy(row => row.Category).ToDictionary(group => group.Key, group => group.ToList());
        var rows = MergeTables.Current<DRMergeShopLimitedTimeSupply>();
        for (var slot = 1; slot <= m_MergeShopItemUnits.Count; slot++)
        {
            var cell = m_MergeShopItemUnits[slot - 1];
            var saved = Setting.GetInt(Key.MergeLimitedTimeSupply + slot);
            // 0 stands for nothing drawn yet. A saved id that has left the table also gives null,
            // and the slot is drawn again below.
            var row = saved != 0 ? rows.GetDataRow(saved) : null;
            if (saved != 0 && row is null)
                Log.Warning("Merge shop offer {0} has no data row", saved);
            if (row is null && groups.TryGetValue(slot, out var category))
            {
                row = Dice.Ornament.Pick(category);
                Setting.SetInt(Key.MergeLimitedTimeSupply + slot, row.Id);
            }

            // Reached when no usable row is saved and the table has no category for this slot.
            if (row is null)
                cell.OnUnspawn();
            else
                cell.OnSpawn(row.Id, row.LimitTime, row.Price, MergeItemType.Prop, slot);
        }

        // OnUnspawn hides the button, so each spawn shows it again.
        m_Button!.Node.Active = true;
        CountToMidnight(() => m_Menu.RefreshMergeShopProps());
    }

    public override void OnUnspawn()
    {
        m_MergeShopItemUnits.ForEach(static slot => slot.OnUnspawn());
        base.OnUnspawn();
    }

    /// <summary>New props can be drawn for coins or an advert.</summary>
    public override void OnButtonClick() => Popups.Open(nameof(MergeRefreshMenu));

    protected override Node Build()
    {
        List<Node> cells = [];
        for (var i = 0; i < SupplySlots; i++)
        {
            var cell = Component.Create<MergeShopItemSlot>();
            m_MergeShopItemUnits.Add(cell);
            cells.Add(cell.Node.Named($"Supply{i + 1}"));
        }

        var card = Kit.Card(
                Kit.Heading("Merge.SupplySection", 44, MaterialPresetName.Title_Blue, 700),
                Ui.Row(20, Kit.Countdown(out m_ClockBar, 260, 64), Kit.Button("Merge.Refresh", Tone.Amber, out var refresh, 280, 100)),
                Ui.Grid(3, new Vector2(16, 16), [.. cells]))
            .Named(nameof(MergeShopPropUnit));
        m_Button = refresh;
        return card;
    }
}
