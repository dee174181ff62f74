using System.Globalization;
using Zephan.Services;

namespace Zephan.CloudSide;

/// <summary>Where the events' terms and the team battle's groups lie, as the cloud side reads their paths.</summary>
public static class TeamBattle
{
    /// <summary>The events whose terms lie under "Activity/{event}/RankTerms".</summary>
    public static readonly IReadOnlyList<string> Events = ["PersonRank", "PeekRank", "TeamRank"];

    /// <summary>How many terms back from a new one are kept: older terms are settled or forfeited by then.</summary>
    public const int KeptTerms = 8;

    const string TermPrefix = "Term";

    /// <summary>The team of ".../Group{g}/Teams/{team id}" in the team battle; none for any other path.</summary>
    public static string? TeamOfTeamDocument(DocumentPath path) =>
        path.Segments is ["Activity", "TeamRank", "RankTerms", _, "AdvancedGroups" or "NormalGroups", _, "Teams", var team] ? team : null;

    /// <summary>Whether the path is a group document of the team battle.</summary>
    public static bool IsGroupDocument(DocumentPath path) =>
        path.Segments is ["Activity", "TeamRank", "RankTerms", _, "AdvancedGroups" or "NormalGroups", _];

    /// <summary>The number of a term document "Activity/{event}/RankTerms/Term{n}"; none for any other path.</summary>
    public static int? TermNumber(DocumentPath path) =>
        path.Segments is ["Activity", var kind, "RankTerms", var term] && Events.Contains(kind) && term.StartsWith(TermPrefix, StringComparison.Ordinal)
            && term.Length == TermPrefix.Length + 8 && int.TryParse(term.AsSpan(TermPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number : null;

    public static string TermId(int number) => string.Create(CultureInfo.InvariantCulture, $"{TermPrefix}{number:D8}");
}
