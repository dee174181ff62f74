using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zephan.PlayerData;

/// <summary>
/// One term of the league. Its days are written "yyyy/MM/dd" and read once, as the table is: a table of thousands of
/// terms otherwise kept two texts for each, and read the start again at every look for the term of a moment. A start
/// that does not read as a day is kept as it was written, for the look to report; an end that does not is the earliest day.
/// </summary>
[JsonConverter(typeof(PeekRankTermDataConverter))]
public readonly record struct PeekRankTermData(int Term, DateTime Start, DateTime End, int StartLevel = 0, string? UnreadStart = null)
{
    public const string DayFormat = "yyyy/MM/dd";

    /// <summary>A term as the table writes it.</summary>
    public static PeekRankTermData Read(int term, string startTime = "", string endTime = "", int startLevel = 0)
    {
        var start = Day(startTime);
        return new(term, start ?? DateTime.MinValue, Day(endTime) ?? DateTime.MinValue, startLevel, start is null ? startTime : null);
    }

    static DateTime? Day(string text) =>
        DateTime.TryParseExact(text, DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day) ? day : null;
}

/// <summary>Reads and writes a term with its days as text, as the table is written.</summary>
sealed class PeekRankTermDataConverter : JsonConverter<PeekRankTermData>
{
    public override PeekRankTermData Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("A term is an object.");

        var (term, start, end, level) = (0, "", "", 0);
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var name = reader.GetString();
            reader.Read();
            switch (name)
            {
                case nameof(PeekRankTermData.Term):
                    term = reader.GetInt32();
                    break;
                case "StartTime":
                    start = reader.GetString() ?? "";
                    break;
                case "EndTime":
                    end = reader.GetString() ?? "";
                    break;
                case nameof(PeekRankTermData.StartLevel):
                    level = reader.GetInt32();
                    break;
                default:
                    reader.Skip();
                    break;
            }
        }

        return PeekRankTermData.Read(term, start, end, level);
    }

    public override void Write(Utf8JsonWriter writer, PeekRankTermData value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber(nameof(PeekRankTermData.Term), value.Term);
        writer.WriteString("StartTime", value.UnreadStart ?? value.Start.ToString(PeekRankTermData.DayFormat, CultureInfo.InvariantCulture));
        writer.WriteString("EndTime", value.End.ToString(PeekRankTermData.DayFormat, CultureInfo.InvariantCulture));
        writer.WriteNumber(nameof(PeekRankTermData.StartLevel), value.StartLevel);
        writer.WriteEndObject();
    }
}
