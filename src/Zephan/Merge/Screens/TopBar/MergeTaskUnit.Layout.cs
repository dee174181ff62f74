/*
 * Builds a task card with its plain and ready backgrounds, two prop slots, the star and energy
 * gains and a hidden claim button. The other part of the class fills the slots in OnSpawn and
 * switches backgrounds, ticks and button in Refresh.
 */
namespace Zephan.Merge;

partial class MergeTaskUnit
{
    /// <summary>
    /// Slots of 90 centred at -58 and 58 leave 26 between them and 22 to each edge of the card.
    /// </summary>
    const float Width = 250, TargetY = 14, TargetGap = 58, Slot = 90;

    /// <summary>The size of a wanted prop's picture.</summary>
    internal const float TargetSize = Slot - 10;

    /// <summary>The star beside the stars that a task gives.</summary>
    internal const float StarSize = 40;

    Node m_NormalBg = null!, m_CanFinishBg = null!, m_MergeTaskStarIcon = null!, m_MergeTaskEnergyIcon = null!;
    /// <summary>
    /// The slot arrays share one index, which is also the prop's place in the task; OnSpawn turns
    /// away tasks with more than two props.
    /// </summary>
    readonly Node[] m_TaskTargets = new Node[2], m_Ticks = new Node[2];
    readonly Sprite[] m_TasksImage = new Sprite[2];
    readonly Label[] m_TasksText = new Label[2];
    readonly DelayButton[] m_TipButtons = new DelayButton[2];
    DelayButton m_ClaimButton = null!;
    Label m_MergeTaskStarNumText = null!, m_MergeTaskEnergyNumText = null!;

    /// <summary>
    /// The energy node groups icon and number, so that hiding it hides both.
    /// </summary>
    protected override Node Build() => new Node("MergeTaskUnit",
            Ui.Picture("merge_task_card").Sized(Width, MergeTopBar.UnitHeight).As(out m_NormalBg),
            Ui.Picture("merge_task_card_ready").Sized(Width, MergeTopBar.UnitHeight).Hidden().As(out m_CanFinishBg),
            Target(0).At(-TargetGap, TargetY),
            Target(1).At(TargetGap, TargetY),
            Ui.Row(2,
                    Ui.Icon("merge_star", StarSize).As(out m_MergeTaskStarIcon),
                    Kit.Number("", out m_MergeTaskStarNumText, 32),
                    Ui.Gap(6),
                    Ui.Group(Ui.Icon("mergeEnergy", 40), Kit.Number("", out m_MergeTaskEnergyNumText, 32).At(46, 0)).Sized(84, 40)
                        .As(out m_MergeTaskEnergyIcon))
                .At(0, 79),
            Kit.Button("Merge.Claim", Tone.Green, out m_ClaimButton, 190, 72).At(0, -62).Hidden())
        .Sized(Width, MergeTopBar.UnitHeight);

    /// <summary>
    /// Fills every array at this index, so it has to run once for each slot before OnSpawn uses
    /// them.
    /// </summary>
    Node Target(int index)
    {
        var picture = Ui.Icon(null, TargetSize, out m_TasksImage[index]);
        var slot = Kit.Pressable(Ui.Group(
                Ui.Picture("merge_slot").Sized(Slot, Slot),
                picture,
                Kit.Number("", out m_TasksText[index], 30).At(0, -Slot / 2 + 6),
                Ui.Icon("merge_tick", 44).At(Slot / 2 - 10, -Slot / 2 + 12).Hidden().As(out m_Ticks[index])).Sized(Slot, Slot),
            out m_TipButtons[index]).Named($"Target{index}");
        return m_TaskTargets[index] = slot;
    }
}
