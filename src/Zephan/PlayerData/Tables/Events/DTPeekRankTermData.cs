using System.Globalization;

namespace Zephan.PlayerData;

/// <summary>The terms of the league, each a week long.</summary>
public sealed class DTPeekRankTermData
{
    const int TermDays = 7;
    const string DayFormat = "yyyy/MM/dd";

    public List<PeekRankTermData> peekRankTermDatas { get; init; } = [];

    public PeekRankTermData? GetPeekRankTermDataByTerm(int term) => peekRankTermDatas.Find(row => row.Term == term);

    public PeekRankTermData? GetPeekRankTermDataByTime(DateTime dateTime) => peekRankTermDatas.Find(row => Covers(row, dateTime));

    static bool Covers(PeekRankTermData term, DateTime time)
    {
        if (DateTime.TryParseExact(term.StartTime, DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var start))
            return start <= time && time < start.AddDays(TermDays);
        GameManager.Firebase.RecordMessageByEventWithParameter(
            Constant.AnalyticsEvent.DateTimeConvertError, new Parameter("dateString", term.StartTime));
        return false;
    }
}
