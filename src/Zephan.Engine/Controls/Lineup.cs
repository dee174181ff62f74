namespace Zephan.Engine;

/// <summary>How a <see cref="Layout"/> lines its children up.</summary>
public enum Lineup
{
    /// <summary>From left to right.</summary>
    Row,

    /// <summary>From top to bottom.</summary>
    Column,

    /// <summary>In rows of equal cells.</summary>
    Grid,
}
