/*
 * Drives the static stage as a game would and checks what shows from outside: the order of
 * component hooks, error reports, world places, timed waits, scene and asset loads, prefabs built
 * ahead, screen sizes and casts against solids. StageTest hands each test a fresh stage with a
 * canvas, and Step moves the frames on, since hooks, waits and loads take effect as frames pass.
 * Probe writes down the hooks it gets as words, which tests compare as lists. The cast tests reuse
 * one list of hits for several casts and work out each distance from solids one unit in size.
 */
namespace Zephan.Engine.Tests;

public class SceneTests : StageTest
{
    [Fact]
    public void HooksComeInOrderAndDestructionWaitsForTheEndOfTheFrame()
    {
        // The node is not in the scene yet, so attaching a component to it runs no hook.
        var probe = new Node().Attach<Probe>();
        Assert.Empty(probe.Calls);

        Stage.Scene.Add(probe.Node);
        Step();
        probe.Node.Active = false;
        Step();
        probe.Node.Active = true;
        probe.Node.Destroy();
        Step(2);

        // The second "frame late" comes after Destroy, which shows that the node lives out its
        // frame. "started" is there once although the node was enabled twice, and the step taken
        // while it was inactive adds nothing.
        Assert.Equal("created enabled started frame late disabled enabled frame late disabled destroyed", string.Join(' ', probe.Calls));
    }

    [Fact]
    public void AnExceptionIsReportedAndTheFrameGoesOn()
    {
        Stage.Scene.Attach(new Probe { Throws = true });
        var other = Stage.Scene.Attach<Probe>();
        Step();

        Assert.Contains("frame", other.Calls);
        Assert.Single(Errors);
        // StageTest.Dispose fails a test that leaves errors behind, so the expected one has to be
        // taken out here.
        Errors.Clear();
    }

    [Fact]
    public void ANodeKeepsItsWorldPlaceBetweenBoardAndInterface()
    {
        var ball = Stage.Scene.Add(new Node().At(0.25f, 0.5f).Turned(30));
        // The new parent shifts, turns by 90 and doubles what is below it, so the ball's own
        // place, turn and scale must change for its world values to stay at (0.25, 0.5), 30 and 1.
        ball.SetParent(Canvas.Add(new Node().At(100, 0).Turned(90).Scaled(2)), keepWorldPlace: true);
        AssertNear(new Vector2(0.25f, 0.5f), ball.WorldPosition, 1e-4f);
        AssertNear(Vector2.One, ball.WorldScale);
        Assert.Equal(30, ball.WorldRotation);

        // What hangs on the canvas goes along with the camera: three up for the camera moves the
        // ball from 0.5 to 3.5 in the world.
        Camera.Position = new Vector2(0, 3);
        AssertNear(new Vector2(0.25f, 3.5f), ball.WorldPosition, 1e-4f);
    }

    [Fact]
    public void RoutinesWaitInGameOrRealTimeAndStopWithTheirOwner()
    {
        var (owner, done) = (Stage.Scene.Add(new Node()).Attach<Probe>(), "");
        // At half speed, half a second of game time takes a whole real second. The step counts fit
        // sixty frames a second: the real wait ends by frame 30 and the game wait by frame 60, so
        // 29 frames show neither and 60 show both.
        Time.Scale = 0.5f;
        owner.After(Wait.Seconds(0.5f), () => done += "game ");
        owner.After(Wait.RealSeconds(0.5f), () => done += "real ");
        owner.After(Wait.Seconds(1), () => done += "never");

        Step(29);
        Assert.Equal("", done);
        Step(31);
        // The last wait needs about 120 frames and is half done here. Switching its owner off
        // stops it for good: switching it on again does not resume it, or the 200 frames below
        // would add "never".
        owner.Node.Active = false;
        owner.Node.Active = true;
        Step(200);
        Assert.Equal("real game ", done);
    }

    [Fact]
    public void ASceneChangeSparesTheRootAndAnUnknownSceneChangesNothing()
    {
        var survivor = Stage.Root.Add(new Node());
        var results = new List<bool>();
        Assets.Provide("meadow", new Prefab("meadow", () => new Node()));

        Stage.LoadScene("nowhere", results.Add);
        Step();
        Assert.False(Canvas.IsDestroyed);
        Stage.LoadScene("meadow", results.Add);
        Step();

        Assert.Equal([false, true], results);
        // The canvas was added to the scene and goes with it, while the survivor hangs on the
        // root, above the scene.
        Assert.Equal((true, false), (Canvas.IsDestroyed, survivor.IsDestroyed));
        Assert.NotNull(Stage.Scene.Find("meadow"));
    }

