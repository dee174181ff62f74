namespace Zephan.Engine;

/// <summary>A range that each particle draws its own value from. Written as a number or as a pair.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    public float Draw() => Dice.Ornament.Range(Min, Max);
}
