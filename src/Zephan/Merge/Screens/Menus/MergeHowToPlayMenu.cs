namespace Zephan.Merge;

/// <summary>The rules of the merge board, a page at a time.</summary>
public sealed class MergeHowToPlayMenu : HowToPlayMenu
{
    protected override (string Picture, string Term)[] Pages =>
    [
        ("merge_tip_merge", "Merge.HowToMerge"),
        ("merge_tip_generate", "Merge.HowToGenerate"),
        ("merge_tip_task", "Merge.HowToTask"),
        ("merge_tip_energy", "Merge.HowToEnergy"),
    ];
}
