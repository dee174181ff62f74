using Zephan.Services;
using Zephan.Teams;

namespace Zephan.CloudSide;

/// <summary>A new world: its residents and the teams they have already made.</summary>
public sealed partial class ResidentWorld
{
    public const int ResidentCount = 1000;
    public const int TeamCount = 66;

    /// <summary>The highest level a resident starts at: some are past the member records' cap.</summary>
    const int TopLevel = 4300;

    /// <summary>The level from which a player may join a team, unless the remote configuration says otherwise.</summary>
    public const int TeamLevel = 21;

    const double PassShare = 0.2, OpenShare = 0.85;
    const int BadgeCount = 29, HeadIconCount = 6;

    /// <summary>Makes a world of <see cref="ResidentCount"/> residents and <see cref="TeamCount"/> teams, living from <paramref name="start"/>.</summary>
    public IEnumerable<bool> Create(long seed, DateTime start)
    {
        (Seed, Time, Exists) = (seed, start, true);
        var dice = new WorldDice(seed, -1);
        var codes = words.Codes;
        for (var index = 0; index < ResidentCount; index++)
        {
            var language = dice.Pick(codes);
            var name = dice.Pick(words.Languages[language].Names);
            var pace = 20 + dice.Below(160);
            Residents.Add(new Resident
            {
                Id = dice.Id(28),
                Index = index,
                Language = language,
                Name = dice.Chance(0.3) ? $"{name}{1 + dice.Below(99)}" : name,
                Level = 1 + (int)(TopLevel * Math.Pow(dice.Fraction(), 1.6)),
                HasPass = dice.Chance(PassShare),
                HeadIcon = 1 + dice.Below(HeadIconCount),
                Pace = pace,
                NextSession = start.AddMinutes(dice.Below(pace)),
            });
        }

        var eligible = Residents.Where(resident => resident.Level >= TeamLevel).ToList();
        var next = 0;
        var usedNames = new HashSet<string>(StringComparer.Ordinal);
        for (var team = 0; team < TeamCount && next < eligible.Count; team++)
        {
            var size = team == 0 ? TeamInfo.FullMemberNum : 4 + dice.Below(13);
            var members = eligible.Skip(next).Take(size).ToList();
            next += members.Count;
            Found(members[0], start.AddDays(-1 - dice.Below(30)), dice, usedNames, open: team == 0 || dice.Chance(OpenShare));
            foreach (var member in members.Skip(1))
                Join(member, members[0].TeamId, start.AddHours(-dice.Below(24 * 20)));
            yield return true;
        }

        foreach (var step in Save())
            yield return step;
    }

    /// <summary>
    /// A resident makes a team and leads it, as the team screens do: the record, its first member, a notice, a key. The
    /// store takes requests in the order made, so none waits for the one before.
    /// </summary>
    void Found(Resident founder, DateTime when, WorldDice dice, HashSet<string> usedNames, bool open)
    {
        var language = words.Languages[founder.Language];
        var name = dice.Pick(language.Teams);
        for (var number = 2; !usedNames.Add(name); number++)
            name = $"{dice.Pick(language.Teams)} {number}";
        var teamId = dice.Guid();
        var joinLevel = dice.Fraction() switch
        {
            < 0.7 => 1,
            < 0.9 => 50 * (1 + dice.Below(10)),
            _ => 1000 * (1 + dice.Below(3)),
        };
        var team = new TeamInfo
        {
            TeamName = name,
            MemberNum = 1,
            IconIndex = 1 + dice.Below(BadgeCount),
            TeamDescription = dice.Pick(language.Descriptions),
            TeamScore = 0,
            TeamId = teamId,
            TeamRankSerialNumber = "",
            IsAdvancedGroup = false,
            IsOpen = open,
            JoinInLevel = joinLevel,
            CoLeaderNum = 0,
            Random = TeamInfo.NewTeamRandom,
        };
        var path = CloudPaths.Teams.Child(teamId);
        Write(founder, "a new team", (db, done) => db.Merge(path, Marked(team.ToMap()), done));

        (founder.TeamId, founder.IsLeader) = (teamId, true);
        teamLanguages[teamId] = founder.Language;
        teamNames[teamId] = name;
        Write(founder, "a founder", (db, done) => db.Set(CloudPaths.Members(teamId).Child(founder.Id), MemberRecord(founder, when, when), done));

        Post(founder, TeamMessageType.JoinInNotify, when, dice);
        Write(founder, "a team's key", (db, done) => db.Merge(path, Marked(new() { ["Random"] = Math.Round(dice.Fraction() * 100, 3) }), done));
    }

    /// <summary>A resident joins a team: its member record, then the join notice.</summary>
    void Join(Resident resident, string teamId, DateTime when)
    {
        (resident.TeamId, resident.IsLeader) = (teamId, false);
        Write(resident, "a joining member", (db, done) => db.Set(CloudPaths.Members(teamId).Child(resident.Id), MemberRecord(resident, when, when), done));
        Post(resident, TeamMessageType.JoinInNotify, when, DiceFor(when, resident.Index));
    }

    void Post(Resident resident, TeamMessageType type, DateTime when, WorldDice dice, string? content = null)
    {
        var id = dice.Id();
        var message = Message(resident, type, id, when, content);
        Write(resident, $"a {type}", (db, done) => db.Set(CloudPaths.Messages(resident.TeamId).Child(id), message, done));
    }
}
