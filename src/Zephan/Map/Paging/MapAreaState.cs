namespace Zephan.Map;

/// <summary>What the row of map areas is doing.</summary>
public enum MapAreaState
{
    Static = 0,
    Pressing = 1,
    Draging = 2,
    Moving = 3,
}
