namespace Zephan.Engine;

/// <summary>The recipe of a <see cref="Particles"/> effect, in the units of its node, degrees and seconds.</summary>
public sealed record Emitter
{
    /// <summary>Each particle takes one of these pictures, and one of the <see cref="Colors"/>.</summary>
    public required string[] Pictures { get; init; }

    public Color[] Colors { get; init; } = [Color.White];

    /// <summary>How many come at once when it starts.</summary>
    public int Burst { get; init; }

    /// <summary>How many come each second while it runs.</summary>
    public float Rate { get; init; }

    /// <summary>How long the <see cref="Rate"/> lasts.</summary>
    public float Duration { get; init; } = float.PositiveInfinity;

    public int MaxCount { get; init; } = 200;
    public Spread Life { get; init; } = (0.5f, 0.8f);
    public Spread Speed { get; init; } = (200, 400);
    public Spread Direction { get; init; } = (0, 360);

    /// <summary>The width at birth.</summary>
    public Spread Size { get; init; } = (24, 40);

    /// <summary>The size at death, as a share of that at birth.</summary>
    public float EndSize { get; init; } = 0.4f;

    public Spread Angle { get; init; } = (0, 360);
    public Spread Spin { get; init; }

    /// <summary>Turns each particle's x axis the way it flies, in place of angle and spin.</summary>
    public bool FacesForward { get; init; }

    /// <summary>Downwards.</summary>
    public float Gravity { get; init; }

    /// <summary>How fast speed is lost: about this share of it each second.</summary>
    public float Drag { get; init; }

    /// <summary>Particles are born anywhere in a box of this size around the node.</summary>
    public Vector2 Area { get; init; }

    /// <summary>And this far out along their direction.</summary>
    public Spread Radius { get; init; }

    /// <summary>The shares of its life in which a particle fades in and out.</summary>
    public (float In, float Out) Fade { get; init; } = (0, 0.4f);

    /// <summary>Particles stay behind when the node moves on.</summary>
    public bool StaysInWorld { get; init; }

    public bool Glows { get; init; }

    /// <summary>Starts whenever the node is shown.</summary>
    public bool PlaysAtOnce { get; init; } = true;
}
