/*
 * Puts a resident's won session into up to three contests: the person race, the league and the
 * team battle. Race checks the level and team conditions and runs the contests one after another
 * with the same dice. A contest first enters the resident into the current term through a
 * transaction on the term's counter, then raises its medals and writes its row. The entry is
 * remembered in the resident's term fields, so later wins in that term skip it. Each yield lets
 * the requests just made be answered, and their values are read only after it.
 */
using System.Globalization;
using Zephan.PlayerData;
using Zephan.Ranks;
using Zephan.Services;
using static Zephan.Core.Constant.GameConfig;

namespace Zephan.CloudSide;

/// <summary>
/// The residents in the person race and the team battle, with the calendars and rows of the game's own managers. Each
/// joins a term at a moment of its own within it, so that a player who joins at any time finds residents joining later.
/// </summary>
public sealed partial class ResidentWorld
{
    /// <summary>The part of a term within which residents join it.</summary>
    const double JoiningSpan = 0.9;

    /// <summary>
    /// Used here for its term arithmetic only; what a resident has reached in a term is kept on the
    /// Resident.
    /// </summary>
    static readonly PersonRankManager PersonCalendar = new();
    static readonly TeamRankManager BattleCalendar = new();

    /// <summary>
    /// A lost session returns before anything is drawn, so it costs no dice and no requests.
    /// </summary>
    IEnumerable<bool> Race(Resident resident, DateTime now, bool won, WorldDice dice)
    {
        if (!won)
            yield break;
        // The contests' terms are reckoned in the game's local time, while the world's clock runs
        // in UTC; comparing the two without this would move every term's edge by the zone's
        // offset.
        var local = TimeZoneInfo.ConvertTimeFromUtc(now, Clock.Source.LocalTimeZone);
        if (resident.Level >= UnlockPersonRankLevel)
        {
            foreach (var step in PersonRace(resident, local, dice))
                yield return step;
        }

        // A missing term table or a moment outside its terms skips the league. The start level
        // itself is not enough here, unlike the two other contests, which admit a resident at
        // exactly their unlock level.
        if (words.LeagueTerms?.GetPeekRankTermDataByTime(local) is { } league && resident.Level > league.StartLevel)
        {
            foreach (var step in League(resident, local, league, dice))
                yield return step;
        }

        if (resident.TeamId.Length > 0 && resident.Level >= UnlockTeamRank)
        {
            foreach (var step in TeamBattleRace(resident, local, dice))
                yield return step;
        }
    }

    /// <summary>
    /// Enters the resident once per term, then counts this win and rewrites its whole row in the
    /// group that its serial number leads to.
    /// </summary>
    IEnumerable<bool> PersonRace(Resident resident, DateTime local, WorldDice dice)
    {
        var term = PersonCalendar.TermAt(local);
        if (resident.PersonTerm != term)
        {
            // A term starts where the one before it ends, so two lookups of an end give its whole
            // span.
            var (start, end) = (PersonCalendar.EndOf(term - 1), PersonCalendar.EndOf(term));
            // Until its own moment comes the resident's wins earn nothing here. With a JoinMoment
            // of 0.5 that moment lies at 0.9 * 0.5 = 0.45 of the term; the fraction depends on
            // seed, index and term, so every win in the term is measured against the same moment.
            if (local < start + (end - start) * (JoiningSpan * JoinMoment(resident, term)))
                yield break;
            var counter = DocumentPath.Parse("/Activity/PersonRank/RankTerms").Child(TermId(term));
            // Reading and raising the counter in one transaction keeps two entrants from getting
            // the same serial number. A missing counter reads as 0, so the first entrant gets 1.
            var entry = Transact(resident, "a race entry", counter, document =>
            {
                var serial = (document.Get("TotalPlayerNumber") as long? ?? 0) + 1;
                return (DocumentWrite.Merge(new Dictionary<string, object?> { ["TotalPlayerNumber"] = serial }), serial);
            });
            yield return true;
            // A failed entry leaves PersonTerm as it was, so the next win tries again; this win's
            // medals are not counted.
            if (!entry.Value.Succeeded)
                yield break;
            (resident.PersonTerm, resident.PersonSerial, resident.PersonMedals) = (term, (int)entry.Value.Result, 0);
        }

        // The row carries the running total and not the gain, so a later row also makes up for an
        // earlier one that was lost.
        resident.PersonMedals += 1 + dice.Below(2);
        var (group, index) = PersonRankManager.GetGroupAndIndexByPlayerSerialNumber(resident.PersonSerial);
        var groupPath = DocumentPath.Parse("/Activity/PersonRank/RankTerms").Child(TermId(term)).Child("Groups").Child(GroupId(group));
        var row = Marked(new PersonRankData
        {
            Name = resident.Name,
            MedalCount = resident.PersonMedals,
            IsZephanPassActivated = resident.HasPass,
            PlayerHeadIconIndex = resident.HeadIcon,
        }.ToMember());
        // The group document holds one field per place, named by the index; merging a single field
        // leaves the other racers' rows alone.
        Write(resident, "a race row", (db, done) => db.Merge(groupPath, new Dictionary<string, object?> { [Text(index)] = row }, done));
    }

