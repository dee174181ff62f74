using Zephan.Tools;

namespace Zephan.Tests.Teams;

/// <summary>A cloud file with its residents made once; each journey plays on a copy of it.</summary>
public sealed class ResidentCloud : IDisposable
{
    public static readonly DateTime Now = new(2026, 3, 2, 12, 0, 0, DateTimeKind.Utc);

    readonly string folder = Directory.CreateTempSubdirectory("zephan-residents-").FullName;

    public ResidentCloud()
    {
        using var world = WorldRun.Live(File, hours: 3, seed: 7, Now);
    }

    public string File => Path.Combine(folder, "cloud.db");

    /// <summary>A fresh copy, so journeys leave one another's world alone.</summary>
    public string Copy(string into)
    {
        var copy = Path.Combine(into, "cloud.db");
        foreach (var ending in (string[])["", "-wal", "-shm"])
        {
            if (System.IO.File.Exists(File + ending))
                System.IO.File.Copy(File + ending, copy + ending, overwrite: true);
        }

        return copy;
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
