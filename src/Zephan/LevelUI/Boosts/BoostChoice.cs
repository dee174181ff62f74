namespace Zephan.LevelUI;

/// <summary>How a boost goes into the coming level.</summary>
public enum BoostChoice
{
    None = 0,

    /// <summary>The level uses one up.</summary>
    FromStock = 1,

    /// <summary>It runs on infinite time, and nothing is used up.</summary>
    Infinite = 2,
}
