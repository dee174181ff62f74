namespace Zephan.Services;

/// <summary>What else is installed on the device.</summary>
public interface IInstalledApps
{
    /// <exception cref="InvalidOperationException">The device would not tell.</exception>
    bool CanLaunch(string package);
}
