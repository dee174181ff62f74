/*
 * Finds a league term by number or by moment, scanning the rows in table order, so the first match
 * wins and null means none.
 */
namespace Zephan.PlayerData;

/// <summary>The terms of the league, each a week long.</summary>
public sealed class DTPeekRankTermData
{
    const int TermDays = 7;

    public PeekRankTermData[] peekRankTermDatas { get; init; } = [];

    public PeekRankTermData? GetPeekRankTermDataByTerm(int term)
    {
        foreach (var row in peekRankTermDatas)
        {
            if (row.Term == term)
                return row;
        }
        return null;
    }

    public PeekRankTermData? GetPeekRankTermDataByTime(DateTime dateTime)
    {
        foreach (var row in peekRankTermDatas)
        {
            if (Covers(row, dateTime))
                return row;
        }
        return null;
    }

    static bool Covers(in PeekRankTermData term, DateTime time)
    {
        // The week is counted from Start, and End is not consulted. The start is inclusive and the
        // limit exclusive: a term starting on the 1st covers all of the 7th, but not midnight of
        // the 8th.
        if (term.UnreadStart is null)
            return term.Start <= time && time < term.Start.AddDays(TermDays);
        GameManager.Firebase.RecordMessageByEventWithParameter(
            Constant.AnalyticsEvent.DateTimeConvertError, new Parameter("dateString", term.UnreadStart));
        return false;
    }
}
