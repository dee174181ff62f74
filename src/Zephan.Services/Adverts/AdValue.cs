namespace Zephan.Services;

/// <summary>What one showing earned.</summary>
/// <param name="Value">In millionths of the currency.</param>
public sealed record AdValue(AdValue.PrecisionType Precision, long Value, string CurrencyCode)
{
    public enum PrecisionType
    {
        Unknown,
        Estimated,
        PublisherProvided,
        Precise,
    }
}
