using Zephan.Board;

namespace Zephan.Tools;

/// <summary>One storey of a board. Its ink tells each spot's tone, or none for a gap; tones wrap round the colours.</summary>
sealed record Motif(int Rows, Func<Spot, int?> Ink)
{
    /// <summary>The colours that a picture must have, by tone.</summary>
    public BallColor[] Colors { get; init; } = [];

    public Motif Without(Func<Spot, bool> isGap) => this with { Ink = spot => isGap(spot) ? null : Ink(spot) };
}
