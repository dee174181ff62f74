/*
 * Checks tweens, sequences and rig clips by stepping the stage a known number of frames, 60 to the
 * second, and comparing positions with values worked out by hand. Callbacks add a word to a shared
 * list, which shows whether, how often and in what order they ran. Most tests use linear easing,
 * so that the expected place follows directly from the frame count.
 */
namespace Zephan.Engine.Tests;

public class MotionTests : StageTest
{
    /// <summary>
    /// The leaf rests at x = 10 and the track adds to that: 0.25 s into "open" it stands at 10 + 50
    /// = 60. "shut" has no tracks, so it leaves the leaf at rest.
    /// </summary>
    const string Door = """
        {
          "parts": [{ "name": "leaf", "at": [10, 0] }],
          "clips": {
            "open": { "length": 0.5, "tracks": { "leaf.x": [[0, 0], [0.5, 100, "Linear"]] } },
            "shut": { "length": 0.5 }
          }
        }
        """;

    // A clip that sways a part, which stands at the rig's place or reaches to its left.
    static string Sway(float at) => $$"""
        {
          "parts": [{ "name": "part", "at": [{{at}}, 0] }],
          "clips": { "sway": { "length": 1, "tracks": { "part.y": [[0, 0], [1, 0.2, "Linear"]] } } }
        }
        """;

    readonly Node node = new();
    readonly List<string> calls = [];

    public MotionTests() => Stage.Scene.Add(node);

