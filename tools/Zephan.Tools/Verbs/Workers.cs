using System.Diagnostics;
using System.Reflection;

namespace Zephan.Tools;

/// <summary>
/// Shares levels out among processes of this tool, since a process holds one game at a time, and hands on each line that
/// they print as it comes.
/// </summary>
static class Workers
{
    /// <param name="arguments">The verb and its options, to which each worker's share of the levels is added.</param>
    /// <returns>Whether every worker ended well.</returns>
    public static bool Run(IReadOnlyList<int> levels, int jobs, string[] arguments, Action<string> heard)
    {
        jobs = Math.Clamp(jobs, 1, Math.Max(1, levels.Count));
        var tool = Assembly.GetEntryAssembly()!.Location;
        var workers = Enumerable.Range(0, jobs)
            .Select(share => string.Join(',', levels.Where((_, index) => index % jobs == share)))
            .Where(share => share != "")
            .Select(share =>
            {
                var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
                start.ArgumentList.Add(tool);
                foreach (var argument in arguments.Append(share))
                    start.ArgumentList.Add(argument);
                return Process.Start(start)!;
            })
            .ToList();

        var gate = new Lock();
        var readers = workers.Select(worker => Task.Run(() =>
        {
            while (worker.StandardOutput.ReadLine() is { } line)
            {
                lock (gate)
                    heard(line);
            }
            worker.WaitForExit();
            return worker.ExitCode == 0;
        })).ToArray();
        Task.WaitAll(readers);
        return readers.All(reader => reader.Result);
    }
}
