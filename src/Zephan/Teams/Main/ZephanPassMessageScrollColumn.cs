namespace Zephan.Teams;

/// <summary>A teammate's season-pass notice.</summary>
public sealed class ZephanPassMessageScrollColumn(TeamMessage teamMessage, TeamMainMessagesManager list, bool addedLater)
    : TeamMessageColumn<ZephanPassMessagePanelManager>(ZephanPassMessagePanelManager.AssetName, "ZephanPassMessagePanelPool",
        teamMessage, list, ZephanPassMessagePanelManager.RowHeight, addedLater);
