using System.Diagnostics;
using Zephan.Services;

namespace Zephan.CloudSide;

/// <summary>
/// Keeps a cloud file's residents living at the game's clock, a slice a frame. One process at a time runs them: it holds
/// a claim in the file and renews it while it runs; a game that finds the claim held by another leaves them be.
/// </summary>
public sealed class ResidentLife : IDisposable
{
    /// <summary>The most that the residents take of a frame.</summary>
    const double FrameBudgetMilliseconds = 3;

    /// <summary>A claim lapses this long after its holder last renewed it; it is renewed well before.</summary>
    static readonly TimeSpan ClaimLease = TimeSpan.FromSeconds(30), ClaimRenewal = TimeSpan.FromSeconds(10);

    readonly ResidentWorld world;
    readonly long seed;
    readonly bool makeWorld;
    /// <summary>
    /// The claim is the process's, not the game's: a game started again in the same process takes the residents on at
    /// once, where one of its own would wait out the lease of the game before it.
    /// </summary>
    static readonly string Owner = $"{Environment.ProcessId}-{Stopwatch.GetTimestamp()}";
    IEnumerator<bool>? work;
    bool loaded, claimed, claiming;
    DateTime nextClaim = DateTime.MinValue;
    int reportedRefusals;

    ResidentLife(ResidentWorld world, long seed, bool makeWorld) => (this.world, this.seed, this.makeWorld) = (world, seed, makeWorld);

    public ResidentWorld World => world;

    /// <param name="makeWorld">Whether to make a world in a file that holds none.</param>
    public static ResidentLife OnFile(string cloudFile, ResidentWords words, long seed, bool makeWorld) =>
        new(ResidentWorld.OnFile(cloudFile, words), seed, makeWorld);

    /// <summary>One frame's slice of the residents' life.</summary>
    public void Step()
    {
        var realNow = TimeProvider.System.GetUtcNow().UtcDateTime;
        if (realNow >= nextClaim && !claiming && world.Ready)
            Claim(realNow);
        if (!claimed)
            return;

        var clock = Stopwatch.StartNew();
        while (world.Ready && clock.Elapsed.TotalMilliseconds < FrameBudgetMilliseconds)
        {
            work ??= Work().GetEnumerator();
            if (!work.MoveNext())
            {
                work = null;
                break;
            }
        }

        for (; reportedRefusals < world.Refusals.Count; reportedRefusals++)
            Log.Warning($"A resident's write was refused: {world.Refusals[reportedRefusals]}");
    }

    public void Dispose() => world.Dispose();

    IEnumerable<bool> Work()
    {
        if (!loaded)
        {
            foreach (var step in world.Load())
                yield return step;
            loaded = true;
            if (!world.Exists && makeWorld)
            {
                foreach (var step in world.Create(seed, Clock.UtcNow.AddMinutes(-1)))
                    yield return step;
            }
        }

        if (!world.Exists)
            yield break;
        foreach (var step in world.Live(Clock.UtcNow))
            yield return step;
    }

    void Claim(DateTime realNow)
    {
        claiming = true;
        nextClaim = realNow + ClaimRenewal;
        world.Claim(Owner, realNow, ClaimLease, held =>
        {
            (claimed, claiming) = (held, false);
        });
    }
}
