using Zephan.CloudSide;
using Zephan.Map;
using Zephan.Services;
using Zephan.Teams;
using Zephan.Tests.Ranks;
using Zephan.Tests.Teams;

namespace Zephan.Tests.Journeys;

/// <summary>
/// Each field of the team's documents that other players write (the team, a teammate's record, one message of each
/// kind) is in turn rubbish, written past the rules as a broken or hostile client might. The game starts, opens the
/// team, logs no error and, where the rubbish is of the wrong kind, shows just what it shows without that field.
/// </summary>
public sealed class CloudRubbishTests(ResidentCloud residents) : IClassFixture<ResidentCloud>, IDisposable
{
    const int Shares = 4;

    readonly string folder = Directory.CreateTempSubdirectory("zephan-rubbish-").FullName;

    public static TheoryData<int> AllShares => [.. Enumerable.Range(0, Shares)];

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Wrong kinds, huge, empty, markup, a path and a braille letter; each field meets every one.</summary>
    static object?[] Rubbish(object? good) =>
    [
        good is string ? 7L : "7",
        good is List<object?> ? new Dictionary<string, object?> { ["x"] = 1L } : new List<object?> { "/" },
        good is string ? new string('\u2801', 4000) : long.MaxValue,
        good is string ? "" : -1e300,
        good is List<object?> ? new List<object?>() : null,
        "<b>{0}</b>\n<color=red>",
        "/",
        "\u2801",
    ];

    [Theory]
    [MemberData(nameof(AllShares))]
    public void A_field_of_a_team_document_that_is_rubbish_counts_as_absent(int share)
    {
        var cloud = residents.Copy(folder);
        using var game = TestGame.Start(new GameSetup
        {
            Level = 25,
            Coins = 2000,
            Profile = Path.Combine(folder, "Player"),
            Cloud = cloud,
            Now = ResidentCloud.Now,
        });
        game.PastTheInvitations().SignIn("Rubbish").Tap("LoginSuccessPopup/Continue").Wait(1);
        var team = MonkeyCloud.RoomyTeam(cloud, players: 1, seed: 3);
        bool? joined = null;
        GameManager.Team.JoinATeamWithTeamID(team, done => joined = done);
        game.WaitUntil(() => joined is not null);
        Assert.True(joined);
        game.Tap("TeamTab").WaitFor("TeamMainMenu").Wait(1).Tap("TeamMainMenu/RequestLives").Wait(2);

        var save = Path.Combine(game.Profile, "save.db");
        var moment = Clock.UtcNow;
        game.Reopen(whileClosed: () =>
        {
            File.Copy(save, save + ".good", overwrite: true);
            ResidentCloudCopy(cloud, cloud + ".good");
        });
        var fields = Documents(cloud + ".good", team).SelectMany(document => document.Data!.Select(field => (document.Path, field.Key, field.Value)))
            .Where((_, index) => index % Shares == share).ToList();
        Assert.NotEmpty(fields);
        foreach (var (path, name, good) in fields)
        {
            var absent = Shown(game, moment, save, cloud, path, name, Absent);
            foreach (var rubbish in Rubbish(good))
            {
                var shown = Shown(game, moment, save, cloud, path, name, rubbish);
                var wrongKind = rubbish?.GetType() != good?.GetType() && !(good is double or long && rubbish is double or long);
                // The lists are read in the order of the time, so a message without one leaves room for an older one,
                // which rubbish in its place takes: there, nothing shows that would not show without it.
                if (wrongKind && name == nameof(TeamMessage.Timestamp))
                    Assert.True(shown.All(absent.Contains), $"With {path}.{name} = {Describe(rubbish)}, the team shows what it would not without it: {string.Join(" | ", shown.Except(absent))}.");
                else if (wrongKind)
                    Assert.True(absent.SequenceEqual(shown), $"With {path}.{name} = {Describe(rubbish)}, the team shows other than without it.");
            }
        }
    }

    static readonly object Absent = new();

    static string Describe(object? value) => value switch
    {
        string text => $"\"{(text.Length > 20 ? text[..20] + "..." : text)}\"",
        null => "null",
        _ => $"{value} ({value.GetType().Name})",
    };

    /// <summary>Starts the game on the good save and cloud with that one field changed, opens the team, and gives its texts.</summary>
    static string[] Shown(TestGame game, DateTime moment, string save, string cloud, DocumentPath path, string field, object? value)
    {
        game.Reopen(moment - Clock.UtcNow, () =>
        {
            File.Copy(save + ".good", save, overwrite: true);
            foreach (var log in new[] { "-wal", "-shm" }.Select(end => save + end).Where(File.Exists))
                File.Delete(log);
            ResidentCloudCopy(cloud + ".good", cloud);
            Change(cloud, path, field, value);
        }).Boot().WaitForStartUp();
        game.PastTheInvitations().Tap("TeamTab").WaitUntil(() => MapAreaManager.Instance!.Status == MapAreaState.Static).Wait(2);
        return game.Shows("TeamMainMenu") ? game.Texts("TeamMainMenu") : ["no team"];
    }

    /// <summary>A copy of a closed cloud file; the index of its log is made anew by whoever opens it next.</summary>
    static void ResidentCloudCopy(string from, string to)
    {
        File.Delete(to + "-shm");
        foreach (var ending in (string[])["", "-wal"])
        {
            if (File.Exists(from + ending))
                File.Copy(from + ending, to + ending, overwrite: true);
            else if (File.Exists(to + ending))
                File.Delete(to + ending);
        }
    }

    /// <summary>The team, a resident teammate, and the newest message of each kind.</summary>
    static List<DocumentSnapshot> Documents(string cloud, string team)
    {
        var store = LocalDocumentStore.OnFile(cloud, () => null, cloudSide: null);
        try
        {
            var teamDocument = Ask<DocumentReply>(done => store.Get(CloudPaths.Teams.Child(team), done)).Snapshot!;
            var members = Ask<QueryReply>(done => store.Query(DocumentQuery.On(CloudPaths.Members(team)), done)).Snapshot!.Documents;
            var messages = Ask<QueryReply>(done => store.Query(DocumentQuery.On(CloudPaths.Messages(team)), done)).Snapshot!.Documents;
            return
            [
                teamDocument,
                members.First(member => member.Get("Resident") is true),
                .. messages.GroupBy(message => message.Get("MessageType")).Select(kind => kind.Last()),
            ];
        }
        finally
        {
            store.Close();
        }
    }

    /// <summary>Writes past the rules, as a client that ignores them would.</summary>
    static void Change(string cloud, DocumentPath path, string field, object? value)
    {
        var store = LocalDocumentStore.OnFile(cloud, () => null, cloudSide: null);
        try
        {
            var read = Ask<DocumentReply>(done => store.Get(path, done));
            Assert.True(read.Snapshot?.Data is not null, $"{path}: {read.Outcome} {read.Error}");
            var fields = new Dictionary<string, object?>(read.Snapshot!.Data!);
            if (value == Absent)
                fields.Remove(field);
            else
                fields[field] = value;
            var written = Ask<WriteReply>(done => store.Set(path, fields, done));
            Assert.True(written.Succeeded, written.Error);
        }
        finally
        {
            store.Close();
        }
    }

    static T Ask<T>(Action<Action<T>> ask) where T : struct
    {
        T? answer = null;
        ask(reply => answer = reply);
        while (answer is null)
            Platform.BeginFrame(1 / 60f);
        return answer.Value;
    }
}
