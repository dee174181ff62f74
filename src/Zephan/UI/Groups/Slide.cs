namespace Zephan.UI;

/// <summary>The anchored positions and the timing of a <see cref="SlidingGroup"/>.</summary>
public sealed record Slide(Vector2 Rest, Vector2 Swing, Vector2 Away)
{
    /// <summary>The anchor that the positions are measured from; none for a group that covers its parent.</summary>
    public Vector2? Edge { get; init; }

    public float Delay { get; init; }

    /// <summary>For each of the two moves of the way in.</summary>
    public float InSeconds { get; init; } = 0.2f;

    public float OutSeconds { get; init; } = 0.2f;

    /// <summary>The group goes on running while it is out of sight.</summary>
    public bool StaysActive { get; init; }
}
