/*
 * Checks who may write what once a store is opened with the game's cloud side. SeedTeam first
 * builds team t1 through a store without rules, then each theory row makes one write as its own
 * user and states whether it must pass. Two further tests cover rules that depend on the other
 * members: handing on the leadership, and the limit on team size. The record builders at the end
 * serve both as seeds and as attempted writes, so changing a default there can turn an allowed row
 * into a refused one, or the reverse.
 */
using Zephan.CloudSide;
using Zephan.Services;

namespace Zephan.Tests.CloudSide;

/// <summary>The cloud's rules: each writer, each write, allowed or refused.</summary>
public abstract partial class StoreContract
{
    static readonly DocumentPath Team = Teams.Child("t1");
    static readonly DocumentPath Messages = CloudPaths.Messages("t1");
    /// <summary>
    /// One document for the whole team in its battle group. Each member's row is a map field named
    /// by user id, so a rule has to look at which fields a write changes, not just at the path.
    /// </summary>
    static readonly DocumentPath BattleTeam = DocumentPath.Parse("/Activity/TeamRank/RankTerms/Term00000105/NormalGroups/Group00000001/Teams/t1");

    /// <summary>
    /// A write still to be made: the row can't hold a store, since stores are opened inside the
    /// running test, so the test hands in the store and the callback.
    /// </summary>
    public delegate void Ask(IDocumentStore store, Action<WriteReply> done);

