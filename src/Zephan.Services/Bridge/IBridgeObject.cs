namespace Zephan.Services;

/// <summary>An object on either side of the bridge.</summary>
public interface IBridgeObject
{
    object? Call(string method, params ReadOnlySpan<object> arguments);
}
