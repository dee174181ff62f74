namespace Zephan.Engine;

/// <summary>Hears the wheel turn over its node or below it.</summary>
public interface IWheelHandler
{
    void OnWheel(float notches);
}
