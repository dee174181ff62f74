namespace Zephan.Engine;

/// <summary>Hears the pointer come over its node and leave it.</summary>
public interface IHoverHandler
{
    void OnHoverChanged(bool hovered);
}
