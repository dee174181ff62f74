/*
 * Places a chat message in the team's list as a pooled row, its height worked out from the text
 * before a row exists; null text is measured as empty, and Init hands the row the same profanity
 * flag.
 */
namespace Zephan.Teams;

/// <summary>A chat line, as high as its words need.</summary>
public sealed class TeamChatMessageScrollColumn(TeamMessage teamMessage, TeamMainMessagesManager list, bool isFirstShow, bool isProfane)
    : TeamMessageColumn<TeamChatMessagePanelManager>(TeamChatMessagePanelManager.AssetName, "TeamChatMessagePanelPool", teamMessage, list,
        TeamChatMessagePanelManager.HeightOf(teamMessage.MessageContent ?? "", isProfane), isFirstShow)
{
    protected override void Init(TeamChatMessagePanelManager row, TeamMessage message, TeamMainMessagesManager list) =>
        row.OnInit(message, list, isProfane);
}
