namespace Zephan.CloudSide;

/// <summary>
/// One simulated player of the cloud: who it is and what its own device remembers. It is no account, so the account
/// chooser never lists it; it acts only through the store, as itself.
/// </summary>
public sealed class Resident
{
    public required string Id { get; init; }

    public required string Name { get; init; }

    public required string Language { get; init; }

    public required int Index { get; init; }

    public int Level { get; set; }

    public bool HasPass { get; set; }

    public int HeadIcon { get; set; }

    /// <summary>The level up to which its wins are counted in a team's score, as a device keeps it.</summary>
    public int ScoredLevel { get; set; }

    /// <summary>Minutes between two of its sessions, on average.</summary>
    public int Pace { get; set; }

    public string TeamId { get; set; } = "";

    public bool IsLeader { get; set; }

    public DateTime NextSession { get; set; }

    public DateTime LastRequest { get; set; } = DateTime.UnixEpoch;

    /// <summary>Its row in the person race: the term and its serial number there, 0 for none.</summary>
    public int PersonTerm { get; set; }

    public int PersonSerial { get; set; }

    public int PersonMedals { get; set; }

    /// <summary>Its seat in the league: the term, the serial number's text, and its medals there.</summary>
    public int LeagueTerm { get; set; }

    public string LeagueSerial { get; set; } = "";

    public int LeagueMedals { get; set; }

    /// <summary>The team battle's term it has written a row in, and its shields there.</summary>
    public int BattleTerm { get; set; }

    public int BattleMedals { get; set; }

    public Dictionary<string, object?> ToMap() => new()
    {
        [nameof(Id)] = Id,
        [nameof(Name)] = Name,
        [nameof(Language)] = Language,
        [nameof(Index)] = (long)Index,
        [nameof(Level)] = (long)Level,
        [nameof(HasPass)] = HasPass,
        [nameof(HeadIcon)] = (long)HeadIcon,
        [nameof(ScoredLevel)] = (long)ScoredLevel,
        [nameof(Pace)] = (long)Pace,
        [nameof(TeamId)] = TeamId,
        [nameof(IsLeader)] = IsLeader,
        [nameof(NextSession)] = NextSession,
        [nameof(LastRequest)] = LastRequest,
        [nameof(PersonTerm)] = (long)PersonTerm,
        [nameof(PersonSerial)] = (long)PersonSerial,
        [nameof(PersonMedals)] = (long)PersonMedals,
        [nameof(LeagueTerm)] = (long)LeagueTerm,
        [nameof(LeagueSerial)] = LeagueSerial,
        [nameof(LeagueMedals)] = (long)LeagueMedals,
        [nameof(BattleTerm)] = (long)BattleTerm,
        [nameof(BattleMedals)] = (long)BattleMedals,
    };

    public static Resident FromMap(IReadOnlyDictionary<string, object?> map) => new()
    {
        Id = map[nameof(Id)] as string ?? "",
        Name = map[nameof(Name)] as string ?? "",
        Language = map[nameof(Language)] as string ?? "en",
        Index = Whole(map, nameof(Index)),
        Level = Whole(map, nameof(Level)),
        HasPass = map.GetValueOrDefault(nameof(HasPass)) is true,
        HeadIcon = Whole(map, nameof(HeadIcon)),
        ScoredLevel = Whole(map, nameof(ScoredLevel)),
        Pace = Whole(map, nameof(Pace)),
        TeamId = map.GetValueOrDefault(nameof(TeamId)) as string ?? "",
        IsLeader = map.GetValueOrDefault(nameof(IsLeader)) is true,
        NextSession = map.GetValueOrDefault(nameof(NextSession)) as DateTime? ?? DateTime.UnixEpoch,
        LastRequest = map.GetValueOrDefault(nameof(LastRequest)) as DateTime? ?? DateTime.UnixEpoch,
        PersonTerm = Whole(map, nameof(PersonTerm)),
        PersonSerial = Whole(map, nameof(PersonSerial)),
        PersonMedals = Whole(map, nameof(PersonMedals)),
        LeagueTerm = Whole(map, nameof(LeagueTerm)),
        LeagueSerial = map.GetValueOrDefault(nameof(LeagueSerial)) as string ?? "",
        LeagueMedals = Whole(map, nameof(LeagueMedals)),
        BattleTerm = Whole(map, nameof(BattleTerm)),
        BattleMedals = Whole(map, nameof(BattleMedals)),
    };

    static int Whole(IReadOnlyDictionary<string, object?> map, string name) => (int)(map.GetValueOrDefault(name) as long? ?? 0);
}
