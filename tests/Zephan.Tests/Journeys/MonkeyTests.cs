using Zephan.Merge;
using Zephan.Pass;
using Zephan.Ranks;
using Zephan.Tests.Merge;
using Key = Zephan.Core.Constant.PlayerData;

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

    /// <summary>
    /// The day's task comes up as the sign-in presses the settings' tab, on the main area where it may: its dim takes the
    /// tap, and the sign-in closes it and taps the tab again, as a player would.
    /// </summary>
    [Fact]
    public void ASignInWhoseTapOnTheSettingsADailyPopupTakesClosesItAndSignsIn()
    {
        var folder = Directory.CreateTempSubdirectory("zephan-monkey-").FullName;
        try
        {
            var (now, cloud) = (new DateTime(2027, 1, 5, 12, 0, 0), Path.Combine(folder, "cloud.db"));
            using var game = TestGame.Start(new GameSetup
            {
                Level = 20,
                Now = now,
                OffersDailyTask = true,
                Cloud = cloud,
                Saved = { [Key.LastLoginDate] = now, [Key.DailyTaskStart] = true, [Key.AutoShowedDailyTaskMenu] = true },
            }).WaitForMap();
            var isDue = false;
            game.Heard = (hand, _) =>
            {
                if (hand != Hand.Down || isDue)
                    return;
                GameManager.PlayerData.SetBool(Key.AutoShowedDailyTaskMenu, false);
                GameManager.Process.ReactivateProcess = isDue = true;
            };

            new MonkeyCloud(cloud, game.Profile, now, "Monkey 1").Arrive(game);

            Assert.True(isDue && GameManager.PlayerData.GetBool(Key.AutoShowedDailyTaskMenu));
            Assert.Equal(LoginType.Google, GameManager.PlayerData.LoginType);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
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

    /// <summary>
    /// One who came back for a merge board with days of its event left keeps the clock within them, goes from the board to
    /// its shop and tries the refresh of the day's props; the clock once ran past the event's end, and the shop was rarely
    /// opened.
    /// </summary>
    [Theory]
    [InlineData(17)]
    [InlineData(19)]
    [InlineData(29)]
    public void OneWhoCameBackForTheMergeBoardTriesTheRefreshOfTheDaysProps(long seed)
    {
        var monkey = new Monkey(seed, _ => { });

        monkey.Play(TimeSpan.FromMinutes(10));

        Assert.Contains(nameof(MergeRefreshMenu), monkey.FormsOpened);
        Assert.DoesNotContain(nameof(MergeEndMenu), monkey.FormsOpened);
    }

    /// <summary>
    /// One who came back for a merge board and has had what it came for, the storage box, the energy to its end and the
    /// refresh, lets the days go as others do, and the event runs out; the clock once kept to the event's days for good,
    /// and the energy was rarely run out, for the player left the board or bought more before its last unit was spent.
    /// </summary>
    [Theory]
    [InlineData(105)]
    [InlineData(67)]
    public void OneWhoHadWhatItCameForFromTheMergeBoardSeesTheEventEnd(long seed)
    {
        var monkey = new Monkey(seed, _ => { });

        monkey.Play(TimeSpan.FromMinutes(30));

        Assert.Superset(new HashSet<string> { nameof(StorageBoxMenu), nameof(MergeNoEnergyMenu), nameof(MergeRefreshMenu), nameof(MergeEndMenu) },
            monkey.FormsOpened);
    }

    /// <summary>
    /// One who came back with the season pass a stage short of its offer looks at the pass between levels within the
    /// season, and sees the offer as the stage goes on, whether its keys had passed the stage already (8, 48) or it takes
    /// wins (79); once, the clock ran past the season's end first.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(48)]
    [InlineData(79)]
    public void OneWhoCameBackWithThePassAStageShortOfItsOfferSeesTheOffer(long seed)
    {
        var monkey = new Monkey(seed, _ => { });

        monkey.Play(TimeSpan.FromMinutes(30));

        Assert.Contains(nameof(ZephanPassPopupPurchaseMenu), monkey.FormsOpened);
    }

    /// <summary>
    /// The balloon rise greets a player once, on the first visit of the map on one of its days at its level or past it: one
    /// who came back past that level on a device that has not greeted them, on one of its days (98) or between its rounds
    /// (4), and one a win short of it who would otherwise shoot at random, which seldom wins that far (258), are greeted.
    /// </summary>
    [Theory]
    [InlineData(98)]
    [InlineData(4)]
    [InlineData(258)]
    public void OneAwaitingTheBalloonRiseIsGreetedByIt(long seed)
    {
        var monkey = new Monkey(seed, _ => { });

        monkey.Play(TimeSpan.FromMinutes(30));

        Assert.Contains(nameof(Zephan.Events.BalloonRiseStartMenu), monkey.FormsOpened);
    }

    /// <summary>The times each form came into sight, as the processes of a long run print them, are added up.</summary>
    [Fact]
    public void TheOpeningsOfEachFormAddUpOverTheProcessesOfARun()
    {
        var (one, two, whole) = (new MonkeyVerb.Tally(), new MonkeyVerb.Tally(), new MonkeyVerb.Tally());
        one.Forms["MergeShopMenu"] = 2;
        one.Forms["TeamInfoMenu"] = 1;
        two.Forms["MergeShopMenu"] = 3;

        whole.Add([one.OpeningsLine(), two.OpeningsLine()]);

        Assert.Equal(new Dictionary<string, int> { ["MergeShopMenu"] = 5, ["TeamInfoMenu"] = 1 }, whole.Forms);
        Assert.Equal("forms opened: MergeShopMenu 5, TeamInfoMenu 1", whole.OpeningsLine());
    }
}
