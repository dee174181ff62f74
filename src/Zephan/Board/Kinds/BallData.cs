namespace Zephan.Board;

/// <summary>A row of the ball table: one kind of ball.</summary>
public sealed record BallData
{
    public int ID { get; init; }

    /// <summary>The address of the kind's view, and the name of the pool that keeps such views.</summary>
    public string AssetName { get; init; } = "";

    /// <summary>The number by which level texts and code name the kind.</summary>
    public int Index { get; init; }

    public BallType Type { get; init; }

    public BallColor Color { get; init; }

    public BallColor AnotherColor { get; init; }

    public BallPower Power { get; init; }

    /// <summary>Empty or "None" shows nothing.</summary>
    public string DestroyEffectKey { get; init; } = "";

    /// <summary>Empty plays the common pop; "None" is silent.</summary>
    public string DestroySoundKey { get; init; } = "";
}