    /// <summary>
    /// Columns are the writer's id (null for a guest), a label, the write and whether it is
    /// allowed. Many neighbouring rows differ in one point only, which shows what the rule turns
    /// on. The request "ask" holds one life from "co": a gift from "lead" writes count 2 and givers
    /// co, lead, and passes, while a gift from "co" would list co twice and is refused. "nearly"
    /// holds 4 of 5, so the full gift must write 5 and set IsAccess to false in the same update.
    /// </summary>
    public static TheoryData<string?, string, Ask, bool> RuleCases => new()
    {
        { null, "a guest makes a team", (store, done) => store.Merge(Teams.Child("t2"), Map(("MemberNum", 1)), done), false },
        { "out", "a user makes a team", (store, done) => store.Merge(Teams.Child("t2"), Map(("MemberNum", 1), ("TeamName", "Owls")), done), true },
        { "out", "a user makes a team of five", (store, done) => store.Merge(Teams.Child("t2"), Map(("MemberNum", 5)), done), false },
        { "mem", "a member draws a new key", (store, done) => store.Merge(Team, Map(("Random", 12.5)), done), true },
        { "mem", "a member closes the team", (store, done) => store.Merge(Team, Map(("IsOpen", false)), done), false },
        { "lead", "the leader closes the team", (store, done) => store.Merge(Team, Map(("IsOpen", false)), done), true },
        { "lead", "the leader changes the count", (store, done) => store.Merge(Team, Map(("MemberNum", 9)), done), false },
        { "lead", "the leader renames the team", (store, done) => store.Merge(Team, Map(("TeamName", "Hawks")), done), false },
        { "lead", "the leader writes the whole record back", (store, done) => store.Set(Team, TeamRecord(("TeamDescription", "new")), done), true },
        { "lead", "a stale record with an old count", (store, done) => store.Set(Team, TeamRecord(("MemberNum", 2)), done), false },
        { "out", "an outsider draws a new key", (store, done) => store.Merge(Team, Map(("Random", 12.5)), done), false },
        { "lead", "the leader removes the team", (store, done) => store.Delete(Team, done), false },
        { "mem", "a member writes their level", (store, done) => store.Merge(Team.Child("MemberList").Child("mem"), Map(("CurrentLevel", 50)), done), true },
        { "mem", "a member makes themself leader", (store, done) => store.Merge(Team.Child("MemberList").Child("mem"), Map(("IsLeader", true)), done), false },
        { "mem", "a member counts their own help", (store, done) => store.Merge(Team.Child("MemberList").Child("mem"), Map(("HelpNum", 5)), done), false },
        { "mem", "a member writes another's record", (store, done) => store.Merge(Team.Child("MemberList").Child("lead"), Map(("CurrentLevel", 1)), done), false },
        { "out", "a user joins", (store, done) => store.Set(Team.Child("MemberList").Child("out"), Member("out", 10, leader: false), done), true },
        { "out", "a user joins as leader", (store, done) => store.Set(Team.Child("MemberList").Child("out"), Member("out", 10, leader: true), done), false },
        { "out", "a removed member's stale record comes back", (store, done) => store.Merge(Team.Child("MemberList").Child("out"), Member("out", 10, leader: false, joined: Noon.AddDays(-2)), done), false },
        { "out", "a progress write of one who is no member", (store, done) => store.Merge(Team.Child("MemberList").Child("out"), Map(("CurrentLevel", 11), ("LastUpdateTime", Noon)), done), false },
        { "out", "a user joins a team that is gone", (store, done) => store.Set(Teams.Child("t9").Child("MemberList").Child("out"), Member("out", 10, leader: false), done), false },
        { "co", "a co-leader kicks", (store, done) => store.Delete(Team.Child("MemberList").Child("mem"), done), true },
        { "mem", "a member kicks", (store, done) => store.Delete(Team.Child("MemberList").Child("co"), done), false },
        { "mem", "a member leaves", (store, done) => store.Delete(Team.Child("MemberList").Child("mem"), done), true },
        { "mem", "a member chats", (store, done) => store.Set(Messages.Child("m9"), Message("mem", 8), done), true },
        { "mem", "a member chats as another", (store, done) => store.Set(Messages.Child("m9"), Message("lead", 8), done), false },
        { "out", "an outsider chats", (store, done) => store.Set(Messages.Child("m9"), Message("out", 8), done), false },
        { "out", "a joiner posts the join notice", (store, done) => store.Set(Messages.Child("m9"), Message("out", 1), done), true },
        { "mem", "a member posts a kick notice", (store, done) => store.Set(Messages.Child("m9"), Message("mem", 3), done), false },
        { "co", "a co-leader posts a kick notice", (store, done) => store.Set(Messages.Child("m9"), Message("co", 3), done), true },
        { "lead", "a teammate gives a life", (store, done) => store.Update(Messages.Child("ask"), Gift("lead", "Lead"), done), true },
        { "lead", "a gift closes a full request", (store, done) => store.Update(Messages.Child("nearly"), Gift("lead", "Lead", full: true), done), true },
        { "lead", "a gift that leaves a full request open", (store, done) => store.Update(Messages.Child("nearly"), Gift("lead", "Lead"), done), false },
        { "co", "a second gift from one teammate", (store, done) => store.Update(Messages.Child("ask"), Gift("co", "Co"), done), false },
        { "lead", "a gift to a closed request", (store, done) => store.Update(Messages.Child("closed"), Map(("CurrentLifeNum", 1), ("SenderUUIDs", new[] { "lead" }), ("SenderNames", new[] { "Lead" })), done), false },
        { "out", "an outsider gives a life", (store, done) => store.Update(Messages.Child("ask"), Gift("out", "Out"), done), false },
        { "mem", "the author collects the names", (store, done) => store.Merge(Messages.Child("ask"), Map(("SenderNames", Array.Empty<string>())), done), true },
        { "mem", "the author closes the request", (store, done) => store.Merge(Messages.Child("ask"), Map(("IsAccess", false)), done), true },
        { "mem", "the author reopens a request", (store, done) => store.Merge(Messages.Child("closed"), Map(("IsAccess", true)), done), false },
        { "lead", "a leader reopens a request", (store, done) => store.Merge(Messages.Child("closed"), Map(("IsAccess", true)), done), false },
        { "mem", "a member closes a pack notice", (store, done) => store.Merge(Messages.Child("pack"), Map(("IsAccess", false)), done), true },
        { "mem", "a member closes another's chat line", (store, done) => store.Merge(Messages.Child("chat"), Map(("IsAccess", false)), done), false },
        { "co", "a co-leader closes another's request", (store, done) => store.Merge(Messages.Child("ask"), Map(("IsAccess", false)), done), true },
        { "lead", "a leader removes a message", (store, done) => store.Delete(Messages.Child("chat"), done), false },
        { "mem", "a member reports a line", (store, done) => store.Update(CloudPaths.ReportList, Map(("chat", Messages.Child("chat"))), done), true },
        { "mem", "a report that is not a reference", (store, done) => store.Update(CloudPaths.ReportList, Map(("chat", "spam")), done), false },
        { null, "a guest reports a line", (store, done) => store.Update(CloudPaths.ReportList, Map(("chat", Messages.Child("chat"))), done), false },
        { "mem", "a member writes the probe", (store, done) => store.Merge(CloudPaths.Probe, Map(("test", 1)), done), false },
        { "mem", "a member writes the team count", (store, done) => store.Merge(CloudPaths.TeamList, Map(("Count", 0)), done), false },
        { "mem", "a member writes their battle row", (store, done) => store.Merge(BattleTeam, Map(("SerialNumber", "0105_0001_01_0"), ("mem", Map(("MedalCount", 4)))), done), true },
        { "mem", "a member writes another's battle row", (store, done) => store.Merge(BattleTeam, Map(("co", Map(("MedalCount", 40)))), done), false },
        { "lead", "a leader marks a row deleted", (store, done) => store.Merge(BattleTeam, Map(("mem", Map(("MedalCount", 3), ("IsDeleted", true)))), done), true },
        { null, "a guest writes a race row", (store, done) => store.Merge(DocumentPath.Parse("/Activity/PersonRank/RankTerms/Term00000007/Groups/Group00000001"), Map(("1", Map(("MedalCount", 3)))), done), true },
    };

