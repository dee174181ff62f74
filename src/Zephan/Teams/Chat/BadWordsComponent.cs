using System.Text.RegularExpressions;

namespace Zephan.Teams;

/// <summary>
/// Tells whether a chat line holds a bad word, as a whole word in any case. The list's entries are patterns. It can
/// also mask words, which the chat does not do: a profane line is withheld instead.
/// </summary>
public sealed class BadWordsComponent
{
    /// <summary>The settings that the team screen uses.</summary>
    public const char TeamSplit = '\b';
    public const string TeamPlaceHolder = "*", TeamRegex = @"[^a-zA-Z0-9|\$|\@]|\^", TeamReplaceRegex = @"\w";

    static readonly TimeSpan MatchTimeout = TimeSpan.FromMilliseconds(200);

    public readonly List<string> BadWordsList;
    public readonly char SplitRegex;
    public readonly string PlaceHolder, RegexStr, ReplaceRegex;

    /// <param name="loc">The language; every language uses the one list.</param>
    public BadWordsComponent(string loc = "en", char splitRegex = TeamSplit, string placeHolder = TeamPlaceHolder,
        string regexStr = TeamRegex, string replaceRegex = TeamReplaceRegex, IEnumerable<string>? words = null)
    {
        (SplitRegex, PlaceHolder, RegexStr, ReplaceRegex) = (splitRegex, placeHolder, regexStr, replaceRegex);
        BadWordsList = [.. words ?? GameManager.DataTable?.GetDataTable<DTBadWordsData>()?.GetDataRow(0)?.en ?? []];
    }

    public bool IsProfane(string text)
    {
        var profane = false;
        foreach (var word in BadWordsList.Where(word => word.Length > 0))
        {
            try
            {
                profane |= Regex.IsMatch(text, $@"\b{word}\b", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant, MatchTimeout);
            }
            catch (Exception error) when (error is ArgumentException or RegexMatchTimeoutException)
            {
                Log.Warning("Bad word {0} skipped: {1}", word, error.Message);
            }
        }

        return profane;
    }

    /// <summary>A word of the same length with its letters masked.</summary>
    public string ReplaceWord(string word) =>
        Regex.Replace(Regex.Replace(word, RegexStr, "*", RegexOptions.None, MatchTimeout), ReplaceRegex, PlaceHolder, RegexOptions.None, MatchTimeout);

    public string Clean(string text) =>
        string.Join(SplitRegex, text.Split(SplitRegex).Select(piece => IsProfane(piece) ? ReplaceWord(piece) : piece));
}
