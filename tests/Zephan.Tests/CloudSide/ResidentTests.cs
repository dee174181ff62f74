/*
 * Runs worlds of residents on files in a temporary folder and checks that they are repeatable,
 * well filled and within the rules. WorldRun.Live fills a file from a seed and a fixed time,
 * WorldDigest.Of reads the file back as counts and a digest, and the world's Refusals tell which
 * writes the rules turned down. NoChat wraps the game's rules to show that such refusals are
 * noticed.
 */
using Zephan.CloudSide;
using Zephan.Services;
using Zephan.Tools;

namespace Zephan.Tests.CloudSide;

/// <summary>The residents of a cloud file: made and lived as fast as the store answers, under the rules.</summary>
public sealed class ResidentTests : IDisposable
{
    static readonly DateTime FridayNoon = new(2026, 3, 6, 12, 0, 0, DateTimeKind.Utc);

    readonly string folder = Directory.CreateTempSubdirectory("zephan-residents-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void OneSeedAndSpanOnAFreshFileMakeTheSameWorld()
    {
        var (first, second, other) = (Path.Combine(folder, "a.db"), Path.Combine(folder, "b.db"), Path.Combine(folder, "c.db"));
        // Each world is disposed at once, before a digest reads its file.
        WorldRun.Live(first, 1, seed: 7, FridayNoon).Dispose();
        WorldRun.Live(second, 1, seed: 7, FridayNoon).Dispose();
        WorldRun.Live(other, 1, seed: 8, FridayNoon).Dispose();
        Assert.Equal(WorldDigest.Of(first).Digest, WorldDigest.Of(second).Digest);
        // Without this check, a digest that ignored the file's content would pass.
        Assert.NotEqual(WorldDigest.Of(first).Digest, WorldDigest.Of(other).Digest);
    }

    [Fact]
    public void AfterADayTheWorldStillHoldsItsTeamsAndRacesUnderTheRules()
    {
        var file = Path.Combine(folder, "world.db");
        using var world = WorldRun.Live(file, 24, seed: 1, FridayNoon.AddHours(6));
        var held = WorldDigest.Of(file);

        // An empty list means something only because the NoChat test shows that refusals do get
        // recorded.
        Assert.Empty(world.Refusals);
        Assert.True(world.Residents.Count >= 1000);
        Assert.Contains(world.Residents, resident => resident.Level > 4000);
        Assert.Contains(world.Residents, resident => resident.HasPass);
        Assert.True(held.Teams >= 60 && held.Members >= 600, held.ToString());
        // Up to three teams may lack a score, so 60 teams need 57 with one. The text of held shows
        // the counts on failure.
        Assert.True(held.ScoredTeams >= held.Teams - 3, held.ToString());
        Assert.True(held.OpenTeams < held.Teams && held.RaceRows > 0 && held.LeagueRows > 0 && held.BattleTeams > 0, held.ToString());
    }

    [Fact]
    public void AWriteTheRulesRefuseIsCountedAgainstTheWorld()
    {
        using var world = WorldRun.Live(Path.Combine(folder, "strict.db"), 1, seed: 3, FridayNoon, new NoChat());
        Assert.Contains(world.Refusals, refusal => refusal.Contains("no chat here", StringComparison.Ordinal));
    }

    /// <summary>The game's rules, and one more that refuses every chat line.</summary>
    sealed class NoChat : ICloudSide
    {
        readonly GameCloud game = new();

        public IReadOnlyDictionary<string, CloudFunction> Functions => game.Functions;

        /// <summary>
        /// A returned text refuses the change and ends up in Refusals. The pattern matches only a
        /// long 8, not an int; a change with no After falls through to the game's own rules.
        /// </summary>
        public string? Judge(CloudChange change, ICloudServer server) =>
            change.After?.GetValueOrDefault("MessageType") is 8L ? "no chat here" : game.Judge(change, server);

        /// <summary>
        /// This and the two methods below pass straight on, so the extra rule is the only
        /// difference from GameCloud.
        /// </summary>
        public void Follow(CloudChange change, ICloudServer server) => game.Follow(change, server);

        public void Prepare(ICloudServer server) => game.Prepare(server);

        public void Sweep(ICloudServer server) => game.Sweep(server);
    }
}
