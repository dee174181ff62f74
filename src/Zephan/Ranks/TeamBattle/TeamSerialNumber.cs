using System.Globalization;

namespace Zephan.Ranks;

/// <summary>
/// Where a team stands in a term: "0105_0002_03_1" is term 105, group 2, the third team of that group, in an advanced
/// group. The text comes from the save, the team record and the cloud, so it is read with care.
/// </summary>
public readonly record struct TeamSerialNumber(int Term, int Group, int Index, bool IsAdvanced)
{
    public const int GroupSize = 20;

    public string Kind => IsAdvanced ? "AdvancedGroups" : "NormalGroups";

    /// <summary>The place of the n-th team of a kind in a term, counted from 1: (0, 0) for none.</summary>
    public static (int Group, int Index) GroupAndIndexOf(int teamNumber) =>
        teamNumber <= 0 ? (0, 0) : ((teamNumber + GroupSize - 1) / GroupSize, (teamNumber - 1) % GroupSize + 1);

    /// <summary>Reads a serial number; text of another shape is none.</summary>
    public static TeamSerialNumber? Parse(string? text)
    {
        var fields = text?.Split('_');
        if (fields is not { Length: 4 } || !IsWhole(fields[0], out var term) || !IsWhole(fields[1], out var group)
            || !IsWhole(fields[2], out var index) || fields[3] is not ("0" or "1"))
            return null;

        return new TeamSerialNumber(term, group, index, fields[3] == "1");
    }

    /// <summary>The term of a serial number, or none when the text is not one.</summary>
    public static int? TermOf(string? text) => Parse(text)?.Term;

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Term:D4}_{Group:D4}_{Index:D2}_{(IsAdvanced ? 1 : 0):D1}");

    static bool IsWhole(string field, out int value) =>
        int.TryParse(field, NumberStyles.None, CultureInfo.InvariantCulture, out value);
}
