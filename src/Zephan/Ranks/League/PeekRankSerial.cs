using System.Globalization;

namespace Zephan.Ranks;

/// <summary>
/// A league seat as text: "{term:D4}_{group:D4}_{index:D2}", such as 0003_0002_07 for the 57th player of term 3. Text
/// that does not split into three numbers is no seat.
/// </summary>
public readonly record struct PeekRankSerial(int Term, int Group, int Index)
{
    public const string Key = "PlayerData.PeekRankSerialNumber";

    public static string Of(int term, int playerNumber)
    {
        var seat = GroupSeat.Of(playerNumber);
        var text = string.Format(CultureInfo.InvariantCulture, "{0:D4}_{1:D4}_{2:D2}", term, seat.Group, seat.Index);
        Log.Info($"PeekRankSerialNumber {text}");
        return text;
    }

    public static PeekRankSerial? Parse(string? text)
    {
        var parts = (text ?? "").Split('_');
        return parts.Length == 3 && Number(parts[0]) is { } term && Number(parts[1]) is { } group && Number(parts[2]) is { } index
            ? new PeekRankSerial(term, group, index) : null;

        static int? Number(string part) =>
            int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : null;
    }
}
