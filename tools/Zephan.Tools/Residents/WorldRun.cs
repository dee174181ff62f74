using Zephan.CloudSide;
using Zephan.Services;

namespace Zephan.Tools;

/// <summary>Runs a cloud file's residents without a window, as fast as the store answers, on a clock of their own.</summary>
public static class WorldRun
{
    const float Frame = 1 / 60f;

    /// <summary>Makes a world in a file without one, starting <paramref name="hours"/> before <paramref name="now"/>, and lives up to then.</summary>
    /// <exception cref="InvalidOperationException">Another process runs the file's residents.</exception>
    /// <param name="side">The cloud's side that judges them; the game's own unless a test gives another.</param>
    public static ResidentWorld Live(string cloudFile, double hours, long seed, DateTime now, ICloudSide? side = null)
    {
        var clock = new ManualClock(now.AddHours(-hours));
        var before = Clock.Source;
        Clock.Source = clock;
        var world = ResidentWorld.OnFile(cloudFile, ResidentWords.Load(Content.FindRoot()), side);
        try
        {
            var held = false;
            world.Claim("residents tool", TimeProvider.System.GetUtcNow().UtcDateTime, TimeSpan.FromHours(1), claim => held = claim);
            Pump(world, clock, []);
            if (!held)
                throw new InvalidOperationException($"Another process runs the residents of {cloudFile}.");

            Pump(world, clock, world.Load());
            if (!world.Exists)
                Pump(world, clock, world.Create(seed, clock.Now));
            using (var progress = new Progress("minutes lived", (int)Math.Max(1, (now - world.Time).TotalMinutes)))
            {
                var start = world.Time;
                Pump(world, clock, world.Live(now), () => progress.Reach((int)(world.Time - start).TotalMinutes));
            }
            Pump(world, clock, world.Save());
            world.Claim("residents tool", DateTime.MinValue, TimeSpan.Zero, _ => { });
            Pump(world, clock, []);
            return world;
        }
        finally
        {
            Clock.Source = before;
        }
    }

    static void Pump(ResidentWorld world, ManualClock clock, IEnumerable<bool> steps, Action? stepped = null)
    {
        using var work = steps.GetEnumerator();
        while (true)
        {
            while (!world.Ready)
                Platform.BeginFrame(Frame);
            if (world.Time > clock.Now)
                clock.Now = world.Time;
            if (!work.MoveNext())
                break;
            stepped?.Invoke();
        }
    }
}
