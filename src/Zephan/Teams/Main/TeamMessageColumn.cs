namespace Zephan.Teams;

/// <summary>A message's place in the team's list; its row comes from the pool of its kind while it is near the view.</summary>
public abstract class TeamMessageColumn<TRow>(string columnName, string poolName, TeamMessage teamMessage,
    TeamMainMessagesManager teamMainMessagePanel, float height, bool addedLater)
    : PooledColumn<TRow>(columnName, poolName, height, teamMainMessagePanel.scrollArea) where TRow : TeamMessageRow
{
    public TeamMessage TeamMessage => teamMessage;

    protected override void Show(TRow row)
    {
        Id ??= teamMessage.MessageID;
        Init(row, teamMessage, teamMainMessagePanel);
        row.Node.Active = true;
        if (addedLater)
        {
            row.ShowPanel();
            addedLater = false;
        }
    }

    protected virtual void Init(TRow row, TeamMessage message, TeamMainMessagesManager list) => row.OnInit(message, list);

    protected override void Clear(TRow row) => row.OnReset();
}
