namespace Zephan.Tools;

/// <summary>
/// Folders for files that a tool throws away when it is done: in memory where the system keeps a file system there, so
/// that the many small commits of a long run wait on no disk, and in the temporary folder elsewhere.
/// </summary>
public static class Scratch
{
    const string MemoryFolder = "/dev/shm";

    /// <summary>A new empty folder whose name starts with <paramref name="prefix"/>.</summary>
    public static string Folder(string prefix)
    {
        if (Directory.Exists(MemoryFolder))
        {
            try
            {
                return Directory.CreateDirectory(Path.Combine(MemoryFolder, prefix + Path.GetRandomFileName().Replace(".", "", StringComparison.Ordinal))).FullName;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // Not ours to write: the temporary folder will do.
            }
        }

        return Directory.CreateTempSubdirectory(prefix).FullName;
    }
}
