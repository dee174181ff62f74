namespace Zephan.Engine;

/// <summary>How a text looks. Widths and offsets are shares of the size, so a style scales with its text.</summary>
public sealed record TextStyle
{
    public static readonly TextStyle Plain = new();

    public float Size { get; init; } = 40;
    public Color Color { get; init; } = Color.White;

    /// <summary>The colour at the foot of each line, for a gradient from <see cref="Color"/>.</summary>
    public Color? FootColor { get; init; }

    public bool Bold { get; init; } = true;
    public Color OutlineColor { get; init; }

    /// <summary>How far the outline reaches beyond the letters; 0.1 is sturdy.</summary>
    public float Outline { get; init; }

    public Color ShadowColor { get; init; }

    /// <summary>How far the shadow lies below the letters.</summary>
    public float Shadow { get; init; }

    public float LineHeight { get; init; } = 1.2f;
}
