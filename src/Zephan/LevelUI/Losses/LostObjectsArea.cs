/*
 * Places up to six losses by a fixed table and words the caption by their number and by whether a
 * winning streak is among them. LossList calls GatherStakes and LayOutLosses from OnInit, and
 * Animate on each page turn.
 */
namespace Zephan.LevelUI;

/// <summary>The shorter loss list: bare pages, without the ranked events.</summary>
public sealed class LostObjectsArea : LossList
{
    /// <summary>By the number of slots.</summary>
    static readonly (float Scale, Vector2[] Places)[] Layouts =
    [
        (1, []),
        (1.4f, [new(0, 65)]),
        (1.3f, [new(-140, 65), new(147, 65)]),
        (1.22f, [new(-245, 65), new(0, 65), new(245, 65)]),
        (1, [new(-296.5f, 65), new(-104.4f, 65), new(82, 65), new(296.5f, 65)]),
        (1, [new(-130, 120), new(130, 120), new(-258, 10), new(0, 10), new(258, 10)]),
        (1, [new(-258, 120), new(258, 120), new(-258, 10), new(0, 10), new(258, 10), new(0, 120)]),
    ];

    /// <summary>Small enough for two rows.</summary>
    const float SlotScale = 0.7f;

    protected override Stakes GatherStakes() => Stakes.WithoutRanks();

    protected override void LayOutLosses()
    {
        // The count is the index, so the table needs a row for 0 up to MostSlots. Two slots, for
        // example, get 1.3 * 0.7 = 0.91 as their scale.
        var (scale, places) = Layouts[itemSlots.Count];
        foreach (var (slot, place) in itemSlots.Zip(places))
            slot.Node.At(place).Scaled(scale * SlotScale);
        // The streak is named only beside another loss; a single loss gets the singular text,
        // whatever it is.
        loseObjectsText.SetTerm(
            itemSlots.Count < 2 ? "Level.You will lose your Achievement!"
            : Stakes.CheckWinningStreakLost() ? "Level.You will lose your Zephan Streak and Achievements!"
            : "Level.You will lose your Achievements!");
    }

    /// <summary>
    /// Starting from 0 makes the page grow out of nothing, slightly past full size and back, in 0.4
    /// s.
    /// </summary>
    protected override void Animate(int page) => Swell((page == 1 ? Area1 : Area2).Scaled(0), 0.2f).For(Node);

    protected override Node Build() => Pages(captionY: -135, Kit.TextWidth);
}