    [Fact]
    public void EveryEaseRunsFromZeroToOneWithoutAJump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal((0, 1), (ease.At(0), ease.At(1)));
            // Neighbouring points lie a thousandth of the time apart and may differ by 0.05 at
            // most. An ease may still overshoot 0 or 1 on its way.
            Assert.All(Enumerable.Range(0, 1000), i => Assert.Equal(ease.At(i / 1000f), ease.At((i + 1) / 1000f), 0.05f));
        }
    }

    [Fact]
    public void ATweenReadsItsStartAfterItsDelayAndEasesOutByDefault()
    {
        node.MoveXTo(200, 1).Delayed(0.5f).Then(() => calls.Add("end"));
        // Set after the tween was made but within its delay, so a start read too early would be 0
        // instead of 100.
        node.Position = new Vector2(100, 7);
        Step(60);
        // After 60 frames the tween is half a second into its one second. The default ease has
        // then covered 1 - 0.5 x 0.5 = 0.75 of the way from 100 to 200; y is left alone.
        AssertNear(new Vector2(175, 7), node.Position);
        Step(30);
        Assert.Equal((200, 1), (node.Position.X, calls.Count));
    }

    [Fact]
    public void AKilledTweenIsSilentUnlessItIsCompleted()
    {
        node.RotateTo(720, 1).Then(() => calls.Add("completed"));
        // Completing puts the rotation at its end value and runs the callback. The plain kill
        // below does neither, so alpha stays at 1, and destroying the node silences its tween as
        // well.
        node.KillTweens(complete: true);
        node.FadeTo(0, 1).Then(() => calls.Add("killed"));
        node.KillTweens();
        node.ScaleTo(2, 1).Then(() => calls.Add("destroyed"));
        node.Destroy();
        Step(90);

        Assert.Equal(["completed"], calls);
        Assert.Equal((720, 1), (node.Rotation, node.Alpha));
    }

    [Fact]
    public void AMoveThroughPointsStartsWhereTheNodeIsAndReachesEachPointInItsShareOfTheTime()
    {
        node.Position = new Vector2(20, 10);
        node.MoveThrough([new Vector2(100, 10), new Vector2(100, 90)], 1).Eased(Ease.Linear);
        Step(1);
        // One frame in, the node has gone under 3 of the 160 units. A path that began at its first
        // point would already be 80 away.
        Assert.True(Vector2.Distance(new Vector2(20, 10), node.Position) < 5, $"{node.Position}");
        Step(29);
        // Both legs are 80 long, so the corner is due at half time, frame 30.
        AssertNear(new Vector2(100, 10), node.Position);
        Step(30);
        AssertNear(new Vector2(100, 90), node.Position);
    }

    [Fact]
    public void ARestartedTweenPlaysAgainFromWhereItFindsItsTargetOnceAFrame()
    {
        // Declared before it is assigned, because the callback inside the sequence refers to it.
        Tween? hop = null;
        hop = new Sequence()
            .Append(node.MoveXTo(100, 0.5f).Eased(Ease.Linear))
            .Append(node.MoveXTo(50, 0.5f).Eased(Ease.Linear))
            .Then(() =>
            {
                calls.Add("end");
                // Only the first end restarts it; otherwise it would never come to rest.
                if (calls.Count == 1)
                    hop!.Restart();
            });
        Step(60);
        Step(15);
        // The first run ends at 50 on frame 60. The second starts from there, and a quarter of a
        // second later is halfway from 50 to 100.
        Assert.Equal((75, 1), (node.Position.X, calls.Count));

        node.KillTweens();
        node.Position = Vector2.Zero;
        // Restarted from outside after a kill, it reads its start anew: from 0 it reaches 50 in 15
        // frames, where a remembered start of 50 would give 75.
        hop.Restart();
        Step(15);
        Assert.Equal(50, node.Position.X, 0.1f);
        Step(45);
        Assert.Equal((50, 2), (node.Position.X, calls.Count));
    }

    [Fact]
    public void ASequenceMadeLateAndPlayedForTheFramesItMissedStandsWhereOneMadeOnTimeDoesInEveryFrameAfter()
    {
        // Rows of a list that slide in one after another from out of sight, as steps of one sequence each.
        Node[] onTime = [.. Enumerable.Range(0, 3).Select(_ => Stage.Scene.Add(new Node()))];
        Node[] late = [.. Enumerable.Range(0, 3).Select(_ => Stage.Scene.Add(new Node()))];
        static Sequence Slide(Node[] rows)
        {
            var sequence = new Sequence();
            foreach (var (i, row) in rows.Index())
            {
                row.Position = new Vector2(1100, i);
                // The rows overlap: each starts 0.1 s after the one before and takes 0.7 s, so the
                // third runs from 0.2 s to 0.9 s.
                sequence.Insert(i * 0.1f, new Sequence()
                    .Append(row.MoveXTo(-20, 0.5f).Eased(Ease.InCubic))
                    .Append(row.MoveXTo(0, 0.2f).Eased(Ease.InOutCubic)));
            }

            return sequence;
        }

        Slide(onTime);
        var missed = 0f;
        // 13 frames are about 0.217 s, by which time all three rows have started and none has
        // finished.
        for (var frame = 0; frame < 13; frame++)
        {
            Step();
            // Adds up the very steps that the first sequence was given, since the positions below
            // are compared without any tolerance.
            missed += Time.Delta;
        }

        Slide(late).PlayedFor(missed).Then(() => calls.Add("late"));
        for (var frame = 0; frame < 60; frame++)
        {
            Step();
            Assert.Equal(onTime.Select(row => row.Position), late.Select(row => row.Position));
        }

        Assert.Equal(["late"], calls);
    }

    /// <summary>
    /// One round lasts 2 s. At 135 frames, 0.25 s into the second, x is 25 either way; at 195
    /// frames a backward round has got back to 0.75 s, where x is 75. The call at the start runs
    /// once per forward round and not again on the way back.
    /// </summary>
    [Theory]
    [InlineData(false, 135, 25, 2)]
    [InlineData(false, 240, 0, 2)]
    [InlineData(true, 135, 25, 1)]
    [InlineData(true, 195, 75, 1)]
    public void ASequenceLoopsFromItsStartOrBackwards(bool yoyo, int frames, float x, int rounds)
    {
        new Sequence()
            .Call(() => calls.Add("round"))
            .Append(node.MoveXTo(100, 1).Eased(Ease.Linear))
            .Append(node.MoveXTo(0, 1).Eased(Ease.Linear))
            .Looped(2, yoyo);
        Step(frames);

        Assert.Equal(x, node.Position.X, 0.1f);
        Assert.Equal(rounds, calls.Count);
    }

    [Fact]
    public void AClipMovesItsPartsThenTheQueuedOneReturnsThemToRest()
    {
        var rig = node.Attach(new Rig(RigData.Parse("door", Door)));
        rig.Play("open", ended: () => calls.Add("open"));
        rig.Queue("shut", ended: () => calls.Add("shut"));
        Step(15);
        AssertNear(new Vector2(60, 0), rig.Part("leaf").Position);
        // 65 frames in all outlast both clips of 0.5 s, so the queued one has started after the
        // first and ended too.
        Step(50);
        AssertNear(new Vector2(10, 0), rig.Part("leaf").Position);
        Assert.Equal(["open", "shut"], calls);
    }

    [Fact]
    public void ALoopBesideTheViewIsPosedOnlyWhereAPartCouldBeSeen()
    {
        // Both rigs stand half a unit right of the view: one reaches into it with a part, the other lies beside it, as a
        // mascot on the page next to the one shown.
        var beside = new Node();
        Stage.Scene.Add(beside);
        foreach (var one in (Node[])[node, beside])
            one.Position = new Vector2(Camera.View.Max.X + 0.5f, Camera.View.Centre.Y);
        // Its part stands 0.7 to the left of a rig that is 0.5 outside, so it reaches 0.2 into the
        // view.
        var reaching = node.Attach(new Rig(RigData.Parse("sway", Sway(-0.7f))));
        var away = beside.Attach(new Rig(RigData.Parse("sway", Sway(0))));
        reaching.Play("sway", loop: true);
        away.Play("sway", loop: true);
        Step(30);

        Assert.Equal(0.1f, reaching.Part("part").Position.Y, 0.01f);
        // Halfway through the clip the visible part has moved by 0.1, while this one has not been
        // posed at all. Its clip time runs on all the same, as the pose taken up below shows.
        Assert.Equal(0, away.Part("part").Position.Y);

        // Come into view, it takes up the pose where its clip has got to, 36 frames in.
        beside.Position = Camera.View.Centre;
        Step(6);
        Assert.Equal(0.12f, away.Part("part").Position.Y, 0.01f);
    }

    [Fact]
    public void AClipAlwaysReportsItsEnd()
    {
        var rig = node.Attach(new Rig(RigData.Parse("door", Door)));
        rig.Play("open", ended: () => calls.Add("cut short"));
        rig.Play("fly", ended: () => calls.Add("unknown"));
        // Neither the clip cut short nor the unknown one reports from within Play; both callbacks
        // wait for the next step.
        Assert.Empty(calls);
        Step();
        rig.Play("open", ended: () => calls.Add("hidden"));
        node.Active = false;
        // 35 frames outlast the clip's 30, so it reports its end even though its node is inactive.
        Step(35);

        Assert.Equal(["cut short", "unknown", "hidden"], calls);
        Assert.Contains("fly", Assert.Single(Errors));
        Errors.Clear();
    }
}