    /// <summary>
    /// Follows the same course as PersonRace, but the seat is remembered as the text of a serial
    /// number, from which group and index are parsed again at each win.
    /// </summary>
    IEnumerable<bool> League(Resident resident, DateTime local, PeekRankTermData term, WorldDice dice)
    {
        var terms = DocumentPath.Parse("/Activity/PeekRank/RankTerms");
        if (resident.LeagueTerm != term.Term)
        {
            var start = term.Start;
            // The span is a fixed seven days from the term's start. Doubling the term number gives
            // the dice another input than the person race has for an equal number (term 5 is asked
            // as 10), so a resident need not join both at the same point.
            if (local < start + TimeSpan.FromDays(7) * (JoiningSpan * JoinMoment(resident, term.Term << 1)))
                yield break;
            var entry = Transact(resident, "a league entry", terms.Child(TermId(term.Term)), document =>
            {
                var number = (document.Get("TotalPlayerNumber") as long? ?? 0) + 1;
                return (DocumentWrite.Merge(new Dictionary<string, object?> { ["TotalPlayerNumber"] = number }), number);
            });
            yield return true;
            if (!entry.Value.Succeeded)
                yield break;
            (resident.LeagueTerm, resident.LeagueSerial, resident.LeagueMedals) = (term.Term, PeekRankSerial.Of(term.Term, (int)entry.Value.Result), 0);
        }

        // A serial text that does not parse ends the step before any medal is added.
        if (PeekRankSerial.Parse(resident.LeagueSerial) is not { } seat)
            yield break;
        resident.LeagueMedals += 1 + dice.Below(3);
        // The team is shown only if its name is known here; otherwise the row leaves both the
        // team's id and its name empty, never one without the other.
        var teamName = resident.TeamId.Length > 0 && teamNames.TryGetValue(resident.TeamId, out var name) ? name : "";
        var row = Marked(new PeekRankData
        {
            SerialNumber = resident.LeagueSerial,
            Name = resident.Name,
            MedalCount = resident.LeagueMedals,
            IsZephanPassActivated = resident.HasPass,
            TeamId = teamName.Length > 0 ? resident.TeamId : "",
            TeamName = teamName,
            HeadIconIndex = resident.HeadIcon,
        }.ToMember());
        var group = terms.Child(TermId(term.Term)).Child("Groups").Child(GroupId(seat.Group));
        Write(resident, "a league row", (db, done) => db.Merge(group, new Dictionary<string, object?> { [Text(seat.Index)] = row }, done));
    }

    /// <summary>
    /// Enters the team as well as the resident: the first member to arrive makes the team's serial
    /// number, and later ones find it stored.
    /// </summary>
    IEnumerable<bool> TeamBattleRace(Resident resident, DateTime local, WorldDice dice)
    {
        var week = TimeSpan.FromDays(7);
        // Terms are weeks counted from 1. Ten days after startDate, 10 / 7 floors to 1, which
        // gives term 2.
        var term = (int)Math.Floor((local - BattleCalendar.startDate) / week) + 1;
        var (start, end) = (BattleCalendar.startDate + week * (term - 1), BattleCalendar.GetEndDateTimeByTerm(term));
        // The end comes from the calendar and not from the week's length, so a moment past it
        // belongs to no battle, even if the next week has not begun.
        if (local < start || local >= end)
            yield break;
        var teamId = resident.TeamId;
        if (resident.BattleTerm != term)
        {
            // The negated term keeps this moment apart from those drawn for the two other
            // contests.
            if (local < start + (end - start) * (JoiningSpan * JoinMoment(resident, -term)))
                yield break;
            var team = Read(CloudPaths.Teams.Child(teamId), resident);
            yield return true;
            if (team.Value.Snapshot?.Data is not { } teamFields)
                yield break;
            var advanced = teamFields.GetValueOrDefault("IsAdvancedGroup") is true;
            var termPath = DocumentPath.Parse("/Activity/TeamRank/RankTerms").Child(TermId(term));
            // The transaction makes teammates who enter at the same moment agree on one serial
            // number.
            var entry = Transact(resident, "a battle entry", termPath, document => EnterTerm(document, teamId, term, advanced));
            yield return true;
            if (!entry.Value.Succeeded || TeamSerialNumber.Parse(entry.Value.Result) is not { } serial)
                yield break;
            (resident.BattleTerm, resident.BattleMedals) = (term, 0);
            var groupPath = termPath.Child(serial.Kind).Child(GroupId(serial.Group));
            // The team's own document tells whether its row for this term was already written; a
            // teammate who enters later finds the same number there and skips both writes.
            if (teamFields.GetValueOrDefault("TeamRankSerialNumber") as string != serial.ToString())
            {
                var teamRow = Marked(new TeamRankData
                {
                    TeamId = teamId,
                    TeamName = teamFields.GetValueOrDefault("TeamName") as string ?? "",
                    IconIndex = (int)(teamFields.GetValueOrDefault("IconIndex") as long? ?? 0),
                    SerialNumber = serial.ToString(),
                    IsAdvanced = advanced,
                }.ToCloud());
                Write(resident, "a battle team", (db, done) => db.Merge(groupPath, new Dictionary<string, object?> { [Text(serial.Index)] = teamRow }, done));
                Write(resident, "a team's battle number", (db, done) => db.Merge(CloudPaths.Teams.Child(teamId),
                    new Dictionary<string, object?> { ["TeamRankSerialNumber"] = serial.ToString() }, done));
            }
        }

        resident.BattleMedals += 1 + dice.Below(2);
        foreach (var step in WriteBattleRow(resident, term))
            yield return step;
    }