    /// <summary>
    /// A write is judged against the stored record. The leader may set the whole team again with
    /// MemberNum 3, as that equals the seeded value, but the same record with 2 is refused because
    /// it would change the count. Likewise a joiner's record with JoinInTime at noon passes, while
    /// one that joined two days earlier is refused.
    /// </summary>
    [Theory]
    [MemberData(nameof(RuleCases))]
    public void TheRulesJudgeEachWriteByWhatItChanges(string? writer, string write, Ask request, bool allowed)
    {
        _ = write;
        // Seeding has to come first: most rows write to, or are judged by, the team, members and
        // messages it makes.
        SeedTeam();
        var store = Store(writer, rules: true);
        // Read through a store without rules, so that the check does not depend on what the writer
        // may read.
        var before = Read(Store(), Team.Child("MemberList").Child("mem"));
        var reply = Answer<WriteReply>(done => request(store, done));
        Assert.Equal(allowed, reply.Succeeded);
        if (!allowed)
        {
            // The prefix tells a refusal by the rules from another failure, such as an update of a
            // missing document, which would also give Succeeded false.
            Assert.StartsWith("Permission denied", reply.Error);
            // A refused write must leave no trace; mem's record stands for this, as several
            // refused rows aim at it.
            Assert.Equal(before, Read(Store(), Team.Child("MemberList").Child("mem")));
        }
    }

    /// <summary>
    /// With "lead" gone, "co" at level 40 ranks above "mem" at level 20, so only "co" may be
    /// raised. The writer is the departed leader, who no longer has a member record, which shows
    /// that the permission does not rest on membership.
    /// </summary>
    [Fact]
    public void AnyoneMayMakeTheHighestMemberOfATeamWithoutALeaderItsLeader()
    {
        SeedTeam();
        // Deleted through a store without rules, so no rule or server step takes part and the team
        // is simply left without a leader.
        Write(done => Store().Delete(Team.Child("MemberList").Child("lead"), done));
        var leaver = Store("lead", rules: true);
        // Refused because "mem" is not the highest: 20 against 40.
        Assert.False(Answer<WriteReply>(done => leaver.Merge(Team.Child("MemberList").Child("mem"), Map(("IsLeader", true)), done)).Succeeded);
        Write(done => leaver.Merge(Team.Child("MemberList").Child("co"), Map(("IsLeader", true)), done));
        // Still refused now that the team has a leader again in "co".
        Assert.False(Answer<WriteReply>(done => leaver.Merge(Team.Child("MemberList").Child("mem"), Map(("IsLeader", true)), done)).Succeeded);
    }

    /// <summary>
    /// Fills the team to one below its capacity without rules, then lets two users join under them.
    /// The seed gives 3 members and the loop adds m4 up to m49, which is 46 more, so 49 are present
    /// when "fiftieth" joins and 50 when "late" tries.
    /// </summary>
    [Fact]
    public void ATeamTakesMembersUpToFiftyAndRefusesTheNext()
    {
        SeedTeam();
        // No rules here, so these joins are not judged and MemberNum stays at the seeded 3 while
        // the member list grows.
        var seed = Store("seed");
        for (var n = 4; n < CloudPaths.TeamCapacity; n++)
            Write(done => seed.Set(Team.Child("MemberList").Child($"m{n}"), Member($"m{n}", 10, leader: false), done));

        Write(done => Store("fiftieth", rules: true).Set(Team.Child("MemberList").Child("fiftieth"), Member("fiftieth", 10, leader: false), done));
        var late = Answer<WriteReply>(done => Store("late", rules: true).Set(Team.Child("MemberList").Child("late"), Member("late", 10, leader: false), done));
        Assert.StartsWith("Permission denied", late.Error);
        // The refused join must not leave a member record behind.
        Assert.Null(Read(Store(), Team.Child("MemberList").Child("late")));
        // The one join under rules brings the count from 3 to 50, so the number comes from
        // counting the member records; adding one to the stored value would have given 4.
        Assert.Equal(50L, Read(Store(), Team)!["MemberNum"]);
    }

