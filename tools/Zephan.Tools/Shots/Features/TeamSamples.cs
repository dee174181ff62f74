/*
 * Fills the cloud file of a running game with seven teams, their members and a short conversation,
 * so that the team screens have something to show. Player supplies the setup that the game is
 * opened with, and Write must run afterwards, in that open game. Write sends its documents through
 * one local function, which sets the author, sends and waits for the reply, so documents go in one
 * by one. Refusals are gathered along the way and thrown together at the end. Only after that does
 * the game's own player data name the team, and the game loads it.
 */
using Zephan.CloudSide;
using Zephan.Core;
using Zephan.Services;
using Zephan.Teams;

namespace Zephan.Tools;

/// <summary>A few teams, members and messages written straight into the cloud, for pictures of the team screens.</summary>
public static class TeamSamples
{
    /// <summary>
    /// Shared with the team shots, which open forms on these two teams by id.
    /// </summary>
    public const string PlayerId = "shot-player", TeamId = "shot-team-den", OtherTeamId = "shot-team-owls";

    /// <summary>
    /// Players needs at least as many entries as Names, since the team at index i takes its
    /// leader's name from Players[i].
    /// </summary>
    static readonly string[] Names = ["Fox Den", "Night Owls", "Bubble Bees", "Maple Crew", "Star Pops", "Lucky Otters", "Moon Gliders"];
    static readonly string[] Players = ["Mira", "Tobias", "Aiko", "Lena", "Omar", "Sofia", "Jun", "Ivan"];

    /// <summary>A signed-in player past the unlock level, in a team or not.</summary>
    public static GameSetup Player()
    {
        var saved = new Dictionary<string, object>
        {
            ["PlayerData.LoginType"] = 2,
            ["PlayerData.UserUID"] = PlayerId,
            ["PlayerData.UserName"] = "Zephan",
            ["PlayerData.HasShownUnlockTeamMenu"] = true,
            ["PlayerData.HasShownUnlockMenuTeamGuide"] = true,
        };
        // The copy is a different object from Shot.Usual, so a shot with this setup never counts
        // as sharing its game.
        return Shot.Usual with { Saved = saved };
    }

