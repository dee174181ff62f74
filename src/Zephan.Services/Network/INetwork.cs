namespace Zephan.Services;

/// <summary>The device's connection, and plain web requests over it.</summary>
public interface INetwork : IService
{
    /// <summary>Whether the device reports any kind of network.</summary>
    bool IsReachable { get; }

    void Get(string url, float timeOutSeconds, Action<WebReply> done);
}
