using Zephan.CloudSide;
using Zephan.Core;
using Zephan.Map;
using Zephan.Services;

namespace Zephan.Tools;

/// <summary>
/// A monkey's place in a cloud file with residents, perhaps beside another game: its profile, its account, the moment it
/// starts at, and the team that it joins before it plays.
/// </summary>
public sealed record MonkeyCloud(string File, string Profile, DateTime Now, string Account, string? Team = null)
{
    /// <summary>The moment at which <see cref="MakeWorld"/> leaves its residents.</summary>
    public static readonly DateTime WorldTime = new(2026, 3, 2, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Signs in, and joins the team if one is given, as a player does before the play proper; or, alone, perhaps leaves
    /// signing in to the play, as a player who has not yet got round to it. One who has signed in already only joins.
    /// </summary>
    public void Arrive(TestGame game, bool signsIn = true)
    {
        if (signsIn)
            SignIn(game);
        if (Team is null)
            return;

        bool? joined = null;
        GameManager.Team.JoinATeamWithTeamID(Team, done => joined = done);
        game.WaitUntil(() => joined is not null, what: $"joining {Team}");
    }

    void SignIn(TestGame game)
    {
        // The day's greetings are closed on the way to the settings, as a player who wants to sign in would. One that comes
        // up as the settings' tab is tapped takes the tap, and the tab is tapped again once it is closed. A guide that holds
        // the map for the one button it points at, as the balloon rise's after its greeting, is followed there.
        game.WaitUntil(() =>
        {
            if (TestGame.IsOnSettings)
                return true;
            if (TestGame.ControlsInReach().FirstOrDefault(control => control.Node.Name is "Close" or "Collect" or "Continue" or "Claim")
                is { Node: not null } way)
                game.Tap(way.Place).Wait(1);
            else if (TestGame.ControlsInReach().ToList() is [var only] && only.Node.GetAbove<UI.CommonGuideMenu>() is not null)
                game.Tap(only.Place).Wait(1);
            else if (game.Procedure == "ProcedureMapPlaying" && MapAreaManager.Instance is { Status: MapAreaState.Static }
                && TestGame.ControlsInReach().FirstOrDefault(control => control.Node.Name == "SettingsTab") is { Node: not null } tab)
                game.Tap(tab.Place);
            return false;
        }, 60, "the settings");
        game.SignIn(Account).Tap("LoginSuccessPopup/Continue").Wait(1);
    }

    /// <summary>
    /// Makes the world of residents in a new file, that copies of it start from: always the same one, so that a run's own
    /// seed repeats it.
    /// </summary>
    public static void MakeWorld(string file) => WorldRun.Live(file, hours: 2, seed: 1, WorldTime).Dispose();

    /// <summary>
    /// The hours in which every resident plays at least once, as they do before a player arrives: past their longest
    /// pause between two sessions.
    /// </summary>
    const int LivedHours = 5;

    /// <summary>
    /// The residents of a copy of the world jump to a few hours before <paramref name="start"/> and live those hours, so
    /// that a pair arrives in a world under way: teams that have entered the team battle under way, say, as it is for a
    /// player who opens the game on the battle's second day.
    /// </summary>
    public static void LiveBefore(string file, DateTime start)
    {
        WorldRun.Live(file, hours: 0, seed: 1, start - TimeSpan.FromHours(LivedHours)).Dispose();
        WorldRun.Live(file, hours: 0, seed: 1, start).Dispose();
    }

    /// <summary>A cloud file, and the logs beside it while it is open.</summary>
    static readonly string[] Endings = ["", "-wal", "-shm"];

    /// <summary>A copy of a world's file, for one run to change.</summary>
    public static void Copy(string world, string into)
    {
        foreach (var ending in Endings)
        {
            if (System.IO.File.Exists(world + ending))
                System.IO.File.Copy(world + ending, into + ending, overwrite: true);
        }
    }

    /// <summary>A cloud file that a run has done with, and its logs.</summary>
    public static void Delete(string file)
    {
        foreach (var ending in Endings)
            System.IO.File.Delete(file + ending);
    }

    /// <summary>
    /// An open team of the world with room for <paramref name="players"/> more, chosen by the seed; with
    /// <paramref name="below"/>, one led by its leader alone whose other members are all of lower levels, if there is such
    /// a team.
    /// </summary>
    public static string RoomyTeam(string file, int players, long seed, int? below = null)
    {
        var store = LocalDocumentStore.OnFile(file, () => null, new GameCloud());
        try
        {
            var roomy = (Ask(store, DocumentQuery.On(CloudPaths.Teams).Where("IsOpen", FilterOperator.Equal, true)) ?? [])
                .Where(team => team.Get("MemberNum") is long members && members + players <= Teams.TeamInfo.FullMemberNum
                    && team.Get("JoinInLevel") is not (> (long)ResidentWorld.TeamLevel))
                .Select(team => team.Id).Order(StringComparer.Ordinal).ToList();
            if (below is { } level)
            {
                var lower = roomy.Where(team => Ask(store, DocumentQuery.On(CloudPaths.Members(team)))?
                    .All(member => member.Get("IsLeader") is true
                        || member.Get("IsCoLeader") is not true && member.Get("CurrentLevel") is long current && current < level) is true).ToList();
                if (lower.Count > 0)
                    roomy = lower;
            }

            return roomy.Count > 0 ? roomy[(int)(seed % roomy.Count)] : throw new InvalidOperationException("No team of the world has room.");
        }
        finally
        {
            store.Close();
        }
    }

    static IReadOnlyList<DocumentSnapshot>? Ask(LocalDocumentStore store, DocumentQuery query)
    {
        QueryReply? found = null;
        store.Query(query, reply => found = reply);
        while (found is null)
            Platform.BeginFrame(1 / 60f);
        return found.Value.Snapshot?.Documents;
    }
}