    /// <summary>Writes the teams, and the player's team with its members and messages; then the game reads them anew.</summary>
    public static void Write(TestGame game, bool playerInTeam, bool playerLeads)
    {
        // Each document is written by the player it belongs to, under the cloud's rules, as another game would.
        var me = GameManager.PlayerData.GetString(Constant.PlayerData.UserUID) is { Length: > 0 } signedIn ? signedIn : PlayerId;
        // The store asks for the writer through a lambda over this variable, so changing it
        // changes who the next document comes from.
        string? writer = null;
        var cloud = LocalDocumentStore.OnFile(Platform.Profile!.CloudFile, () => writer, new GameCloud());
        cloud.Conditions.Independent = true;
        var (pending, refused) = (0, new List<string>());
        void Set(DocumentPath path, Dictionary<string, object?> fields, string author)
        {
            (writer, pending) = (author, pending + 1);
            cloud.Set(path, fields, reply =>
            {
                // Counted down for a refusal too; otherwise a refused document would keep the wait
                // below from ending.
                pending--;
                if (!reply.Succeeded)
                    refused.Add($"{path}: {reply.Error}");
            });
            // Waiting here keeps the writer unchanged until the reply has come, and keeps the
            // documents in the order of the calls.
            game.WaitUntil(() => pending == 0, what: "the sample teams");
        }


        // Without the player as leader, Mira leads, under the same id that the member loop would
        // give her.
        var leaderOfDen = playerLeads ? me : "shot-member-0";
        foreach (var (index, name) in Names.Index())
        {
            var id = index == 0 ? TeamId : index == 1 ? OtherTeamId : $"shot-team-{index}";
            var founder = index == 0 ? leaderOfDen : $"shot-leader-{index}";
            // The numbers follow from the index: Night Owls, at 1, get icon 1 * 6 + 3 = 9 and
            // score 1200 + 340 = 1540. Maple Crew (3) is the one team that is not open, and Star
            // Pops (4) asks for level 200, far above the player's 30.
            var team = new TeamInfo
            {
                TeamId = id,
                TeamName = name,
                IconIndex = index * 6 + 3,
                MemberNum = 1,
                TeamDescription = index == 0 ? "Friendly foxes who play every evening. Send lives, get lives!" : "",
                TeamScore = 1200 + index * 340,
                IsOpen = index != 3,
                JoinInLevel = index == 4 ? 200 : 1,
                Random = index * 11.5f,
            };
            Set(CloudPaths.Teams.Child(id), team.ToMap(), founder);
            var leader = founder == me ? Player(me, true) : Member(founder, index == 0 ? Players[0] : Players[index], 240 - index, true);
            Set(CloudPaths.Members(id).Child(founder), leader.ToMap(), founder);
        }

        var members = CloudPaths.Members(TeamId);
        // Index comes before Skip, so Tobias stays number 1 when Mira is left out. She is skipped
        // when she leads, because the loop above has already written her; a second write would
        // make her a plain member.
        foreach (var (index, name) in Players.Index().Skip(playerLeads ? 0 : 1))
        {
            var member = Member($"shot-member-{index}", name, 210 - index * 23, false);
            (member.IsZephanPassActivated, member.PeekRankScore) = (index == 2, index == 1 ? 36 : 0);
            Set(members.Child(member.UUID), member.ToMap(), member.UUID);
        }

        // A leading player was already written as the founder of the den.
        if (playerInTeam && !playerLeads)
            Set(members.Child(me), Player(me, false).ToMap(), me);

        var messages = CloudPaths.Messages(TeamId);
        // The posts are placed in minutes from five hours ago, so the last, at 240, is one hour
        // old.
        var at = Clock.UtcNow.AddHours(-5);
        void Post(TeamMessage message, int minutes)
        {
            message.Timestamp = at.AddMinutes(minutes);
            var path = cloud.NewId(messages);
            // The id is made before the write, because the message carries it among its own fields
            // as well.
            message.MessageID = path.Id;
            // The requester is also the author of the document, so each message posted needs a
            // RequesterUUID.
            Set(path, message.ToMap(), message.RequesterUUID!);
        }

        Post(Notice(TeamMessageType.JoinInNotify, "shot-member-3", "Lena"), 0);
        Post(Chat("shot-member-0", "Mira", "Good morning team! :)"), 30);
        Post(Chat("shot-member-1", "Tobias", "Level 214 is so hard, any tips? <3"), 95);
        Post(new TeamMessage(TeamMessageType.ZephanPassNotify) { RequesterUUID = "shot-member-2", RequesterName = "Aiko", IsZephanPassActivated = true }, 150);
        Post(Notice(TeamMessageType.KickOutNotify, leaderOfDen, playerLeads ? "Zephan" : "Mira", "Grumpy Bot"), 170);
        if (playerInTeam)
            Post(Chat(me, "Zephan", "Aim for the bottom of the pile first ;)"), 200);
        Post(new TeamMessage(TeamMessageType.RequestLives)
        {
            RequesterUUID = "shot-member-4",
            RequesterName = "Omar",
            CurrentLifeNum = 0,
            TotalLifeNum = 5,
            SenderUUIDs = [],
            SenderNames = [],
        }, 240);
        cloud.Close();
        // Checked before the player data is touched, so a refusal leaves the game without a team
        // it may not have.
        if (refused.Count > 0)
            throw new InvalidOperationException(string.Join("; ", refused));
        game.WaitUntil(() => pending == 0, what: "the sample teams");
        if (playerInTeam)
        {
            GameManager.PlayerData.SetString(Constant.PlayerData.MyTeamID, TeamId);
            GameManager.PlayerData.SetBool(Constant.PlayerData.IsLeader, playerLeads);
        }

        // Comes after the player data is set, so that the game loads the team with the new id and
        // role in place; the second that follows gives the answers time to arrive.
        GameManager.Team.InitTeamInfo();
        game.Wait(1);
    }

    /// <summary>
    /// The head icon comes from the length of the name and stays within 1 to 6: Mira has 4 letters
    /// and gets 5, Tobias has 6 and gets 1.
    /// </summary>
    static TeamMemberInfo Member(string id, string name, int level, bool leads) => new()
    {
        UUID = id,
        MemberName = name,
        CurrentLevel = level,
        IsLeader = leads,
        IsCoLeader = false,
        IsMute = false,
        HelpNum = 0,
        HeadIconIndex = name.Length % 6 + 1,
        IsZephanPassActivated = false,
        PeekRankScore = 0,
        JoinInTime = Clock.UtcNow.AddDays(-3),
        LastUpdateTime = Clock.UtcNow.AddDays(-3),
    };

    /// <summary>
    /// Level 30 is also the level of Shot.Usual, so the member entry agrees with the game's own
    /// player.
    /// </summary>
    static TeamMemberInfo Player(string id, bool leads) => Member(id, "Zephan", 30, leads);

    static TeamMessage Chat(string id, string name, string text) =>
        new(TeamMessageType.ChatMessage) { RequesterName = name, RequesterUUID = id, MessageContent = text };

    static TeamMessage Notice(TeamMessageType type, string id, string name, string? kicked = null) =>
        new(type) { RequesterName = name, RequesterUUID = id, KickedOutName = kicked };
}
