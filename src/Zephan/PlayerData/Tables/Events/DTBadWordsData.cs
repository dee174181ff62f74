namespace Zephan.PlayerData;

/// <summary>The words that are masked in what players write.</summary>
public sealed class DTBadWordsData
{
    public List<string> en { get; init; } = [];
}
