namespace Zephan.Tools;

/// <summary>
/// Folders for files that a tool throws away when it is done: in memory where the system keeps a file system there, so
/// that the many small commits of a long run wait on no disk, and in the temporary folder elsewhere.
/// </summary>
public static class Scratch
{
    const string MemoryFolder = "/dev/shm";

    /// <summary>With less free than this, a long run or many side by side could fill it; they go to disk then.</summary>
    const long LeastFree = 1L << 30;

    /// <summary>A new empty folder whose name starts with <paramref name="prefix"/>.</summary>
    public static string Folder(string prefix) => InMemory(prefix) ?? Directory.CreateTempSubdirectory(prefix).FullName;

    static string? InMemory(string prefix)
    {
        try
        {
            if (!Directory.Exists(MemoryFolder) || new DriveInfo(MemoryFolder).AvailableFreeSpace < LeastFree)
                return null;
            var name = prefix + Path.GetRandomFileName().Replace(".", "", StringComparison.Ordinal);
            return Directory.CreateDirectory(Path.Combine(MemoryFolder, name)).FullName;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
