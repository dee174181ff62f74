namespace Zephan.PlayerData;

/// <summary>The words, each matched as a whole word in any case, for which a chat line is withheld.</summary>
public sealed class DTBadWordsData
{
    public List<string> en { get; init; } = [];
}
