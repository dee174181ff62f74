namespace Zephan.Rewards;

/// <summary>One size of the coins bank.</summary>
/// <param name="Threshold">It can be bought once it holds so many coins.</param>
/// <param name="Discount">In percent.</param>
/// <param name="Multiplier">Of the coins that a level adds.</param>
/// <param name="Next">The tier at which it reopens after it was bought.</param>
public sealed record BankTier(int Capacity, int Threshold, int Discount, int Multiplier, int Next)
{
    /// <summary>Tier 0 is the last chance for a player who has never bought anything, and starts full.</summary>
    public static readonly BankTier[] All =
    [
        new(5000, 5000, 70, 3, Next: 1),
        new(5000, 3000, 40, 3, Next: 3),
        new(8000, 5000, 40, 4, Next: 3),
        new(10000, 6000, 40, 5, Next: 6),
        new(12000, 8000, 40, 6, Next: 6),
        new(15000, 9000, 40, 8, Next: 6),
        new(20000, 12000, 50, 10, Next: 6),
    ];
}
