using System.Collections.Concurrent;
using System.Text.Json;
using AppFramework.Localization;
using AppFramework.Runtime;
using Zephan.Core;
using Zephan.Desktop;
using Zephan.Services;

namespace Zephan.Tools;

/// <summary>
/// The whole game without a window, stepping as fast as it can. It runs in this process, so <see cref="GameManager"/> and
/// all else can be used directly, and only one runs at a time. An error that the game logs fails the step that caused it.
/// </summary>
public sealed partial class TestGame : IDisposable
{
    static readonly string[] MapGreetings =
    [
        "HasShowNDecorationGuide", "HasShownMapLoginGuide", "HasShownTeamGuide", "ShowedWinningStreakStartMenu",
        "PromotionAutoPopup", "DailyShowNormalTurntable",
    ];

    /// <summary>
    /// The greetings among them that a new day offers again. The first start is a new day too, and its reset comes after
    /// the values above were written, so these are written again once the game has logged in.
    /// </summary>
    static readonly string[] DailyGreetings = ["PromotionAutoPopup", "DailyShowNormalTurntable"];

    static readonly string[] RankInvitations = ["RushRankFirstEnter", "TeamRankFirstEnter", "PeekRankFirstEnter"];

    static TestGame? running;

    readonly GameSetup setup;
    readonly string scratch = Scratch.Folder("zephan-");
    readonly ManualClock clock;
    readonly ConcurrentQueue<LogLine> log = [];
    readonly ConcurrentQueue<LogLine> errors = [];
    readonly List<string> expectedErrors = [];
    readonly List<string> soundsPlayed = [];
    readonly List<string> greetedToday = [];

    TestGame(GameSetup setup)
    {
        // A start that failed has left its game to nobody.
        running?.Dispose();
        (running, this.setup, clock) = (this, setup, new ManualClock(setup.Now));
        Profile = setup.Profile ?? Path.Combine(scratch, "Player");
        OpenStage();
        WriteFirstValues();
    }

    /// <summary>The profile's folder.</summary>
    public string Profile { get; }

    /// <summary>All that has been logged, across restarts.</summary>
    public IEnumerable<LogLine> Logged => log;

    public IReadOnlyList<string> SoundsPlayed => soundsPlayed;

    /// <summary>Lets go of what the host has noted of the log and the sounds, so that a long run weighs the game alone.</summary>
    public void ForgetNotes()
    {
        log.Clear();
        soundsPlayed.Clear();
    }

    /// <summary>The analytics and attribution events so far, each with its "name" and "parameters".</summary>
    public IEnumerable<JsonElement> Events
    {
        get
        {
            using var file = new FileStream(
                Path.Combine(Profile, "events.jsonl"), FileMode.OpenOrCreate, FileAccess.Read, FileShare.ReadWrite);
            using var reader = new StreamReader(file);
            var lines = reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            return [.. lines.Select(line => JsonElement.Parse(line))];
        }
    }

    /// <summary>The short class name of the running procedure.</summary>
    public string Procedure => CurrentProcedure?.GetType().Name ?? "";

    public int Coins => GameManager.PlayerData.CoinNum;

    static object? CurrentProcedure => GameManager.IsInit ? GameManager.Procedure.CurrentProcedure : null;

    /// <summary>Starts the game and plays on until it shows the map or, for a new player, the first level.</summary>
    public static TestGame Start(int? level = null, int? coins = null) => Start(new GameSetup { Level = level, Coins = coins });

    /// <inheritdoc cref="Start(int?, int?)"/>
    public static TestGame Start(GameSetup setup) => Open(setup).Boot().WaitForStartUp();

    /// <summary>The engine and the services with an empty stage: <see cref="Boot"/> puts the game on it.</summary>
    public static TestGame Open(GameSetup? setup = null) => new(setup ?? new GameSetup());

    /// <summary>Creates the game's root, and runs no frame.</summary>
    public TestGame Boot()
    {
        setup.BeforeBoot?.Invoke();
        GameHost.Boot();
        return this;
    }

    /// <summary>Creates the root and gives it a language, but starts no procedure and so no scene.</summary>
    public TestGame BootBare(Language language)
    {
        Boot();
        GameEntry.GetComponent<ProcedureComponent>()!.Node.Active = false;
        GameManager.Localization.Language = language;
        GameManager.Localization.Initialize();
        return WaitUntil(() => GameManager.Localization.InitFontComplete).Step();
    }

    public TestGame WaitForStartUp() =>
        WaitUntil(() => Procedure is "ProcedureExecuteProcess" or "ProcedureMapPlaying" or "ProcedureGame");

    /// <summary>
    /// Waits until the automatic popups are over and the map stands still. The ranked events invite a player on every
    /// arrival until he joins, and have nothing to mark as shown, so on the way the player declines them.
    /// </summary>
    public TestGame WaitForMap() => WaitUntil(() =>
    {
        foreach (var invitation in RankInvitations.Where(invitation => CanTap($"{invitation}/Close")))
            Tap($"{invitation}/Close");
        return Procedure == "ProcedureMapPlaying" && Map.MapAreaManager.Instance?.Status == Map.MapAreaState.Static;
    }, what: "the map");

