/*
 * Sums up a cloud's documents as counts and a short hash, so that two worlds can be compared by
 * one printed line. Of picks the source of the rows, a server or an SQLite file, and a single pass
 * over them both feeds the hash and sorts each document into a count by its collection path.
 * Canonical gives each document one fixed text before it is hashed. The rows are hashed in the
 * order they arrive, so equal content gives an equal digest only when read in the same order.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Zephan.CloudSide;
using Zephan.Services;

namespace Zephan.Tools;

/// <summary>What a cloud file holds, counted, and a digest of its documents that no order of fields changes.</summary>
public sealed record WorldDigest(int Teams, int Members, int Messages, int OpenTeams, int ScoredTeams, int RaceRows, int LeagueRows, int BattleTeams, string Digest)
{
    /// <summary>What a cloud file, or a cloud server given by its address, holds.</summary>
    public static WorldDigest Of(string cloud) => Of(PostgresAddress.IsAddress(cloud) ? CloudCensus.Rows(PostgresAddress.Parse(cloud)) : FileRows(cloud));

    static WorldDigest Of(IEnumerable<(string Path, string Collection, string Fields)> rows)
    {
        var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        int teams = 0, members = 0, messages = 0, open = 0, scored = 0, raceRows = 0, leagueRows = 0, battleTeams = 0;
        foreach (var (path, collection, fields) in rows)
        {
            // The claim document is left out of both the counts and the digest, so its content
            // never changes the result.
            if (path == ResidentWorld.ClaimPath.ToString())
                continue;
            var node = JsonNode.Parse(fields);
            // The path is hashed along with the fields, so the same content under another path
            // changes the digest.
            hash.AppendData(Encoding.UTF8.GetBytes($"{path}\t{Canonical(node)}\n"));
            if (collection == "/Team/TeamList/Teams")
            {
                teams++;
                open += node?["IsOpen"]?["b"]?.GetValueKind() == System.Text.Json.JsonValueKind.True ? 1 : 0;
                // The integer is held as text under "i": a missing score and "0" both count as no
                // score, while "15" counts as one.
                scored += node?["TeamScore"]?["i"]?.GetValue<string>() is { } score && score != "0" ? 1 : 0;
            }
            else if (collection.EndsWith("/MemberList", StringComparison.Ordinal))
                members++;
            else if (collection.EndsWith("/MessageList", StringComparison.Ordinal))
                messages++;
            else if (collection.StartsWith("/Activity/PersonRank/", StringComparison.Ordinal) && collection.EndsWith("/Groups", StringComparison.Ordinal))
                raceRows += (node as JsonObject)?.Count ?? 0;
            else if (collection.StartsWith("/Activity/PeekRank/", StringComparison.Ordinal) && collection.EndsWith("/Groups", StringComparison.Ordinal))
                leagueRows += (node as JsonObject)?.Count ?? 0;
            else if (collection.StartsWith("/Activity/TeamRank/", StringComparison.Ordinal) && collection.EndsWith("/Teams", StringComparison.Ordinal))
                battleTeams++;
        }

        // Keeps the first 16 hex digits, which is 64 of the hash's 256 bits.
        return new WorldDigest(teams, members, messages, open, scored, raceRows, leagueRows, battleTeams, Convert.ToHexStringLower(hash.GetHashAndReset())[..16]);
    }

    static IEnumerable<(string, string, string)> FileRows(string cloudFile)
    {
        // Read-only mode makes a missing file an error instead of creating an empty one. As an
        // iterator, this opens the file when the first row is asked for and closes it when the
        // loop over the rows ends.
        using var connection = new SqliteConnection($"Data Source={cloudFile};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT path, collection, fields FROM documents ORDER BY path";
        using var reader = command.ExecuteReader();
        while (reader.Read())
            yield return (reader.GetString(0), reader.GetString(1), reader.GetString(2));
    }

    /// <summary>
    /// Sorts object keys by ordinal at each depth but keeps list order, since that is part of the
    /// content: {"b":1,"a":[2,1]} becomes {"a":[2,1],"b":1}.
    /// </summary>
    static string Canonical(JsonNode? node) => node switch
    {
        JsonObject map => "{" + string.Join(",", map.OrderBy(pair => pair.Key, StringComparer.Ordinal)
            .Select(pair => JsonValue.Create(pair.Key).ToJsonString() + ":" + Canonical(pair.Value))) + "}",
        JsonArray list => "[" + string.Join(",", list.Select(Canonical)) + "]",
        null => "null",
        _ => node.ToJsonString(),
    };

    public override string ToString() =>
        $"{Teams} teams ({OpenTeams} open, {ScoredTeams} with a score), {Members} members, {Messages} messages, {RaceRows} person race rows, {LeagueRows} league rows, {BattleTeams} teams in the team battle; digest {Digest}";
}