    [Fact]
    public void AWalkBelowANodeGoesInTreeOrderAfterOneLeftPartWayAndWithinAnother()
    {
        var root = new Node("root", new Node("a", new Node("a1"), new Node("a2")), new Node("b", new Node("b1")));
        Assert.Equal(["a", "a1", "a2", "b", "b1"], root.Descendants().Select(node => node.Name));

        // A search that stops at what it looked for leaves nothing of its walk to the next one.
        Assert.Equal("a1", root.Descendants().First(node => node.Name == "a1").Name);
        Assert.Equal(["b1"], root.Find("b")!.Descendants().Select(node => node.Name));
        Assert.Equal(root.Find("a/a2"), root.FindAll("a2").Single());

        // Each step of the outer walk runs a whole inner walk. If the two shared their position,
        // the outer one would lose its place and could not go on from a2 to b.
        Assert.Equal(
            ["a: a1 a2", "a1:", "a2:", "b: b1", "b1:"],
            root.Descendants().Select(node => $"{node.Name}:{string.Concat(node.Descendants().Select(below => " " + below.Name))}"));
    }

    [Fact]
    public void ALoadAnswersInALaterFrameEvenWhenItFailsOrWasReleased()
    {
        var answers = new List<bool>();
        Assets.Provide("crate", new Prefab("crate", () => new Node()));
        var released = Assets.Instantiate("crate").Then(handle => answers.Add(handle.Succeeded));
        Assets.Load<Picture>("Atlas[nothing]").Then(handle => answers.Add(handle.Succeeded));
        // Released before any frame has passed: the load still answers that it succeeded, but the
        // instance it made is destroyed.
        released.Release();
        Assert.Empty(answers);

        Step();
        Assert.Equal([true, false], answers);
        Assert.True(released.Result!.IsDestroyed);
    }

    [Fact]
    public void ATreeBuiltAheadIsTheNextInstanceAndComesToLifeOnlyWhenItJoins()
    {
        var built = new List<Probe>();
        var crate = new Prefab("crate", () =>
        {
            built.Add(new Probe());
            return new Node().Having(built[^1]);
        });
        // A second call while a tree is waiting builds nothing: one probe is built, and three
        // frames do not wake it.
        crate.BuildAhead();
        crate.BuildAhead();
        Step(3);
        Assert.Equal([[]], built.Select(probe => probe.Calls));

        var first = crate.Instantiate(Canvas);
        Assert.Same(built[0], first.Get<Probe>());
        // Joining the canvas runs these two hooks at once, with no Step in between.
        Assert.Equal(["created", "enabled"], built[0].Calls);
        Assert.NotSame(first, crate.Instantiate(Canvas));
        Assert.Equal(2, built.Count);

        // One whose tree was taken away meanwhile is built anew.
        crate.BuildAhead();
        built[2].Node.SetParent(Canvas);
        var third = crate.Instantiate(Canvas);
        Assert.Same(built[3], third.Get<Probe>());

        // A tree that a game built ahead and never used is not the next game's, which builds its own ahead and takes it.
        crate.BuildAhead();
        Stage.Start(new StageSetup());
        crate.BuildAhead();
        // Built so far: 0 and 1 by the first two instances, 2 taken away, 3 in its stead, 4 left
        // over from the stopped game and 5 ahead for the new one.
        Assert.Equal(6, built.Count);
        Assert.Same(built[5], crate.Instantiate().Get<Probe>());
        var next = crate.Instantiate();
        Assert.Same(built[6], next.Get<Probe>());
        Assert.Empty(built[4].Calls);
    }

