/*
 * Checks the follow-up work the cloud side does when a store opened with rules writes, or when
 * time passes: counting members and teams, clearing up after a removed team, resetting a kicked
 * member's save, summing battle medals and dropping old terms. Each test makes ordinary writes as
 * players and then reads back documents which those writes did not name, or values they did not
 * send. Write waits for its reply, so the reads that follow already see the finished work. Time
 * moves only through Advance on the shared fixed clock.
 */
using Zephan.CloudSide;
using Zephan.Services;

namespace Zephan.Tests.CloudSide;

/// <summary>The server's work, done inside the write that causes it, whoever writes.</summary>
public abstract partial class StoreContract
{
    /// <summary>
    /// Nothing is written by the test; opening with the cloud side is enough to make all three
    /// documents.
    /// </summary>
    [Fact]
    public void OpeningTheStoreMakesTheProbeTheTeamCountAndTheReportList()
    {
        var store = Store(rules: true);
        Assert.Equal(CloudPaths.ProbeValue, Read(store, CloudPaths.Probe)!["test"]);
        Assert.Equal(0L, Read(store, CloudPaths.TeamList)!["Count"]);
        Assert.Empty(Read(store, CloudPaths.ReportList)!);
    }

    /// <summary>
    /// Follows one team from founding to removal, with a message and a report added so that the
    /// clean-up has something to remove.
    /// </summary>
    [Fact]
    public void TheMemberCountIsRecountedAsMembersComeAndGoAndTheLastToLeaveTakesTheTeamAlong()
    {
        var (founder, joiner) = (Store("lead", rules: true), Store("mem", rules: true));
        // The team comes before its members, because a join to a team that does not exist is
        // refused.
        Write(done => founder.Merge(Team, TeamRecord(("MemberNum", 1)), done));
        Write(done => founder.Set(Team.Child("MemberList").Child("lead"), Member("lead", 30, leader: true), done));
        Write(done => joiner.Set(Team.Child("MemberList").Child("mem"), Member("mem", 20, leader: false), done));
        // Two members and one team. The founder wrote MemberNum 1 and nobody wrote 2, so the
        // second join caused the recount.
        Assert.Equal((2L, 1L), (Read(founder, Team)!["MemberNum"], Read(founder, CloudPaths.TeamList)!["Count"]));

        Write(done => joiner.Set(Messages.Child("line"), Message("mem", 8), done));
        Write(done => joiner.Update(CloudPaths.ReportList, Map(("line", Messages.Child("line"))), done));
        // The leader leaving does not end the team while "mem" is still in it.
        Write(done => founder.Delete(Team.Child("MemberList").Child("lead"), done));
        Assert.Equal(1L, Read(founder, Team)!["MemberNum"]);

        // The last member goes, and with this one delete the team, its messages, the report on its
        // line and its place in the team count must all go.
        Write(done => joiner.Delete(Team.Child("MemberList").Child("mem"), done));
        Assert.Null(Read(founder, Team));
        Assert.Empty(Ids(founder, DocumentQuery.On(Messages)));
        Assert.Empty(Read(founder, CloudPaths.ReportList)!);
        Assert.Equal(0L, Read(founder, CloudPaths.TeamList)!["Count"]);
    }

    /// <summary>
    /// Looks on both sides of the limit: after 9 minutes the empty team is still there, and after 9
    /// + 2 = 11 it is gone. Team t2 is just as old but has a member, so it shows that age alone
    /// does not remove a team.
    /// </summary>
    [Fact]
    public void ATeamThatGotNoMemberWithinTenMinutesIsRemoved()
    {
        var store = Store("lead", rules: true);
        Write(done => store.Merge(Team, TeamRecord(("MemberNum", 1)), done));
        Write(done => store.Merge(Teams.Child("t2"), TeamRecord(("MemberNum", 1), ("TeamId", "t2")), done));
        Write(done => store.Set(Teams.Child("t2").Child("MemberList").Child("lead"), Member("lead", 30, leader: true), done));
        Advance(TimeSpan.FromMinutes(9));
        Frame();
        Assert.NotNull(Read(store, Team));

        Advance(TimeSpan.FromMinutes(2));
        Frame();
        Assert.Null(Read(store, Team));
        Assert.NotNull(Read(store, Teams.Child("t2")));
        Assert.Equal(1L, Read(store, CloudPaths.TeamList)!["Count"]);
    }

