namespace Zephan.Services;

/// <summary>Reaches objects outside the game by the names of their classes and methods.</summary>
public interface IObjectBridge
{
    /// <summary>A static field of the host's own class.</summary>
    object GetHostField(string name);

    IBridgeObject Create(string className, params ReadOnlySpan<object> arguments);
}
