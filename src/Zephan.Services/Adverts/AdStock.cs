namespace Zephan.Services;

/// <summary>How a local network answers a load.</summary>
public enum AdStock
{
    Fills,
    Fails,
    NeverAnswers,
}