    /// <summary>
    /// The leader is refused a read of the save, yet deleting the member changes it, so the change
    /// is made with the cloud's own access and not the writer's.
    /// </summary>
    [Fact]
    public void AKickedMembersSaveForgetsTheTeamThoughTheKickerCannotReadIt()
    {
        SeedTeam();
        var kicked = Store("mem", rules: true);
        var save = CloudPaths.Saves.Child("mem");
        Write(done => kicked.Set(save, Map(("BaseInfo", Map(("TeamID", "t1"), ("Level", 25)))), done));
        var leader = Store("lead", rules: true);
        Assert.False(Answer<DocumentReply>(done => leader.Get(save, done)).Succeeded);

        Write(done => leader.Delete(Team.Child("MemberList").Child("mem"), done));
        // Only TeamID is reset; Level beside it must stay 25, so the save's BaseInfo is not
        // replaced as a whole.
        Assert.Equal(Map(("TeamID", ""), ("Level", 25L)), Read(kicked, save)!["BaseInfo"]);
    }

    /// <summary>
    /// A member's row counts unless it is marked IsDeleted or LeaveTeamDuringBattle, and the sum
    /// appears as MedalCount in the team's row of the group document.
    /// </summary>
    [Fact]
    public void ATeamsShieldsInItsGroupAreTheSumOfItsMembersRowsThatStillCount()
    {
        SeedTeam();
        // Two steps up from the team's document: first the Teams collection, then the group
        // document that holds it.
        var group = BattleTeam.Parent!.Value.Parent!.Value;
        var (leader, member) = (Store("lead", rules: true), Store("mem", rules: true));
        Write(done => leader.Merge(group, Map(("1", Map(("TeamId", "t1"), ("TeamName", "Foxes"), ("MedalCount", 7)))), done));
        // The leader sent 7, but no member row exists yet, so the sum of 0 takes its place.
        Assert.Equal(0L, new DocumentSnapshot(group, Read(leader, group)).Get("1", "MedalCount"));

        Write(done => leader.Merge(BattleTeam, Map(("lead", Map(("MedalCount", 7), ("IsDeleted", false)))), done));
        Write(done => member.Merge(BattleTeam, Map(("mem", Map(("MedalCount", 5), ("IsDeleted", false)))), done));
        Write(done => Store("co", rules: true).Merge(BattleTeam, Map(("co", Map(("MedalCount", 9), ("LeaveTeamDuringBattle", true)))), done));
        var reply = Answer<WriteReply>(done => member.Merge(BattleTeam, Map(("mem", Map(("MedalCount", 6)))), done));
        Assert.True(reply.Succeeded);
        // 7 from "lead" and 6 from "mem", whose earlier 5 was replaced; the 9 of "co" is left out
        // because that row is marked as having left.
        Assert.Equal(13L, new DocumentSnapshot(group, Read(member, group)).Get("1", "MedalCount"));

        // Marking the row deleted is a write to the team's document, so the sum is taken again: 13
        // - 6 = 7.
        Write(done => leader.Merge(BattleTeam, Map(("mem", Map(("IsDeleted", true)))), done));
        Assert.Equal(7L, new DocumentSnapshot(group, Read(member, group)).Get("1", "MedalCount"));
    }

    /// <summary>
    /// Term 10 reaches back to 10 - 8 = 2, so 2 and 1 go while 9 stays.
    /// </summary>
    [Fact]
    public void ANewTermTakesTheTermsEightBackAndOlderAlongWithAllUnderThem()
    {
        var store = Store(rules: true);
        var terms = DocumentPath.Parse("/Activity/PersonRank/RankTerms");
        foreach (var term in new[] { 1, 2, 9 })
        {
            Write(done => store.Merge(terms.Child(TeamBattle.TermId(term)), Map(("TotalPlayerNumber", 1)), done));
            // A group under each term, to see that a removed term takes its nested documents with
            // it.
            Write(done => store.Merge(terms.Child(TeamBattle.TermId(term)).Child("Groups").Child("Group00000001"), Map(("1", Map(("MedalCount", 1)))), done));
        }

        Write(done => store.Merge(terms.Child(TeamBattle.TermId(10)), Map(("TotalPlayerNumber", 1)), done));
        Assert.Equal(["Term00000009", "Term00000010"], Ids(store, DocumentQuery.On(terms)));
        // The term's own document being gone does not prove this, so the nested collection is
        // queried by itself.
        Assert.Empty(Ids(store, DocumentQuery.On(terms.Child(TeamBattle.TermId(2)).Child("Groups"))));
        Assert.Single(Ids(store, DocumentQuery.On(terms.Child(TeamBattle.TermId(9)).Child("Groups"))));
    }
}
