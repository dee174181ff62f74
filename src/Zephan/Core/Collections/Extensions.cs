using System.Globalization;
using System.Text.RegularExpressions;

namespace Zephan.Core;

/// <summary>A dictionary as one line of text, such as "[gold, 25],[name, Ann]", and back.</summary>
public static partial class Extensions
{
    [GeneratedRegex(@"(?<=\[)(.+?)(?=\])")]
    private static partial Regex Entries { get; }

    public static string GetString<K, V>(this IDictionary<K, V> dict) => string.Join(",", dict);

    /// <summary>Values made of digits come back as integers, all others as texts.</summary>
    public static Dictionary<string, object> ToDictionary(string s)
    {
        var dictionary = new Dictionary<string, object>();
        foreach (Match entry in Entries.Matches(s))
        {
            if (entry.Value.Split(',') is not [var key, [_, .. var value], ..])
                throw new FormatException($"'{entry.Value}' is not a key and a value.");
            dictionary.Add(key, value.All(char.IsAsciiDigit) ? int.Parse(value, CultureInfo.InvariantCulture) : value);
        }
        return dictionary;
    }
}
