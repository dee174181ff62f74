using Zephan.CloudSide;

namespace Zephan.Teams;

/// <summary>
/// Where the team documents lie under the root collection "Team". Ids come from saves, data nodes and documents, so
/// each is checked before it names a document: one that would reach another document is refused.
/// </summary>
static class TeamPaths
{
    public const string DatabaseName = "Team";

    public static DocumentPath Probe => CloudPaths.Probe;
    public static DocumentPath Counter => CloudPaths.TeamList;
    public static DocumentPath Teams => CloudPaths.Teams;
    public static DocumentPath ReportList => CloudPaths.ReportList;
    public static DocumentPath UserDatas => CloudPaths.Saves;

    public static DocumentPath? Team(string? teamId) => TryChild(Teams, teamId);

    public static DocumentPath? Members(string? teamId) => Team(teamId)?.Child("MemberList");

    public static DocumentPath? Member(string? teamId, string? userId) => Members(teamId) is { } members ? TryChild(members, userId) : null;

    public static DocumentPath? Messages(string? teamId) => Team(teamId)?.Child("MessageList");

    public static DocumentPath? Message(string? teamId, string? messageId) =>
        Messages(teamId) is { } messages ? TryChild(messages, messageId) : null;

    public static DocumentPath? UserData(string? userId) => TryChild(UserDatas, userId);

    static DocumentPath? TryChild(DocumentPath parent, string? name) => parent.TryChild(name, out var child) ? child : null;
}
