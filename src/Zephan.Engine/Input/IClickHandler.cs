namespace Zephan.Engine;

/// <summary>Hears a press and release on its node or below it, with no drag taken between them.</summary>
public interface IClickHandler
{
    void OnClick();
}
