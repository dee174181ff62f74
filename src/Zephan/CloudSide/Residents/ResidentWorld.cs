using Zephan.Services;
using Zephan.Teams;

namespace Zephan.CloudSide;

/// <summary>
/// The other players of a cloud file: simulated residents who live through the day minute by minute, acting only
/// through the store, each as itself and under the cloud's rules. What they write carries "Resident": true. Their work
/// comes in steps: after each step the driver waits for the store's answers, so a tool runs them as fast as the store
/// answers and a game a slice a frame. The world's seed and the minute decide every choice and id.
/// </summary>
public sealed partial class ResidentWorld : IDisposable
{
    public static readonly DocumentPath StatePath = DocumentPath.Parse("/World/State");

    /// <summary>Which process runs the residents now: kept apart from the world, since it names a process.</summary>
    public static readonly DocumentPath ClaimPath = DocumentPath.Parse("/World/Claim");

    static readonly DocumentPath Devices = DocumentPath.Parse("/World/State/Devices");

    const int ResidentsPerDevice = 100;

    readonly IDocumentStore store;
    readonly Action close;
    readonly ResidentWords words;
    readonly Dictionary<string, string> teamLanguages = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> teamNames = new(StringComparer.Ordinal);
    string? acting;
    int outstanding;

    ResidentWorld(IDocumentStore store, Action close, ResidentWords words) => (this.store, this.close, this.words) = (store, close, words);

    public List<Resident> Residents { get; } = [];

    public long Seed { get; private set; }

    /// <summary>The last minute that the residents have lived; it never goes back.</summary>
    public DateTime Time { get; private set; }

    /// <summary>Whether the file held a world when it was opened, or one was made.</summary>
    public bool Exists { get; private set; }

    /// <summary>Writes that the rules refused: a resident that breaks them is a fault of the world.</summary>
    public List<string> Refusals { get; } = [];

    /// <summary>Writes that failed for another reason, such as a player's change coming first.</summary>
    public int Failures { get; private set; }

    /// <summary>The first of those failures, for the tools to show.</summary>
    public List<string> FailureNotes { get; } = [];

    const int FailureNotesKept = 5;

    /// <summary>Whether every request of the last step has been answered.</summary>
    public bool Ready => outstanding == 0;

    /// <summary>The residents of a cloud file, or of a cloud server given by its address. The device's switches do not reach them.</summary>
    /// <param name="side">The cloud's side that judges them; the game's own unless a test gives another.</param>
    public static ResidentWorld OnFile(string file, ResidentWords words, ICloudSide? side = null)
    {
        ResidentWorld? world = null;
        string? Acting() => world!.acting;
        side ??= new GameCloud();
        if (PostgresAddress.IsAddress(file))
        {
            var server = PostgresDocumentStore.On(PostgresAddress.Parse(file), Acting, side);
            server.Conditions.Independent = true;
            return world = new ResidentWorld(server, server.Close, words);
        }

        var store = LocalDocumentStore.OnFile(file, Acting, side);
        store.Conditions.Independent = true;
        return world = new ResidentWorld(store, store.Close, words);
    }

    public void Dispose() => close();

    /// <summary>Reads the world of the file, if it holds one.</summary>
    public IEnumerable<bool> Load()
    {
        var state = Read(StatePath);
        yield return true;
        if (state.Value.Snapshot?.Data is not { } fields)
            yield break;

        Seed = fields.GetValueOrDefault("Seed") as long? ?? 0;
        Time = fields.GetValueOrDefault("Time") as DateTime? ?? DateTime.UnixEpoch;
        if (fields.GetValueOrDefault("TeamLanguages") is IReadOnlyDictionary<string, object?> languages)
        {
            foreach (var (team, language) in languages)
                teamLanguages[team] = language as string ?? "en";
        }

        if (fields.GetValueOrDefault("TeamNames") is IReadOnlyDictionary<string, object?> names)
        {
            foreach (var (team, name) in names)
                teamNames[team] = name as string ?? "";
        }

        var devices = Query(DocumentQuery.On(Devices));
        yield return true;
        foreach (var device in devices.Value.Snapshot?.Documents ?? [])
        {
            foreach (var map in device.Data!.Values.OfType<IReadOnlyDictionary<string, object?>>())
                Residents.Add(Resident.FromMap(map));
        }

        Residents.Sort((a, b) => a.Index.CompareTo(b.Index));
        Exists = Residents.Count > 0;
    }

    /// <summary>Takes or renews the claim to run the residents, unless another process holds it.</summary>
    public void Claim(string owner, DateTime realNow, TimeSpan lease, Action<bool> done)
    {
        outstanding++;
        store.Transact(ClaimPath, claim =>
        {
            var held = claim.Get("Owner") as string is { } other && other != owner && claim.Get("Until") as DateTime? > realNow;
            return held ? (null, false) : (DocumentWrite.Set(new Dictionary<string, object?> { ["Owner"] = owner, ["Until"] = realNow + lease }), true);
        }, reply =>
        {
            outstanding--;
            done(reply.Succeeded && reply.Result);
        });
    }