    /// <summary>
    /// The first case keeps a height of 1920 and widens to 1920 * 1600 / 960 = 3200. The second
    /// would come to 600 by the same sum but stays at 1080. The third keeps 1080 by 2400 even in a
    /// wide window.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1600, 960, 3200, 1920)]
    [InlineData(540, 960, 300, 960, 1080, 1920)]
    [InlineData(540, 1200, 1600, 900, 1080, 2400)]
    public void TheScreenKeepsItsHeightAndAClickItsPlace(int startWidth, int startHeight, int width, int height, int screenWidth, int screenHeight)
    {
        Stage.Start(new StageSetup { WindowSize = new Vector2(startWidth, startHeight) });
        var window = new Vector2(width, height);
        Screen.Resize(window);

        Assert.Equal(new Vector2(screenWidth, screenHeight), Screen.Size);
        // Window places count down from the top and screen places up from the bottom, so the least
        // corner of the picture is the screen's top left, at its full height.
        AssertNear(new Vector2(0, screenHeight), Screen.FromWindow(Screen.PlaceIn(window).Min, window));
        // The middle of the window is the world's origin, and 480 to the right of it is half a
        // world unit in all three cases.
        AssertNear(new Vector2(0.5f, 0), Camera.ScreenToWorld(Screen.FromWindow(window / 2, window) + new Vector2(480, 0)));
    }

    [Fact]
    public void CastsHitTheirLayersNearestFirst()
    {
        // The farthest solid is added first, so the order of the hits cannot come from the order
        // of adding. Each solid reaches half a unit to either side: those at 2 and 5 are met at
        // 1.5 and 4.5, and the one at 3 is on another layer.
        foreach (var (x, layer) in new[] { (5, 8), (2, 8), (3, 9) })
            Stage.Scene.Add(new Node().At(x, 0).Having(new Solid { Layer = layer, Size = Vector2.One }));
        var hits = new List<CastHit>();

        Casts.Segment(default, new Vector2(9, 0), Casts.Mask(8), hits);
        Assert.Equal([1.5f, 4.5f], hits.Select(hit => hit.Distance));
        // A shorter cast the same way finds what the longer one does up to its length, the solid it ends in too.
        Casts.Segment(default, Vector2.UnitX, 2, Casts.Mask(8), hits);
        Assert.Equal([1.5f], hits.Select(hit => hit.Distance));
        // The line passes at 0.7, above the solids' tops at 0.5. The hits of the cast before must
        // be gone from the list too.
        Casts.Segment(new Vector2(0, 0.7f), new Vector2(9, 0.7f), Casts.Mask(8, 9), hits);
        Assert.Empty(hits);
        // A box one unit high reaches down to 0.2 and does hit. Its centre stops at 3 - 0.5 - 0.5
        // = 2, and the point lies on the solid's left face at 2.5.
        Casts.Box(new Vector2(0, 0.7f), new Vector2(9, 0.7f), Vector2.One, Casts.Mask(9), hits);
        Assert.Equal((new Vector2(2, 0.7f), new Vector2(2.5f, 0.5f), -Vector2.UnitX), (hits[0].Centre, hits[0].Point, hits[0].Normal));
    }

    [Fact]
    public void CastsUpAndDownATallColumnFindWhatTheirStretchReachesAndNoMore()
    {
        // Solids a unit high, two apart, in more batches than one: the 25th, at 48, starts another.
        for (var row = 0; row < 50; row++)
            Stage.Scene.Add(new Node().At(0, row * 2).Having(new Solid { Layer = 8, Size = Vector2.One }));
        var hits = new List<CastHit>();
        // Places such as 46.6 are not exact as floats, so distances are rounded before they are
        // compared for equality.
        float[] Distances() => [.. hits.Select(hit => MathF.Round(hit.Distance, 3))];

        Casts.Segment(new Vector2(0, -5), Vector2.UnitY, 200, Casts.Mask(8), hits);
        Assert.Equal([.. Enumerable.Range(0, 50).Select(row => 4.5f + (row * 2))], Distances());
        // The cast ends at 98, inside the last solid, whose top at 98.5 is 21.5 away; the next one
        // down is out of reach.
        Casts.Segment(new Vector2(0, 120), -Vector2.UnitY, 22, Casts.Mask(8), hits);
        Assert.Equal([21.5f], Distances());
        // From 46.6 to 47.1 lies in the gap between the solid that ends at 46.5 and the one that
        // begins at 47.5.
        Casts.Segment(new Vector2(0, 46.6f), Vector2.UnitY, 0.5f, Casts.Mask(8), hits);
        Assert.Empty(hits);
        // A box reaches half its height beyond where its centre stops: into the next batch, and back into the one it leaves.
        Casts.Box(new Vector2(0, 46.6f), Vector2.UnitY, 0.5f, Vector2.One, Casts.Mask(8), hits);
        // The box starts over the solid at 46, hence 0, and its top goes from 47.1 to meet 47.5
        // after 0.4. The cast down mirrors this.
        Assert.Equal([0, 0.4f], Distances());
        Casts.Box(new Vector2(0, 47.4f), -Vector2.UnitY, 0.5f, Vector2.One, Casts.Mask(8), hits);
        Assert.Equal([0, 0.4f], Distances());
    }

