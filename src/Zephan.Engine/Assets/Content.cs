using System.Collections.Concurrent;

namespace Zephan.Engine;

/// <summary>The content folder. A file is found by its name; sub-folders only keep things tidy.</summary>
public static class Content
{
    static readonly ConcurrentDictionary<string, Dictionary<string, string>> Indexes = [];

    public static string Root { get => field ??= FindRoot(); private set; }

    /// <summary>The nearest "content" folder beside the program or above it.</summary>
    public static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(candidate))
                return candidate;
        }

        throw new DirectoryNotFoundException($"There is no content folder beside or above {AppContext.BaseDirectory}.");
    }

    /// <summary>The paths of the files below a top folder such as "Art", by address.</summary>
    public static IReadOnlyDictionary<string, string> Files(string folder) => Indexes.GetOrAdd(folder, static folder =>
    {
        var index = new Dictionary<string, string>();
        foreach (var path in AllPaths(folder))
            index.TryAdd(AddressOf(path), path);
        return index;
    });

    /// <summary>Every file below a top folder, also those hidden behind another of the same address.</summary>
    public static IEnumerable<string> AllPaths(string folder)
    {
        var path = Path.Combine(Root, folder);
        return Directory.Exists(path) ? Directory.EnumerateFiles(path, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal) : [];
    }

    /// <summary>The file's name, or "Atlas[name]" within a folder whose name ends in "Atlas".</summary>
    public static string AddressOf(string path)
    {
        var (name, folder) = (Path.GetFileNameWithoutExtension(path), Path.GetFileName(Path.GetDirectoryName(path)) ?? "");
        return folder.EndsWith("Atlas", StringComparison.Ordinal) ? $"{folder}[{name}]" : name;
    }

    internal static void Open(string root)
    {
        Root = root;
        Indexes.Clear();
    }
}
