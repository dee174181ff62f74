using Zephan.Services;

namespace Zephan.CloudSide;

/// <summary>
/// The cloud function "getTeamSearched": the teams whose names hold a text, ignoring case, those whose names start with
/// it first, then by name. Only teams that carry every field a search result is read with are answered.
/// </summary>
public static class TeamSearch
{
    public const string Name = "getTeamSearched";

    /// <summary>The most teams that one search answers.</summary>
    public const int MaxResults = 20;

    /// <summary>The fields without which a search result cannot be read.</summary>
    public static readonly IReadOnlyList<string> RequiredFields =
        ["TeamName", "TeamId", "IsOpen", "MemberNum", "CoLeaderNum", "IconIndex", "TeamScore", "JoinInLevel"];

    /// <exception cref="FunctionException">"teamName" is missing or not a text.</exception>
    public static IReadOnlyDictionary<string, object?> Run(IReadOnlyDictionary<string, object?> data, ICloudServer server)
    {
        if (data.GetValueOrDefault("teamName") is not string text)
            throw new FunctionException("bad-argument", "\"teamName\" must be a text");
        if (text.Length == 0)
            return new Dictionary<string, object?>();

        var found = server.List(CloudPaths.Teams)
            .Where(team => team.Data is { } fields && RequiredFields.All(fields.ContainsKey)
                && team.Get("TeamName") is string name && name.Contains(text, StringComparison.OrdinalIgnoreCase))
            .Select(team => (team.Id, Name: (string)team.Get("TeamName")!, team.Data))
            .OrderBy(team => team.Name.StartsWith(text, StringComparison.OrdinalIgnoreCase) ? 0 : 1)
            .ThenBy(team => team.Name, StringComparer.Ordinal)
            .ThenBy(team => team.Id, StringComparer.Ordinal)
            .Take(MaxResults);
        return found.ToDictionary(team => team.Id, team => (object?)team.Data!
            .Where(field => field.Key != "TeamMembers").ToDictionary(field => field.Key, field => field.Value));
    }
}
