namespace Zephan.Teams;

/// <summary>The kinds of entry in a team's message list, stored as their numbers.</summary>
public enum TeamMessageType
{
    RequestLives = 0,
    JoinInNotify = 1,
    QuitNotify = 2,
    KickOutNotify = 3,
    JoinInRequest = 4,
    JoinInRequestNotify = 5,
    ZephanPassNotify = 6,
    TeamRankPackageNotify = 7,
    ChatMessage = 8,
}
