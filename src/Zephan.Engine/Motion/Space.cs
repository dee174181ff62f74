namespace Zephan.Engine;

/// <summary>What a position is measured from.</summary>
public enum Space
{
    /// <summary>The parent's pivot.</summary>
    Local,

    /// <summary>The node's anchors.</summary>
    Anchored,

    World,
}
