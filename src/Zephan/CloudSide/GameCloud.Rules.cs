using Zephan.Services;

namespace Zephan.CloudSide;

/// <summary>Who may write what.</summary>
public sealed partial class GameCloud
{
    public string? Judge(CloudChange change, ICloudServer server) => null;
}
