namespace Zephan.Teams;

/// <summary>
/// Where the team documents lie under the root collection "Team". Ids come from saves, data nodes and documents, so
/// each is checked before it names a document: one that would reach another document is refused.
/// </summary>
static class TeamPaths
{
    public const string DatabaseName = "Team";

    public static readonly DocumentPath Root = DocumentPath.Parse("/" + DatabaseName);
    public static readonly DocumentPath Probe = Root.Child("test");
    public static readonly DocumentPath Counter = Root.Child("TeamList");
    public static readonly DocumentPath Teams = Counter.Child("Teams");
    public static readonly DocumentPath ReportList = Root.Child("ReportList");
    public static readonly DocumentPath UserDatas = DocumentPath.Parse("/Framework/DataSave/UserDatas");

    public static DocumentPath? Team(string? teamId) => TryChild(Teams, teamId);

    public static DocumentPath? Members(string? teamId) => Team(teamId)?.Child("MemberList");

    public static DocumentPath? Member(string? teamId, string? userId) => Members(teamId) is { } members ? TryChild(members, userId) : null;

    public static DocumentPath? Messages(string? teamId) => Team(teamId)?.Child("MessageList");

    public static DocumentPath? Message(string? teamId, string? messageId) =>
        Messages(teamId) is { } messages ? TryChild(messages, messageId) : null;

    public static DocumentPath? UserData(string? userId) => TryChild(UserDatas, userId);

    static DocumentPath? TryChild(DocumentPath parent, string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Contains('/') || name is "." or ".." || name.Any(char.IsControl))
            return null;
        return parent.Child(name);
    }
}