    /// <summary>
    /// Reads the serial number from the term document each time, because the resident remembers
    /// only the term. One that has changed teams since entering therefore writes under its present
    /// team, and writes nothing if that team has no entry.
    /// </summary>
    IEnumerable<bool> WriteBattleRow(Resident resident, int term)
    {
        var termPath = DocumentPath.Parse("/Activity/TeamRank/RankTerms").Child(TermId(term));
        var entry = Read(termPath, resident);
        yield return true;
        if (entry.Value.Snapshot?.Get(resident.TeamId) is not string stored || TeamSerialNumber.Parse(stored) is not { } serial)
            yield break;
        var row = Marked(new TeamRankPersonData(resident.Id, new Dictionary<string, object?>())
        {
            Name = resident.Name,
            MedalCount = resident.BattleMedals,
            IsVIP = resident.HasPass,
            playerHeadIconIndex = resident.HeadIcon,
        }.ToCloud());
        var teamPath = termPath.Child(serial.Kind).Child(GroupId(serial.Group)).Child("Teams").Child(resident.TeamId);
        // The team's document holds one field per member beside the serial number, so the merge
        // touches only this resident's row.
        Write(resident, "a battle row", (db, done) => db.Merge(teamPath, new Dictionary<string, object?>
        {
            ["SerialNumber"] = stored,
            [resident.Id] = row,
        }, done));
    }

    /// <summary>The team's serial number in the term: the one stored, or a new one that the term's counters give.</summary>
    static (DocumentWrite? Write, string Result) EnterTerm(DocumentSnapshot document, string teamId, int term, bool advanced)
    {
        // A null write leaves the document unchanged and hands back the number already given. A
        // stored text that does not parse is replaced by a new number below.
        if (document.Get(teamId) is string stored && TeamSerialNumber.Parse(stored) is not null)
            return (null, stored);
        var count = (string field) => document.Get(field) as long? ?? 0;
        // Only the team's own kind is raised along with the total. From counts of 7 in all, 2
        // advanced and 5 normal, an advanced team makes them 8, 3 and 5.
        var (total, high, normal) = (count("TotalTeamNumber") + 1, count("AdvancedTeamNumber") + (advanced ? 1 : 0), count("NormalTeamNumber") + (advanced ? 0 : 1));
        // The place comes from the count of the team's kind, not from the total, so each kind
        // fills its groups without gaps left by the other.
        var (group, index) = TeamSerialNumber.GroupAndIndexOf((int)(advanced ? high : normal));
        var serial = new TeamSerialNumber(term, group, index, advanced).ToString();
        // The counters and the team's number go in one write, so that no number is used up without
        // being recorded.
        return (DocumentWrite.Merge(new Dictionary<string, object?>
        {
            ["TotalTeamNumber"] = total,
            ["AdvancedTeamNumber"] = high,
            ["NormalTeamNumber"] = normal,
            [teamId] = serial,
        }), serial);
    }

    /// <summary>When within a term a resident first joins it: a fraction of its own for each term.</summary>
    double JoinMoment(Resident resident, int term) => new WorldDice(Seed, ((long)resident.Index << 20) ^ term).Fraction();

    static string TermId(int term) => TeamBattle.TermId(term);

    /// <summary>
    /// Pads the number with zeros to eight digits: group 12 becomes Group00000012.
    /// </summary>
    static string GroupId(int group) => string.Create(CultureInfo.InvariantCulture, $"Group{group:D8}");

    /// <summary>
    /// Gives the field name of a place in a group; the invariant culture keeps it the same on every
    /// machine.
    /// </summary>
    static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);
}
