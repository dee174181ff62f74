namespace Zephan.Map;

/// <summary>One position of an area: where it stands and which pictures it is made of.</summary>
/// <param name="Depth">A greater one is further back.</param>
/// <param name="Bounds">Left, bottom, width and height of all its styles, from its own place.</param>
/// <param name="Zoom">How close the view comes while it is built.</param>
/// <param name="Follows">The position, counted from 1, whose style it takes; or 0.</param>
/// <param name="Bare">What stands there before it is built.</param>
public sealed record ObjectLayout(
    float[] At, float Depth, float[] Bounds, float Zoom, int Styles, PieceLayout[] Slots,
    int Follows = 0, PieceLayout? Bare = null)
{
    public int AreaId { get; init; }

    /// <summary>Counted from 1.</summary>
    public int PositionId { get; init; }

    /// <summary>The position, counted from 0, whose type decides how it looks.</summary>
    public int StylePosition => (Follows > 0 ? Follows : PositionId) - 1;

    public Vector2 Place => new(At);
    public Vector2 Size => new(Bounds.AsSpan(2));
    public Vector2 Centre => new Vector2(Bounds) + Size / 2;

    /// <summary>Two of a kind side by side, such as the lamps on either side of a path.</summary>
    public bool IsPair => Slots is [_, { Place.X: not 0 }];

    public string BareAddress => $"Area{AreaId}_0_{PositionId}";

    /// <summary>The address of a piece's prefab, and of its picture. An object with one style has it for every type.</summary>
    public string Address(int type, int slot) =>
        $"Area{AreaId}_{Math.Min(type, Styles)}_{PositionId}{(Slots.Length > 1 ? $"_{slot + 1}" : "")}";

    /// <summary>The object as still pictures; null where it is bare and nothing stands there.</summary>
    public Node? Still(int type) => type == DecorationData.Bare
        ? Bare?.Still(BareAddress)
        : Ui.Group([.. Slots.Select((piece, slot) => piece.Still(Address(type, slot)))]);
}
