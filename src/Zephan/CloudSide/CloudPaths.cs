using Zephan.Services;

namespace Zephan.CloudSide;

/// <summary>Where the game's shared documents lie in the cloud, named once for the client, the server side and the residents.</summary>
public static class CloudPaths
{
    /// <summary>What the probe document holds, so that a reader can tell the real document from an empty answer.</summary>
    public const long ProbeValue = 20_170_325;

    /// <summary>The most members a team holds: the cloud refuses a join past it, and the team screens call it full.</summary>
    public const int TeamCapacity = 50;

    public static readonly DocumentPath Probe = DocumentPath.Parse("/Team/test");

    public static readonly DocumentPath TeamList = DocumentPath.Parse("/Team/TeamList");

    public static readonly DocumentPath Teams = DocumentPath.Parse("/Team/TeamList/Teams");

    public static readonly DocumentPath ReportList = DocumentPath.Parse("/Team/ReportList");

    public static readonly DocumentPath Saves = DocumentPath.Parse("/Framework/DataSave/UserDatas");

    public static DocumentPath Members(string teamId) => Teams.Child(teamId).Child("MemberList");

    public static DocumentPath Messages(string teamId) => Teams.Child(teamId).Child("MessageList");

    /// <summary>The team that a document lies in, when it lies in one.</summary>
    public static string? TeamOf(DocumentPath path) =>
        path.Segments.Count >= 4 && path.IsWithin(Teams) ? path.Segments[3] : null;
}
