namespace Zephan.Engine;

/// <summary>Hears the pointer go down on its node or below it, and come up again anywhere.</summary>
public interface IPressHandler
{
    void OnPress();

    /// <summary>Also comes when a drag takes the pointer away.</summary>
    void OnRelease();
}
