namespace Zephan.Services;

/// <summary>A device that has only what it is told to have.</summary>
public sealed class LocalInstalledApps : IInstalledApps
{
    public HashSet<string> Packages { get; } = [];

    public bool Fails { get; set; }

    public bool CanLaunch(string package) =>
        Fails ? throw new InvalidOperationException("The installed apps cannot be listed.") : Packages.Contains(package);
}
