namespace Zephan.Teams;

/// <summary>A life request or a request to join.</summary>
public sealed class TeamMessageScrollColumn(TeamMessage teamMessage, TeamMainMessagesManager list, bool addedLater)
    : TeamMessageColumn<TeamMessagePanelManager>(TeamMessagePanelManager.AssetName, "TeamMessagePanelPool", teamMessage, list,
        TeamMessagePanelManager.RowHeight, addedLater);
