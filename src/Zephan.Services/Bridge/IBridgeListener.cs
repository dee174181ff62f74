namespace Zephan.Services;

/// <summary>An object of the game that the other side sees as an implementation of one of its interfaces.</summary>
public interface IBridgeListener : IBridgeObject
{
    string InterfaceName { get; }
}
