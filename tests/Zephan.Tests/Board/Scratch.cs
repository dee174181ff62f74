/*
 * Takes pictures of boards in play and measures what a frame costs, for a person to look at;
 * nothing is asserted. The pictures go to /tmp and the measurements to the test output.
 */
using System.Diagnostics;
using Zephan.Board;
using Zephan.Core;
using Zephan.Level;
using Zephan.Tools;
namespace Zephan.Tests.Board;
public class Scratch(Xunit.Abstractions.ITestOutputHelper o)
{
    [Fact] public void Look()
    {
        // The numbers are steps between pictures, not from the launch, so they add up: 24, 52, 82,
        // 114.
        using (var g = BoardGame.Start("14 g g y y r r y y b b | 12 g g 11 r r 11 b b y | . . y y r . r g g/2 | . . b b . . g g | . . b 13 . . . 33 33", goal: LevelTargetType.CollectGems))
        { g.Game.Screenshot("/tmp/bs0.png"); g.Launch(2,5); int i=1; foreach (var n in new[]{24,28,30,32}) g.Game.Step(n).Screenshot($"/tmp/bs{i++}.png"); }
        using (var g = BoardGame.Start("96 g g y y r r y y b 96 | y g g r 96 96 b b b y", goal: LevelTargetType.Bonus))
        { g.Launch(2,5); int i=5; foreach (var n in new[]{26,25,30}) g.Game.Step(n).Screenshot($"/tmp/bs{i++}.png"); }
        // Open does not wait for the level to load, hence the wait before the picture.
        for (var n = 1; n <= 5; n++) { using var g = BoardGame.Open(null, File.ReadAllText(Content.Root + $"/Levels/{n}.txt")); g.Wait(8).Screenshot($"/tmp/bl{n}.png"); }
    }
    [Theory, InlineData(12), InlineData(200)] public void Perf(int rows)
    {
        using var g = BoardGame.Open(null, $"SIZE 11/{rows}\nRANDOMCOLOR 1/1/1/1\n" + string.Concat(Enumerable.Repeat("7 7 7 7 7 7 7 7 7 7 7\n", rows)));
        g.Wait(25); M("idle"); g.Press(new(900, 800)); M("aim"); g.MoveTo(new(545, 900)); M("aim up");
        // Runs 60 steps unmeasured so that the new state settles, then averages time and
        // allocation over 300. Only this thread's allocation is counted. The pointer is never
        // released, so both aim measurements are taken while aiming.
        void M(string n) { g.Step(60); var b = GC.GetAllocatedBytesForCurrentThread(); var t = Stopwatch.GetTimestamp(); g.Step(300); var e = Stopwatch.GetElapsedTime(t); b = GC.GetAllocatedBytesForCurrentThread() - b; o.WriteLine($"{rows} {n}: {e.TotalMicroseconds/300:0} us {b/300} B"); }
    }
}