    /// <summary>Closes the game, lets that much time pass, and starts it again with nothing but its profile.</summary>
    public TestGame Restart(TimeSpan after = default) => Reopen(after).Boot().WaitForStartUp();

    /// <summary>The first half of a <see cref="Restart"/>, up to the empty stage.</summary>
    public TestGame Reopen(TimeSpan after = default, Action? whileClosed = null)
    {
        GameHost.Stop();
        ThrowIfErrorLogged();
        MoveClock(after);
        whileClosed?.Invoke();
        OpenStage();
        return this;
    }

    /// <summary>From now on, errors that contain this text do not fail the journey.</summary>
    public TestGame ExpectError(string text)
    {
        expectedErrors.Add(text);
        return this;
    }

    public void Dispose()
    {
        if (running != this)
            return;

        running = null;
        GameHost.Stop();
        ForgetDrawnImages();
        FreshStart.Restore();
        Directory.Delete(scratch, recursive: true);
        ThrowIfErrorLogged();
    }

    static void Save(string key, object value)
    {
        if (value is float real)
            Platform.Preferences.SetFloat(key, real);
        else if (value is string or DateTime)
            Platform.Preferences.SetString(key, value is DateTime time ? $"{time:yyyy-MM-dd HH:mm:ss}" : (string)value);
        else
            Platform.Preferences.SetInt(key, value is bool flag ? flag ? 2 : 1 : (int)value);
    }

    /// <summary>
    /// The kept drawings are native memory: once the statics that hold them are put back, only the finalizer would
    /// free them, and a run of games would hold those of the earlier ones too.
    /// </summary>
    static void ForgetDrawnImages() => Painter.Release();

    /// <summary>
    /// Collects what the game before left behind, compacting the heap, and gives the C heap's free pages back. A player's
    /// game starts in a process of its own; a host that starts one game after another in the same process had each
    /// start on the scattered heap of those before, some megabytes of free room that none of them used again.
    /// </summary>
    static void LetGoOfTheGameBefore()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.GiveBack();
    }

    void OpenStage()
    {
        ForgetDrawnImages();
        FreshStart.Restore();
        LetGoOfTheGameBefore();
        GameHost.Open(Profile, setup.Cloud, setup.Residents);
        Conditions.Everywhere.Offline = setup.Offline;
        GameConsole.Written += Record;
        Mixer.Played += clip => soundsPlayed.Add(clip.Name);
        GameHost.Start(new StageSetup { Clock = clock, Seed = setup.Seed, WindowSize = setup.WindowSize });
    }

    void WriteFirstValues()
    {
        if (setup.Level is { } level)
            Save("PlayerData.NowLevel", level);
        if (setup.Coins is { } coins)
            Save("PlayerData.CoinNum", coins);
        if (setup is { Level: > 1, IsNewToTheMap: false })
        {
            Array.ForEach(MapGreetings, greeting => Save($"PlayerData.{greeting}", true));
            greetedToday.AddRange(DailyGreetings.Select(greeting => $"PlayerData.{greeting}").Where(key => !setup.Saved.ContainsKey(key)));
        }
        // Past the level that opens it, such a player has had the season pass announced, and its season runs.
        if (setup is { Level: > Constant.GameConfig.UnlockZephanPassLevel, IsNewToTheMap: false })
        {
            Save(Constant.PlayerData.ShowedZephanPassUnlockMenu, true);
            Save(Constant.PlayerData.ZephanPassEndDate, Zephan.Pass.ZephanPassSeason.SeasonEndAfter(setup.Now));
        }
        // And the balloon rise, which keeps its own flag among the settings.
        if (setup is { Level: >= Zephan.Events.BalloonRiseConstant.BalloonRiseUnlockLevel, IsNewToTheMap: false })
            Save(Zephan.Events.BalloonRiseConstant.BalloonRiseShowedStartMenu, 1);
        foreach (var (key, value) in setup.Saved)
            Save(key, value);
        var remote = new Dictionary<string, object>(setup.Remote);
        if (!setup.OffersDailyTask)
            remote.TryAdd(Constant.RemoteConfig.Openlevel_Dailytask, int.MaxValue);
        if (remote.Count > 0)
            File.WriteAllText(Path.Combine(Profile, "remote-config.json"), JsonSerializer.Serialize(remote));
    }

    /// <summary>Puts back the day's greetings that the first login's reset of the day has cleared.</summary>
    void KeepTodaysGreetings()
    {
        if (greetedToday.Count == 0 || !Platform.Preferences.HasKey(Constant.PlayerData.LastLoginDate))
            return;

        greetedToday.ForEach(key => Save(key, true));
        greetedToday.Clear();
    }

    void Record(LogLine line)
    {
        log.Enqueue(line);
        if (line.IsError && !expectedErrors.Any(line.ToString().Contains))
            errors.Enqueue(line);
    }

    void ThrowIfErrorLogged()
    {
        if (errors.IsEmpty)
            return;

        var text = string.Join('\n', errors.Select(error => error.ToString()).Distinct());
        errors.Clear();
        throw new JourneyException($"The game logged an error:\n{text}");
    }
}
