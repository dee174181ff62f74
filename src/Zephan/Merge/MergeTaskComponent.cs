namespace Zephan.Merge;

/// <summary>The tasks of the merge mini-game. The feature is closed.</summary>
public sealed class MergeTaskComponent : AppFrameworkComponent
{
    public void Initialize() { }
}
