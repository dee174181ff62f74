namespace Zephan.Merge;

/// <summary>The screens of the merge mini-game.</summary>
sealed class MergeCatalogue : Catalogue
{
    public MergeCatalogue()
    {
        Add<MergeEntrance>(MergeEntrance.FormName);
        Add<MergeMainBoard>(MergeMainBoard.FormName);
        Add<MergeStartMenu>();
        Add<MergeEndMenu>();
        Add<MergeHowToPlayMenu>();
    }
}