    [Fact]
    public void CastsFollowSolidsThatMoveAfterABatchBeforeThemHasEmptied()
    {
        // Four hundred solids two apart, in sixteen batches of 24 and one of 16, each cast at once. The second batch
        // empties and goes, and then a solid of the batch that took its place and one of the last batch move below them.
        var nodes = Enumerable.Range(0, 400)
            .Select(row => Stage.Scene.Add(new Node().At(0, row * 2).Having(new Solid { Layer = 8, Size = Vector2.One })))
            .ToList();
        var hits = new List<CastHit>();
        float[] Distances() => [.. hits.Select(hit => MathF.Round(hit.Distance, 3))];
        // This first cast takes in the solids where they stand, so that the changes below have to
        // be noticed by the later casts.
        Casts.Segment(new Vector2(0, -5), Vector2.UnitY, 1000, Casts.Mask(8), hits);
        Assert.Equal(400, hits.Count);

        nodes[24..48].ForEach(node => node.Active = false);
        nodes[48].At(0, -3);
        nodes[399].At(0, -1);
        Casts.Segment(new Vector2(0, -5), Vector2.UnitY, 1000, Casts.Mask(8), hits);
        // Rows 24 to 47 are off, and 48 and 399 have moved to the front, which leaves 0 to 23 and
        // 49 to 398 in their old places.
        var rows = Enumerable.Range(0, 24).Concat(Enumerable.Range(49, 350));
        Assert.Equal([1.5f, 3.5f, .. rows.Select(row => 4.5f + (row * 2))], Distances());
        Casts.Segment(new Vector2(0, -5), Vector2.UnitY, 4, Casts.Mask(8), hits);
        Assert.Equal([1.5f, 3.5f], Distances());
        // Row 100, at 200, begins at 199.5: solids beyond the emptied batch are still found by a
        // short cast.
        Casts.Segment(new Vector2(0, 199), Vector2.UnitY, 1, Casts.Mask(8), hits);
        Assert.Equal([0.5f], Distances());
        // Nothing is left where the two were.
        Casts.Segment(new Vector2(0, 799), -Vector2.UnitY, 2, Casts.Mask(8), hits);
        Assert.Empty(hits);
        Casts.Segment(new Vector2(0, 97), -Vector2.UnitY, 2, Casts.Mask(8), hits);
        Assert.Empty(hits);
    }

    [Fact]
    public void SolidsMeasuredAheadAreFoundWhereTheyAreWhenCast()
    {
        // With nothing to measure, it measures nothing.
        Casts.MeasureAhead();
        var nodes = Enumerable.Range(0, 30)
            .Select(row => Stage.Scene.Add(new Node().At(0, row * 2).Having(new Solid { Layer = 8, Size = Vector2.One })))
            .ToList();
        Casts.MeasureAhead();

        // Two of them move after they were measured.
        var hits = new List<CastHit>();
        nodes[0].At(0, -3);
        nodes[29].At(0, -1);
        // The cast ends at 3. It meets the two that moved, at -3.5 and -1.5, and then row 1 at
        // 1.5; a hit at 4.5 would be row 0 in its old place.
        Casts.Segment(new Vector2(0, -5), Vector2.UnitY, 8, Casts.Mask(8), hits);
        Assert.Equal([1.5f, 3.5f, 6.5f], hits.Select(hit => MathF.Round(hit.Distance, 3)));
    }

    sealed class Probe : Component
    {
        public List<string> Calls { get; } = [];
        public bool Throws { get; init; }

        protected override void OnCreated() => Calls.Add("created");

        protected override void OnEnabled() => Calls.Add("enabled");

        protected override void OnStarted() => Calls.Add("started");

        /// <summary>
        /// The throw is evaluated before Add is called, so a failing frame leaves no word in the
        /// list.
        /// </summary>
        protected override void OnFrame() => Calls.Add(Throws ? throw new InvalidOperationException() : "frame");

        protected override void OnLateFrame() => Calls.Add("late");

        protected override void OnDisabled() => Calls.Add("disabled");

        protected override void OnDestroyed() => Calls.Add("destroyed");
    }
}
