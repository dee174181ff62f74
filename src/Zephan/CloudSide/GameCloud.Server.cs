using Zephan.Services;

namespace Zephan.CloudSide;

/// <summary>The server's work: counts kept current, and what is left behind removed.</summary>
public sealed partial class GameCloud
{
    public void Follow(CloudChange change, ICloudServer server)
    {
    }

    public void Sweep(ICloudServer server)
    {
    }
}
