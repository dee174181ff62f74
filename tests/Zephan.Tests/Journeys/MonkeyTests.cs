using Zephan.Ranks;
using Zephan.Tests.Merge;

namespace Zephan.Tests.Journeys;

/// <summary>Runs of random play that once went wrong, each under the seed that repeated it.</summary>
public sealed class MonkeyTests
{
    [Theory]
    [InlineData(5, 10)] // The undo guide was sent away during an undo of its own, and took the undo button with it.
    [InlineData(2028, 10)] // The level button asked for the start menu while the menu that comes by itself was loading.
    [InlineData(3038, 10)] // The pause button asked for the pause menu while the one that the back key asked for was loading.
    [InlineData(4027, 10)] // A second purchase was made while the goods of the first were still being handed over.
    [InlineData(20014, 5)] // A tap on the map while rewards flew home took their click catcher away, and the life shop opened.
    [InlineData(60708, 10)] // The debugger's row of buttons took the slot of a line of text, and failed every frame.
    public void ARunThatOnceFailedPlaysCleanly(long seed, int minutes)
    {
        List<string> problems = [];
        var monkey = new Monkey(seed, problems.Add);

        monkey.Play(TimeSpan.FromMinutes(minutes));

        Assert.Empty(problems);
        Assert.True(monkey.Inputs > 100);
    }

    /// <summary>
    /// A pair that arrives on the battle's second day, weeks after the world's own moment, finds teams of the world in
    /// that battle already, whose pages its list leads to: the residents live the hours before it rather than jump them.
    /// </summary>
    [Fact]
    public void APairArrivingDuringTheBattleFindsTheWorldsTeamsInIt()
    {
        var folder = Directory.CreateTempSubdirectory("zephan-monkey-").FullName;
        try
        {
            var file = Path.Combine(folder, "world.db");
            WorldRun.Live(file, hours: 1, seed: 1, MonkeyCloud.WorldTime).Dispose();
            var saturday = new DateTime(2026, 4, 4, 15, 0, 0, DateTimeKind.Utc);
            var before = WorldDigest.Of(file).BattleTeams;

            MonkeyCloud.LiveBefore(file, saturday);

            Assert.True(WorldDigest.Of(file).BattleTeams - before >= TeamSerialNumber.GroupSize, WorldDigest.Of(file).ToString());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Both games of a pair start at the moment that the pair's world lived up to, whether the pair's first seed is even
    /// or odd.
    /// </summary>
    [Theory]
    [InlineData(83000)]
    [InlineData(83001)]
    public void TheGamesOfAPairStartAtTheMomentItsWorldLivedUpTo(long seed)
    {
        var command = new MonkeyVerb().Describe();
        var starts = MonkeyVerb.PairGames(seed, "cloud.db", "team").Select(arguments => MonkeyVerb.PlanOf(command.Parse(arguments)))
            .Select(plan => MonkeyVerb.InWorld(plan, world: null, "folder", plan.Seed).Now).ToList();

        Assert.Equal(2, starts.Count);
        Assert.All(starts, start => Assert.Equal(MonkeyVerb.StartOf(seed), start));
    }

    /// <summary>The board of a save that the monkey may start from reads as the game's own, with what lies deeper in it.</summary>
    [Fact]
    public void ABoardPlayedAWhileHoldsTheStorageBoxAndAKitchenThatAsksForEnergy()
    {
        var save = new Dictionary<string, object> { ["PlayerData.EnergyNum"] = 0 };
        MonkeySaves.PlayedAWhile(save);
        using var game = MergeGame.Start(saved: save).OpenBoard();
        var (box, kitchen) = (MergeGame.Board.GetPropOnChessboard(1001)!.Square!, MergeGame.Board.GetPropOnChessboard(9005)!.Square!);
        Assert.DoesNotContain(MergeGame.Board.AllProps, prop => prop.PropId == 9004);
        Assert.Single(MergeGame.Board.AllProps, prop => prop.PropId == 9005);

        game.TapProp(box.Row, box.Col).TapProp(box.Row, box.Col).WaitFor("StorageBoxMenu").Escape().WaitUntilGone("StorageBoxMenu");
        game.TapProp(kitchen.Row, kitchen.Col).TapProp(kitchen.Row, kitchen.Col).WaitFor("MergeNoEnergyMenu");
    }
}
