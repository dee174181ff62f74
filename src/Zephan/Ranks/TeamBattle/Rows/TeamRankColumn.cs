namespace Zephan.Ranks;

/// <summary>
/// An entry of the battle form's lists. When the last entry of its list has its node, the form hears of it, with the
/// mark of a list built again after a pull.
/// </summary>
public abstract class TeamRankColumn<TView>(string columnName, string poolName, float height, ScrollArea scrollArea, bool isLater)
    : RankColumn<TView>(columnName, poolName, height, scrollArea) where TView : Component
{
    /// <summary>The name by which the form tells its two lists apart.</summary>
    protected virtual string InstanceName => ColumnName;

    protected sealed override void Show(TView view)
    {
        SetUp(view);
        if (ScrollArea.CheckSpawnComplete())
            GameManager.Event.Fire(this, ScrollColumnSpawnCompletedEventArgs.Create(TeamRankMenuManager.FormName, InstanceName, isLater));
    }

    protected abstract void SetUp(TView view);
}
