using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Zephan.CloudSide;
using Zephan.Core;
using Zephan.Merge;
using Zephan.PlayerData;
using Zephan.Rewards;
using Zephan.Services;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Tools;

/// <summary>
/// The moments of the kills that touch the cloud: founding, joining and leaving a team, sending a life, buying the pass
/// or a team pack, a merge move and a league entry. Each is done by a game without a window in a process of its own, stepping at
/// about the pace of a real one, and killed at a random moment of it; the game is then opened again and the save and the
/// cloud are checked: nothing paid for lost, no coins lost, no document half-written, no reward paid twice.
/// </summary>
static class CloudMoments
{
    public const string Acting = "acting";

    public static readonly string[] Actions = ["found", "join", "leave", "life", "pass", "pack", "merge", "league"];

    /// <summary>The player's level: past the last one, where the league is open.</summary>
    const int Level = 4001;

    /// <summary>A Saturday, while the team battle and its packs run.</summary>
    public static readonly DateTime Start = new(2027, 1, 9, 10, 0, 0);

    static readonly Dictionary<string, object> MergeSaved = new()
    {
        ["Merge_NewPlayerEndTime"] = "2027-01-30 00:00:00",
        ["Merge_Start"] = 2,
        ["PlayerData.ShowedMergeStartMenu"] = 1,
    };

    static GameSetup Setup(string profile, string cloud, DateTime now, long seed, bool isNew) => new()
    {
        Level = isNew ? Level : null,
        // Enough to found a team many times over.
        Coins = isNew ? 50_000 : null,
        Profile = profile,
        Cloud = cloud,
        Now = now,
        Seed = seed,
        Saved = isNew ? new Dictionary<string, object>(MergeSaved.Append(KeyValuePair.Create(UnlockTeamShown, (object)1)).Concat(Enumerable.Range(1, 10)
            .Select(step => KeyValuePair.Create($"PlayerData.MergeGuide{step}", (object)1)))) : [],
    };

    const string UnlockTeamShown = "PlayerData.HasShownUnlockTeamMenu";

    /// <summary>Makes the world and the player, signed in and in a team.</summary>
    public static void Prepare(string profile, string cloud)
    {
        MonkeyCloud.MakeWorld(cloud);
        using var game = TestGame.Start(Setup(profile, cloud, Start, 1, isNew: true));
        new MonkeyCloud(cloud, profile, Start, "Killed").Arrive(game);
        Join(game, seed: 1);
    }

