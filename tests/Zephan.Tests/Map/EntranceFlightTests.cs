/*
 * Follows icons that fly to a map entrance, from registration through the process queue to
 * landing. `Register` queues a flight whose callbacks write its name and then its landing into
 * `story`, and `Start` wakes the queue, which the flights hold until they are done. `story`
 * therefore shows the order of events, while `WaitForMap` returning shows that the queue was let
 * go.
 */
using Zephan.Map;

namespace Zephan.Tests.Map;

public sealed class EntranceFlightTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance for each test, so neither the game nor the story
    /// carries over.
    /// </summary>
    readonly TestGame game = TestGame.Start(level: 3).WaitForMap();
    readonly List<string> story = [];

    static EntranceFlyObjectManager Flights => EntranceFlyObjectManager.Instance!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void FlightsStartByPriorityAndHoldTheQueueUntilAllHaveLanded()
    {
        // Registered out of order on purpose. Higher priority goes first, and a and b, both 21,
        // keep the order in which they were registered.
        foreach (var (name, priority) in new[] { ("d", 5), ("a", 21), ("c", 13), ("b", 21) })
            Register(name, priority);

        Start().Wait(0.5f);
        // All four have started and none has landed, since a landing would add its own line.
        Assert.Equal("a b c d", string.Join(' ', story));
        Assert.Equal(EntranceFlyObjectManager.Process, GameManager.Process.CurrentProcessName);

        game.WaitForMap();
        Assert.Equal(4, story.Count(line => line.EndsWith("landed", StringComparison.Ordinal)));
        Assert.Equal(4, game.SoundsPlayed.Count(sound => sound == "SFX_itemget"));
    }

    [Fact]
    public void ATagDoublesTheHalvedCountAndTheIconLandsOnItsEntrance()
    {
        // Five halves to 2 in whole numbers, and the tag doubles that to 4, so the label never
        // returns to 5.
        Register("a", 0, count: 5, isDouble: true);

        var icon = Start().Find<NormalEntranceFlyObject>();
        Assert.Equal(["+2"], game.Step(5).Texts("NormalEntranceFlyObject"));
        Assert.Equal(["+4"], game.Wait(0.5f).Texts("NormalEntranceFlyObject"));

        var (entrance, last) = (game.Find("LevelButton").WorldPosition, Vector2.Zero);
        // The icon disappears on landing, so its position is noted at each step while it is still
        // live.
        for (; icon.Body.IsLive; game.Step())
            last = icon.Body.WorldPosition;
        Assert.InRange(Vector2.Distance(entrance, last), 0, 0.02f);
        game.WaitForMap();
    }

    [Fact]
    public void AFlightWithoutAnEntranceOrOneThatIsClearedCannotHoldTheQueue()
    {
        // The entrance is null here, which has to be reported as an error without blocking the
        // queue.
        Flights.RegisterEntranceFlyEvent("Coin", 1, 0, default, default, null, null, null, false);
        game.ExpectError("Fly Event is invalid");
        Start().WaitForMap();

        Flights.Init();
        Register("a", 0, isDouble: true);
        Start().Wait(0.2f);
        Flights.Clear();

        Assert.False(game.WaitForMap().Wait(2).Shows("LevelButton/NormalEntranceFlyObject"));
        // The landing callback never ran, so it was `Clear` that released the queue.
        Assert.Equal(["a"], story);
    }

    [Fact]
    public void AFlightToAnEntranceThatClosedBeforeTheStartIsDroppedQuietly()
    {
        var entrance = new Node("ClosedEntrance");
        entrance.SetParent(game.Find("LevelButton").Parent);
        Flights.RegisterEntranceFlyEvent("GeneralAtlas[Coin]", 3, 0, new Vector2(200, 0), Vector2.Zero, entrance, () => story.Add("a"), null, false);
        Register("b", 0);
        // The entrance existed at registration and is gone before the start. Unlike the null case
        // no error is expected, and even the start callback of a stays silent.
        entrance.DestroyNow();

        Start().WaitForMap();
        Assert.Equal(["b", "b landed"], story);
    }

    void Register(string name, int priority, int count = 3, bool isDouble = false) => Flights.RegisterEntranceFlyEvent(
        "GeneralAtlas[Coin]", count, priority, new Vector2(200, 0), Vector2.Zero, game.Find("LevelButton"), () => story.Add(name),
        () =>
        {
            story.Add($"{name} landed");
            // The landing callback reports the end of its own flight to the manager.
            Flights.EndEntranceFlyEvent();
        }, isDouble);

    TestGame Start()
    {
        // The flag makes the queue look for work again, and two steps let it begin before the test
        // reads anything.
        GameManager.Process.ReactivateProcess = true;
        return game.Step(2);
    }
}
