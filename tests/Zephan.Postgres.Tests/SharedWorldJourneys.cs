/*
 * Runs one long journey through the real game screens and checks it from a second client on the
 * same server. The game side is driven by taps and waits, while the second client writes and reads
 * documents directly through a store that Open makes. Replies from the server side come back
 * through callbacks, so each request is followed by running game frames until its reply has landed
 * in a local variable. The steps build on each other: the team id read from the game names the
 * documents that the second client then writes.
 */
using Zephan.CloudSide;
using Zephan.Core;
using Zephan.Map;
using Zephan.Services;
using Zephan.Teams;
using Zephan.Tests.PlayerData;
using Zephan.Tests.Ranks;
using Zephan.Tools;

namespace Zephan.Postgres.Tests;

/// <summary>
/// A player in the game and another on a machine of their own, both on one cloud server: the other acts through a
/// store of its own, as a game elsewhere would, with the game's records.
/// </summary>
public sealed class SharedWorldJourneys : IDisposable
{
    const string Ada = "ada-on-another-machine";

    readonly string folder = Directory.CreateTempSubdirectory("zephan-shared-").FullName;
    /// <summary>
    /// The address is read while the test class is constructed, so the server has to be configured
    /// before the test body starts.
    /// </summary>
    readonly PostgresAddress cloud = PostgresAddress.Parse(NeedsServer.Address!);
    readonly List<PostgresDocumentStore> stores = [];

    [Fact]
    public void A_team_founded_in_the_game_is_found_elsewhere_its_chat_crosses_over_and_a_life_is_given_once()
    {
        using var game = TestGame.Start(new GameSetup { Level = 25, Coins = 2000, Profile = Path.Combine(folder, "Bo"), Cloud = NeedsServer.Address });
        game.PastTheInvitations().SignIn("Bo").Tap("LoginSuccessPopup/Continue").Wait(1);
        GameManager.PlayerData.SetBool("PlayerData.HasShownUnlockTeamMenu", true);
        game.WaitForMap().Tap("TeamTab").WaitUntil(() => MapAreaManager.Instance!.Status == MapAreaState.Static).Wait(1);
        game.WaitFor("JoinTeamMenu").Wait(3).Tap("JoinTeamMenu/Tabs/Create").Wait(0.5f);
        game.Tap("CreatePanel/Field").Type("Quartz Owls").Tap("CreatePanel/CreateTeam").WaitFor("TeamMainMenu").Wait(2);
        // Both ids are taken from the running game: the team id builds each document path below,
        // and the user id is what the help request must name as its sender.
        var team = GameManager.Team.myTeam.TeamId;
        var bo = GameManager.PlayerData.GetString(Constant.PlayerData.UserUID);

        var functions = CloudFunctions.On(cloud, new GameCloud());
        functions.Conditions.Independent = true;
        FunctionReply? found = null;
        // The search text is only part of the name and in another case: "qUARtz" has to find
        // "Quartz Owls".
        functions.Call("getTeamSearched", new Dictionary<string, object?> { ["teamName"] = "qUARtz" }, reply => found = reply);
        game.WaitUntil(() => found is not null);
        functions.Close();
        Assert.True(found!.Value.Data?.ContainsKey(team), found.Value.Error);

        // A member record starts from the game's own player: all that is Bo's is put right for Ada.
        var elsewhere = Open(Ada);
        var member = new TeamMemberInfo
        {
            UUID = Ada,
            MemberName = "Ada",
            CurrentLevel = 30,
            IsLeader = false,
            IsCoLeader = false,
            IsMute = false,
            IsZephanPassActivated = false,
            JoinInTime = Clock.UtcNow,
            LastUpdateTime = Clock.UtcNow,
        };
        // The member record is written, and its success checked, before the first line that Ada
        // sends to the team.
        Write(game, done => elsewhere.Set(CloudPaths.Members(team).Child(Ada), member.ToMap(), done));
        Write(game, done => elsewhere.Set(CloudPaths.Messages(team).Child("line-from-ada"), new TeamMessage
        {
            MessageID = "line-from-ada",
            MessageType = TeamMessageType.ChatMessage,
            RequesterUUID = Ada,
            RequesterName = "Ada",
            MessageContent = "Hello from the other machine",
            Timestamp = Clock.UtcNow,
        }.ToMap(), done));
        game.Wait(1);
        Assert.Contains("Hello from the other machine", game.Texts("TeamMainMenu"));

        // The path is kept because the same document is read back at the end to see who gave the
        // life.
        var request = CloudPaths.Messages(team).Child("lives-for-ada");
        Write(game, done => elsewhere.Set(request, new TeamMessage
        {
            MessageID = "lives-for-ada",
            MessageType = TeamMessageType.RequestLives,
            RequesterUUID = Ada,
            RequesterName = "Ada",
            Timestamp = Clock.UtcNow,
            TotalLifeNum = 5,
            SenderUUIDs = [],
            SenderNames = [],
        }.ToMap(), done));
        game.Wait(1).Tap("TeamMainMenu/Help").Wait(0.2f);
        // If the button can still be tapped shortly after the first tap, it is tapped again, so a
        // double tap must still end in one sender and a count of 1.
        if (game.CanTap("TeamMainMenu/Help"))
            game.Tap("TeamMainMenu/Help");
        game.Wait(2);

        // The request is read through Ada's store and not from the game's screen, so the result
        // checked is the one that reached the server.
        DocumentReply? read = null;
        elsewhere.Get(request, reply => read = reply);
        game.WaitUntil(() => read is not null);
        var given = TeamMessage.FromDocument(read!.Value.Snapshot!.Data!);
        Assert.Equal([bo], given.SenderUUIDs);
        Assert.Equal(1, given.CurrentLifeNum);
    }

    PostgresDocumentStore Open(string user)
    {
        var store = PostgresDocumentStore.On(cloud, () => user, new GameCloud());
        store.Conditions.Independent = true;
        stores.Add(store);
        return store;
    }

    /// <summary>
    /// Starts one write and runs the game until its reply comes, then fails the test with the
    /// server's error if the write was refused. Waiting here keeps the writes in the order in which
    /// the test makes them.
    /// </summary>
    static void Write(TestGame game, Action<Action<WriteReply>> write)
    {
        WriteReply? written = null;
        write(reply => written = reply);
        game.WaitUntil(() => written is not null);
        Assert.True(written!.Value.Succeeded, written.Value.Error);
    }

    /// <summary>
    /// By now the test's own using has ended the game, so its profile inside the folder is no
    /// longer open when the folder is deleted.
    /// </summary>
    public void Dispose()
    {
        stores.ForEach(store => store.Close());
        Directory.Delete(folder, recursive: true);
    }
}
