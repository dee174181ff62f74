namespace Zephan.Teams;

/// <summary>A one-line notice.</summary>
public sealed class TeamNotifyScrollColumn(TeamMessage teamMessage, TeamMainMessagesManager list)
    : TeamMessageColumn<TeamTextMessage>(TeamTextMessage.AssetName, "TeamNotifyPanelPool", teamMessage, list, TeamTextMessage.RowHeight, false);