    /// <summary>
    /// Starts a process that does the action, and kills it at a random moment after it began. Null when all went well;
    /// <paramref name="done"/> is the moment that the player's state allowed.
    /// </summary>
    public static string? ActAndKill(string profile, string cloud, DateTime now, int seed, string action, Random dice, out string done)
    {
        done = action;
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in (string[])[Environment.GetCommandLineArgs()[0], "kills-round", "--profile", profile, "--cloud", cloud,
            "--now", now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture), "--seed", $"{seed}", "--action", action])
            start.ArgumentList.Add(argument);
        using var child = Process.Start(start)!;
        try
        {
            string? acting = null;
            while (acting is null && child.StandardOutput.ReadLine() is { } line)
            {
                if (line.StartsWith(Acting + " ", StringComparison.Ordinal))
                    acting = line[(Acting.Length + 1)..];
            }

            if (acting is null)
            {
                // Its output ended: it failed on the way, and is still going or gone.
                child.WaitForExit();
                return $"{action}: the game ended before it acted: {child.StandardError.ReadToEnd().Trim()}";
            }

            done = acting;
            Thread.Sleep(TimeSpan.FromMilliseconds(dice.Next(0, 1500)));
            return child.HasExited ? $"{done}: the game ended before it was killed: {child.StandardError.ReadToEnd().Trim()}" : null;
        }
        finally
        {
            if (!child.HasExited)
                child.Kill();
            child.WaitForExit();
        }
    }

    /// <summary>
    /// Opens the game again on what the kill left, lets it settle, and names what is wrong: goods paid for and missing,
    /// a member record without its team or a team's count that disagrees with its members, a life or a league seat twice,
    /// coins gone that no founding took, a team founded without its price.
    /// </summary>
    public static List<string> Check(string profile, string cloud, DateTime now, int seed, IReadOnlyCollection<string> paid,
        (long Coins, string Team) before)
    {
        List<string> problems = [];
        using var game = TestGame.Start(Setup(profile, cloud, now, seed, isNew: false));
        game.Wait(5);
        var player = GameManager.PlayerData;
        var names = GameManager.DataTable.Get<DTProductID>().productIDs.ToDictionary(row => row.ProductID, row => row.ProductName);
        paid = [.. paid.Select(id => names.GetValueOrDefault(id, id))];
        if (paid.Contains(nameof(ProductNameType.ZephanPass)) && !player.GetBool(Key.IsZephanPassActivated))
            problems.Add("the pass was paid for and is not active");
        if (paid.Contains(nameof(ProductNameType.BasicTeamOffer)) && !player.GetBool(Key.TeamRankBasicPackagePurchased))
            problems.Add("the team pack was paid for and is not had");

        var me = player.GetString(Key.UserUID);
        var savedTeam = player.GetString(Key.MyTeamID);
        var teams = Ask<QueryReply>(game, done => Platform.Documents.Query(DocumentQuery.On(CloudPaths.Teams), done)).Snapshot?.Documents ?? [];
        var seats = 0;
        foreach (var team in teams)
        {
            var members = Ask<QueryReply>(game, done => Platform.Documents.Query(DocumentQuery.On(CloudPaths.Members(team.Id)), done)).Snapshot?.Documents ?? [];
            if (team.Get("MemberNum") is long count && count != members.Count)
                problems.Add($"team {team.Id} counts {count} members and has {members.Count}");
            if (members.Any(member => member.Id == me))
                seats++;
            if (members.Any(member => member.Id == me) != (team.Id == savedTeam))
                problems.Add(team.Id == savedTeam ? $"the save is in team {team.Id}, which has no record of the player"
                    : $"team {team.Id} has a record of the player, whose save is in '{savedTeam}'");
            var requests = Ask<QueryReply>(game, done => Platform.Documents.Query(DocumentQuery.On(CloudPaths.Messages(team.Id))
                .Where("MessageType", FilterOperator.Equal, 0L), done)).Snapshot?.Documents ?? [];
            foreach (var request in requests)
            {
                var givers = (request.Get("SenderUUIDs") as List<object?> ?? []).OfType<string>().ToList();
                if (givers.Count(giver => giver == me) > 1 || request.Get("CurrentLifeNum") is long lives && lives != givers.Count)
                    problems.Add($"request {request.Id} counts {request.Get("CurrentLifeNum")} lives from {string.Join(", ", givers)}");
            }
        }

        if (seats > 1)
            problems.Add($"the player has a record in {seats} teams");

        // Only a founding takes coins among these moments, and only once the player leads the team it made.
        var founded = savedTeam.Length > 0 && before.Team.Length == 0 && GameManager.Team.myMemberInfo.IsLeader;
        var owed = before.Coins - (founded ? Teams.TeamComponent.FoundingPrice : 0);
        if (player.CoinNum < owed)
            problems.Add($"{owed - player.CoinNum} coins lost ({before.Coins} before{(founded ? ", a team founded" : "")}, {player.CoinNum} after)");
        else if (founded && player.CoinNum > owed)
            problems.Add($"team {savedTeam} was founded and {before.Coins - player.CoinNum} of its {Teams.TeamComponent.FoundingPrice} coins taken");
        return problems;
    }

    /// <summary>The process that acts: it says when it begins, and steps on until it is killed.</summary>
    public static Command Describe()
    {
        var profile = new Option<string>("--profile") { Required = true };
        var cloud = new Option<string>("--cloud") { Required = true };
        var now = new Option<string>("--now") { Required = true };
        var seed = new Option<int>("--seed");
        var action = new Option<string>("--action") { Required = true };
        var command = new Command("kills-round", "One action of the kills, in a process of its own") { Hidden = true };
        command.Options.Add(profile);
        command.Options.Add(cloud);
        command.Options.Add(now);
        command.Options.Add(seed);
        command.Options.Add(action);
        command.SetAction(given =>
        {
            var time = DateTime.ParseExact(given.GetValue(now)!, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
            using var game = TestGame.Open(Setup(given.GetValue(profile)!, given.GetValue(cloud)!, time, given.GetValue(seed), isNew: false)
                with
            { Frame = step => { step(); Thread.Sleep(1); } }).ExpectError("");
            game.Boot().WaitForStartUp().Wait(3);
            var done = Allowed(given.GetValue(action)!);
            if (done == "found")
                OpenTheCreatePanel(game, given.GetValue(seed));
            Console.WriteLine($"{Acting} {done}");
            Act(game, done, given.GetValue(seed));
            game.Wait(30);
            return 0;
        });
        return command;
    }

    /// <summary>
    /// What the player's state allows of the action drawn: in a team, the team moments leave it; without one, a player
    /// with enough coins founds one when that is drawn, and joins one otherwise.
    /// </summary>
    static string Allowed(string action) => action switch
    {
        "found" or "join" or "leave" when GameManager.PlayerData.HasKey(Key.MyTeamID) => "leave",
        "found" when GameManager.PlayerData.CoinNum >= Teams.TeamComponent.FoundingPrice => "found",
        "found" or "join" or "leave" => "join",
        _ => action,
    };

    /// <summary>Goes to the create tab of the team area and names the team, as a player does before founding it.</summary>
    static void OpenTheCreatePanel(TestGame game, int seed)
    {
        game.WaitForMap().Tap("TeamTab").WaitUntil(() => Map.MapAreaManager.Instance!.Status == Map.MapAreaState.Static);
        game.WaitUntil(() =>
        {
            // The team area may first show what teams are for.
            if (game.CanTap("UnlockTeamMenu/Join"))
                game.Tap("UnlockTeamMenu/Join").Wait(0.5f);
            return game.Shows("JoinTeamMenu");
        }, what: "the team list").Wait(3);
        // The tabs answer only once the join list has come in.
        game.WaitUntil(() =>
        {
            if (!game.CanTap("CreatePanel/Field"))
                game.Tap("JoinTeamMenu/Tabs/Create").Wait(0.5f);
            return game.CanTap("CreatePanel/Field");
        }, what: "the create tab");
        game.Tap("CreatePanel/Field").Type($"Kill Den {seed}").Wait(0.5f);
    }

    static void Act(TestGame game, string action, int seed)
    {
        var team = GameManager.Team;
        switch (action)
        {
            case "found":
                game.Tap("CreatePanel/CreateTeam");
                break;
            case "join":
                Join(game, seed);
                break;
            case "leave":
                team.LeaveCurrentTeam();
                break;
            case "life":
                var open = team.teamMessageList.FirstOrDefault(message => message is { MessageType: Teams.TeamMessageType.RequestLives, IsAccess: true }
                    && message.RequesterUUID != GameManager.PlayerData.GetString(Key.UserUID));
                if (open is not null)
                    team.SendLifeToRequest(open.MessageID);
                break;
            case "pass" when !GameManager.PlayerData.GetBool(Key.IsZephanPassActivated):
                Buy(game, ProductNameType.ZephanPass, Pass.ZephanPassSeason.Activate);
                break;
            case "pack" when !GameManager.PlayerData.GetBool(Key.TeamRankBasicPackagePurchased):
                Buy(game, ProductNameType.BasicTeamOffer, () => GameManager.Activity.PurchaseTeamRankPackageSuccess(Teams.TeamRankPackageType.Basic));
                break;
            case "merge":
                MergeMove(game);
                break;
            case "league":
                GameManager.Activity.PeekRankManager.SyncPlayerData(1, null);
                break;
        }
    }

    static void Join(TestGame game, int seed)
    {
        var cloud = Platform.Profile!.CloudFile;
        bool? joined = null;
        GameManager.Team.JoinATeamWithTeamID(MonkeyCloud.RoomyTeam(cloud, players: 1, seed), done => joined = done);
        game.WaitUntil(() => joined is not null);
    }

    static void Buy(TestGame game, ProductNameType product, Action bought)
    {
        GameManager.Purchase.BuyProduct(product, bought);
        game.WaitFor("StoreStandIn").Wait(0.3f).Tap("StoreStandIn/Buy");
    }

    /// <summary>Drags a prop onto another of its kind, on the board that the entrance opens.</summary>
    static void MergeMove(TestGame game)
    {
        game.Tap("MergeEntrance/Merge").WaitFor("MergeMainBoard/Board").Wait(0.5f);
        var board = GameManager.Merge;
        var props = Enumerable.Range(0, 20).SelectMany(row => Enumerable.Range(0, 20).Select(col => board.GetSquare(row, col)))
            .OfType<MergeSquare>().Where(square => square.FilledProp is { AttachmentId: 0 }).ToList();
        var pair = props.SelectMany(a => props.Where(b => b != a && b.FilledProp!.PropId == a.FilledProp!.PropId).Select(b => (a, b))).FirstOrDefault();
        if (pair.a is null)
            return;
        game.Drag(Camera.WorldToScreen(pair.a.Node.WorldPosition), Camera.WorldToScreen(pair.b.Node.WorldPosition), 0.3f);
    }

    static T Ask<T>(TestGame game, Action<Action<T>> ask) where T : struct
    {
        T? answer = null;
        ask(reply => answer = reply);
        game.WaitUntil(() => answer is not null);
        return answer!.Value;
    }
}

/// <summary>The hidden verb through which <see cref="CloudMoments"/> runs its processes.</summary>
sealed class KillsRoundVerb : IVerb
{
    public Command Describe() => CloudMoments.Describe();
}