    /// <summary>Team t1: leader "lead" (level 30), co-leader "co" (level 40), member "mem" (level 20), and a few messages.</summary>
    void SeedTeam()
    {
        // Without the cloud side nothing is judged, corrected or counted, so the records must
        // agree by hand: MemberNum 3 and CoLeaderNum 1 in TeamRecord match the three members
        // written below. Adding a member here means changing those numbers too.
        var seed = Store("seed");
        Write(done => seed.Set(Team, TeamRecord(), done));
        Write(done => seed.Set(Team.Child("MemberList").Child("lead"), Member("lead", 30, leader: true), done));
        Write(done => seed.Set(Team.Child("MemberList").Child("co"), Member("co", 40, leader: false, coLeader: true), done));
        Write(done => seed.Set(Team.Child("MemberList").Child("mem"), Member("mem", 20, leader: false), done));
        // Open, with one giver, so a gift from "lead" is new and one from "co" is a repeat.
        Write(done => seed.Set(Messages.Child("ask"), Request("mem", count: 1, givers: ["co"]), done));
        // Four lives out of five, so that one more gift fills it.
        Write(done => seed.Set(Messages.Child("nearly"), Request("mem", count: 4, givers: ["co", "a", "b", "c"]), done));
        // Starts as an open request, and the merged field then overrides IsAccess, so gifts and
        // reopening can be tried on a closed one.
        Write(done => seed.Set(Messages.Child("closed"), Request("mem", count: 0, givers: []).Merged(("IsAccess", false)), done));
        // Written by "co" so that "mem" closing it shows that this type does not need its author;
        // the chat line by "lead" is the contrast, where the same write by "mem" is refused.
        Write(done => seed.Set(Messages.Child("pack"), Message("co", 7), done));
        Write(done => seed.Set(Messages.Child("chat"), Message("lead", 8), done));
        // The report rows use Update, which fails on a missing document, so the list is there from
        // the start, empty.
        Write(done => seed.Set(CloudPaths.ReportList, Map(), done));
    }

    /// <summary>
    /// A full team record that agrees with the seeded members. Each call builds a new dictionary,
    /// so changes made for one row do not reach another.
    /// </summary>
    static Dictionary<string, object?> TeamRecord(params (string Name, object? Value)[] changes)
    {
        var team = Map(("TeamName", "Foxes"), ("TeamId", "t1"), ("MemberNum", 3), ("IconIndex", 4), ("IsOpen", true), ("JoinInLevel", 1),
            ("CoLeaderNum", 1), ("TeamScore", 0), ("Random", 50.0), ("TeamDescription", ""));
        // Assigning by name replaces a default or adds a new field; if a name is given twice, the
        // last value stays.
        foreach (var (name, value) in changes)
            team[name] = value;
        return team;
    }

    /// <summary>A member record as a join writes it: stamped at noon, having joined then unless <paramref name="joined"/> says when.</summary>
    static Dictionary<string, object?> Member(string user, int level, bool leader, bool coLeader = false, DateTime? joined = null) =>
        Map(("UUID", user), ("MemberName", user), ("CurrentLevel", level), ("IsLeader", leader), ("IsCoLeader", coLeader), ("IsMute", false),
            ("HelpNum", 0), ("JoinInTime", joined ?? Noon), ("LastUpdateTime", Noon));

    /// <summary>
    /// Open and stamped at noon, the clock's present time, so a row that posts it differs from the
    /// others only in author and type.
    /// </summary>
    static Dictionary<string, object?> Message(string author, int type) => Map(("RequesterUUID", author), ("RequesterName", author),
        ("MessageType", type), ("IsAccess", true), ("Timestamp", Noon));

    /// <summary>
    /// A message of type 0 with the life fields added. Giver names are the ids in capitals, so "co"
    /// is stored as "CO"; Gift spells out the same names, and the two must stay in step for a gift
    /// to look like an addition to the stored lists.
    /// </summary>
    static Dictionary<string, object?> Request(string author, int count, string[] givers) => Message(author, 0)
        .Merged(("CurrentLifeNum", count), ("TotalLifeNum", 5), ("SenderUUIDs", givers), ("SenderNames", givers.Select(giver => giver.ToUpperInvariant()).ToArray()));

    /// <summary>What a gift of one life writes onto the seeded requests.</summary>
    static Dictionary<string, object?> Gift(string giver, string name, bool full = false) => full
        ? Map(("CurrentLifeNum", 5), ("SenderUUIDs", new[] { "co", "a", "b", "c", giver }), ("SenderNames", new[] { "CO", "A", "B", "C", name }), ("IsAccess", false))
        : Map(("CurrentLifeNum", 2), ("SenderUUIDs", new[] { "co", giver }), ("SenderNames", new[] { "CO", name }), ("IsAccess", true));
}
