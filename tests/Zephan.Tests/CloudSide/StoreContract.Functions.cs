/*
 * Calls cloud functions by name with a map of arguments, through what OpenFunctions opens on the
 * same data as the store. The search test first writes teams with the store; the failure cases
 * need none. A reply carries Data on success and a Code on failure, and the tests check both
 * sides.
 */
using Zephan.CloudSide;
using Zephan.Services;

namespace Zephan.Tests.CloudSide;

/// <summary>The callable functions, and the team search among them.</summary>
public abstract partial class StoreContract
{
    [Fact]
    public void ATeamSearchFindsPartsOfNamesInAnyCaseThoseThatStartWithItFirst()
    {
        var store = Store();
        foreach (var (id, name) in new[] { ("t1", "Red Foxes"), ("t2", "foxglove"), ("t3", "The Fox"), ("t4", "Fox Two"), ("t5", "Bears") })
            Write(done => store.Set(Teams.Child(id), SearchableTeam(id, name), done));
        var unreadable = SearchableTeam("t6", "Fox den");
        // A team without this field is left out of the reply, though the name Fox den matches the
        // search.
        unreadable.Remove("JoinInLevel");
        Write(done => store.Set(Teams.Child("t6"), unreadable, done));

        var functions = OpenFunctions(new GameCloud());
        var reply = Answer<FunctionReply>(done => functions.Call(TeamSearch.Name, Map(("teamName", "FOX")), done));
        Assert.True(reply.Succeeded, reply.Error);
        // Fox Two and foxglove start with the search text and come first, then Red Foxes and The
        // Fox, each pair in alphabetical order without regard to case. The order of the keys
        // carries this ranking.
        Assert.Equal(["t4", "t2", "t1", "t3"], reply.Data!.Keys);
        var team = (IReadOnlyDictionary<string, object?>)reply.Data["t1"]!;
        // The reply drops the member list, which is why SearchableTeam writes one: its absence
        // here then proves something.
        Assert.Equal(("Red Foxes", false), (team["TeamName"], team.ContainsKey("TeamMembers")));

        var none = Answer<FunctionReply>(done => functions.Call(TeamSearch.Name, Map(("teamName", "")), done));
        Assert.Equal((true, 0), (none.Succeeded, none.Data!.Count));
    }

    /// <summary>
    /// The last case has a known function and a proper argument, so being offline is the sole cause
    /// of its failure.
    /// </summary>
    public static TheoryData<string, Dictionary<string, object?>, bool, string> FailedCalls => new()
    {
        { TeamSearch.Name, Map(), false, "bad-argument" },
        { TeamSearch.Name, Map(("teamName", 3)), false, "bad-argument" },
        { "getTeamsEverywhere", Map(("teamName", "x")), false, "no-such-function" },
        { TeamSearch.Name, Map(("teamName", "x")), true, "offline" },
    };

    [Theory]
    [MemberData(nameof(FailedCalls))]
    public void ACallThatCannotBeAnsweredFailsWithItsCode(string name, Dictionary<string, object?> data, bool offline, string code)
    {
        var functions = OpenFunctions(new GameCloud());
        functions.Conditions.Offline = offline;
        var reply = Answer<FunctionReply>(done => functions.Call(name, data, done));
        Assert.Equal((false, code), (reply.Succeeded, reply.Code));
    }

    static Dictionary<string, object?> SearchableTeam(string id, string name) => Map(("TeamName", name), ("TeamId", id), ("IsOpen", true),
        ("MemberNum", 3), ("CoLeaderNum", 0), ("IconIndex", 2), ("TeamScore", 0), ("JoinInLevel", 1), ("TeamMembers", new List<object?>()));
}