    /// <summary>Keeps what the residents' devices remember, and the world's time.</summary>
    public IEnumerable<bool> Save()
    {
        var languages = teamLanguages.ToDictionary(pair => pair.Key, pair => (object?)pair.Value);
        Write(null, "the world", (db, done) => db.Set(StatePath, new Dictionary<string, object?>
        {
            ["Seed"] = Seed,
            ["Time"] = Time,
            ["TeamLanguages"] = languages,
            ["Resident"] = true,
        }, done));
        foreach (var chunk in Residents.Chunk(ResidentsPerDevice))
        {
            var device = Devices.Child($"Device{chunk[0].Index / ResidentsPerDevice:D2}");
            var fields = chunk.ToDictionary(resident => resident.Id, resident => (object?)resident.ToMap());
            fields["Resident"] = true;
            Write(null, "a device", (db, done) => db.Set(device, fields, done));
        }

        yield return true;
    }

    // What a resident asks is asked as that resident: the store takes who asks when the request is made.
    void Write(Resident? resident, string what, Action<IDocumentStore, Action<WriteReply>> request)
    {
        acting = resident?.Id;
        outstanding++;
        request(store, reply =>
        {
            outstanding--;
            Heard(reply.Succeeded, reply.Error, what);
        });
        acting = null;
    }

    Answer<DocumentReply> Read(DocumentPath path, Resident? resident = null)
    {
        var answer = new Answer<DocumentReply>();
        acting = resident?.Id;
        outstanding++;
        store.Get(path, reply =>
        {
            outstanding--;
            answer.Value = reply;
        });
        acting = null;
        return answer;
    }

    Answer<QueryReply> Query(DocumentQuery query, Resident? resident = null)
    {
        var answer = new Answer<QueryReply>();
        acting = resident?.Id;
        outstanding++;
        store.Query(query, reply =>
        {
            outstanding--;
            answer.Value = reply;
        });
        acting = null;
        return answer;
    }

    Answer<TransactionReply<T>> Transact<T>(Resident resident, string what, DocumentPath path, Func<DocumentSnapshot, (DocumentWrite? Write, T Result)> body)
    {
        var answer = new Answer<TransactionReply<T>>();
        acting = resident.Id;
        outstanding++;
        store.Transact(path, body, reply =>
        {
            outstanding--;
            answer.Value = reply;
            Heard(reply.Succeeded, reply.Error, what);
        });
        acting = null;
        return answer;
    }

    void Heard(bool succeeded, string? error, string what)
    {
        if (succeeded)
            return;
        if (error?.StartsWith("Permission denied", StringComparison.Ordinal) == true)
            Refusals.Add($"{what}: {error}");
        else if (++Failures <= FailureNotesKept)
            FailureNotes.Add($"{what}: {error}");
    }

    static Dictionary<string, object?> Marked(Dictionary<string, object?> fields)
    {
        fields["Resident"] = true;
        return fields;
    }

    WorldDice DiceFor(DateTime minute, long salt) => new(Seed, (long)(minute - DateTime.UnixEpoch).TotalMinutes * 8192 + salt);

    /// <summary>The member record that a resident writes of itself, in the layout that the team records read.</summary>
    static Dictionary<string, object?> MemberRecord(Resident resident, DateTime joined, DateTime now) => Marked(new TeamMemberInfo
    {
        UUID = resident.Id,
        MemberName = resident.Name,
        CurrentLevel = Math.Min(resident.Level, TeamMemberInfo.MaxLevel),
        HelpNum = 0,
        IsLeader = resident.IsLeader,
        IsCoLeader = false,
        JoinInTime = joined,
        IsZephanPassActivated = resident.HasPass,
        IsMute = false,
        LastUpdateTime = now,
        PeekRankScore = 0,
        HeadIconIndex = resident.HeadIcon,
    }.ToMap());

    static Dictionary<string, object?> Message(Resident resident, TeamMessageType type, string id, DateTime now, string? content = null)
    {
        var message = new TeamMessage
        {
            MessageType = type,
            MessageID = id,
            RequesterUUID = resident.Id,
            RequesterName = resident.Name,
            Timestamp = now,
            IsAccess = true,
            IsZephanPassActivated = resident.HasPass,
            MessageContent = content,
        };
        if (type == TeamMessageType.RequestLives)
        {
            message.TotalLifeNum = resident.HasPass ? TeamMessage.LivesAskedWithPass : TeamMessage.LivesAsked;
            (message.SenderUUIDs, message.SenderNames) = ([], []);
        }

        return Marked(message.ToMap());
    }

    /// <summary>What a request will answer, once the store has.</summary>
    sealed class Answer<T> where T : struct
    {
        public T Value { get; set; }
    }
}
