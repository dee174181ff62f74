namespace Zephan.Ranks;

/// <summary>A player's row of a ranked table in its list.</summary>
public sealed class RankScrollColumn(string columnName, RankRowLook look, Action<int, Vector2>? showRewards, ScrollArea scrollArea)
    : RankColumn<RankPanelManager>(columnName, RankRows.Pool, RankRowView.Height, scrollArea)
{
    public RankRowLook Look => look;

    protected override void Show(RankPanelManager view) => view.Initialize(look, showRewards);
}
