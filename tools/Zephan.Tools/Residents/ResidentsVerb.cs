/*
 * Brings a cloud file's simulated residents up to a chosen minute and prints the outcome. Describe
 * declares the options and hands their values to Run, which settles the end time, lets
 * WorldRun.Live do the living, and then prints the count of residents, a WorldDigest of the same
 * file, and the failures and refusals that the world gathered.
 */
using System.CommandLine;
using System.Globalization;

namespace Zephan.Tools;

/// <summary>Makes and runs the simulated residents of a cloud file.</summary>
sealed class ResidentsVerb : IVerb
{
    public Command Describe()
    {
        var cloud = new Option<string>("--cloud") { Description = "The cloud file", Required = true };
        var hours = new Option<double>("--hours") { Description = "Hours to live", DefaultValueFactory = _ => 24 };
        var seed = new Option<long>("--seed") { Description = "The seed of a new world", DefaultValueFactory = _ => 1 };
        var now = new Option<string?>("--now") { Description = "The time they live up to, \"yyyy-MM-dd HH:mm:ss\" in UTC; default now" };
        var command = new Command("residents", "Makes a world of residents in a cloud file without one, starting some hours ago, lives those hours as fast as it can, and tells what the world holds.")
        {
            cloud, hours, seed, now,
        };
        command.SetAction(given => Run(given.GetRequiredValue(cloud), given.GetValue(hours), given.GetValue(seed), given.GetValue(now)));
        return command;
    }

    static int Run(string cloud, double hours, long seed, string? now)
    {
        // A given time must match the pattern exactly, or ParseExact throws; it is read as UTC
        // whatever the machine's zone.
        var until = now is null
            ? TimeProvider.System.GetUtcNow().UtcDateTime
            : DateTime.ParseExact(now, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);
        // Drops the seconds and fractions, so 12:34:56 becomes 12:34:00.
        until = new DateTime(until.Ticks - until.Ticks % TimeSpan.TicksPerMinute, DateTimeKind.Utc);
        var started = TimeProvider.System.GetTimestamp();
        using var world = WorldRun.Live(cloud, hours, seed, until);
        Console.WriteLine($"{world.Residents.Count} residents lived to {world.Time:yyyy-MM-dd HH:mm} in {TimeProvider.System.GetElapsedTime(started).TotalSeconds:0.0} s");
        Console.WriteLine(WorldDigest.Of(cloud));
        if (world.Failures > 0)
            Console.WriteLine($"{world.Failures} writes failed, such as {string.Join("; ", world.FailureNotes)}");
        world.Refusals.ForEach(refusal => Console.WriteLine($"Refused: {refusal}"));
        // Only refusals make the verb fail; failed writes are printed but leave the exit code at
        // 0.
        return world.Refusals.Count > 0 ? 1 : 0;
    }
}
