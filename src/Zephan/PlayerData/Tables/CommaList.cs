using System.Globalization;

namespace Zephan.PlayerData;

/// <summary>Reads the comma-joined lists of rewards and amounts that table rows hold as text.</summary>
public static class CommaList
{
    /// <summary>Skips the pieces that are no item, by name or by number.</summary>
    public static List<TotalItemType> Items(string? text) =>
        Lenient(text, piece => Enum.TryParse(piece, out TotalItemType item) ? item : (TotalItemType?)null);

    /// <summary>Skips the pieces that are no number.</summary>
    public static List<int> Amounts(string? text) =>
        Lenient(text, piece => int.TryParse(piece, CultureInfo.InvariantCulture, out var amount) ? amount : (int?)null);

    public static int[] StrictAmounts(string text) => Array.ConvertAll(text.Split(','), ParseInt);

    public static TotalItemType[] StrictItems(string text) => Array.ConvertAll(StrictAmounts(text), item => (TotalItemType)item);

    public static int ParseInt(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    static List<T> Lenient<T>(string? text, Func<string, T?> parse) where T : struct =>
        [.. (text ?? "").Split(',').Select(parse).OfType<T>()];
}
