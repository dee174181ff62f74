using Zephan.Engine;

// Cooks the pictures of the content folder that have changed since they were last cooked, and lets go of those whose
// SVG is gone. It speaks only of a picture that cannot be cooked, which the game then reads from its SVG.
var svgs = Content.AllPaths("Art").Where(path => path.EndsWith(".svg", StringComparison.Ordinal)).ToList();
var cooked = svgs.Select(CookedPictures.PathFor).OfType<string>().ToHashSet();
Parallel.ForEach(svgs, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) }, svg =>
{
    if (CookedPictures.PathFor(svg) is not { } path || CookedPictures.IsCurrent(svg, path))
        return;
    try
    {
        CookedPictures.Cook(svg, path);
    }
    catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"{svg} is not cooked: {exception.Message}");
    }
});

if (Directory.Exists(CookedPictures.Root))
{
    foreach (var stale in Directory.EnumerateFiles(CookedPictures.Root, "*.skp", SearchOption.AllDirectories).Where(path => !cooked.Contains(path)))
        File.Delete(stale);
}
