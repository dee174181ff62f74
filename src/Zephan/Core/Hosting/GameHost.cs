using AppFramework.Runtime;
using Zephan.Services;

namespace Zephan.Core;

/// <summary>What every host does to run the game, with or without a window: its members in their order.</summary>
public static class GameHost
{
    static string? residentsFile;
    static CloudSide.ResidentLife? residents;
    static Task? listing;

    // The residents' words, being read on another thread from the content folder named.
    static (string Root, Task<CloudSide.ResidentWords> Read)? words;

    /// <summary>
    /// Lists the game's prefabs on another thread, which touches no file: a host begins it first, so that it is done
    /// while the window and the profile open. <see cref="Start"/> waits for it, and begins it where the host did not.
    /// </summary>
    /// <param name="withResidents">
    /// Whether the game will have residents, whose words are then read on another thread as well: the first table that a
    /// process reads takes some 50 ms.
    /// </param>
    public static void Prepare(bool withResidents = false)
    {
        listing ??= Task.Run(() => Assets.AddCatalogues(typeof(GameHost).Assembly));
        if (withResidents && words is null)
        {
            var root = Content.FindRoot();
            words = (root, Task.Run(() => CloudSide.ResidentWords.Load(root)));
        }
    }

    /// <param name="cloudFile">Null for the document store beside the profiles.</param>
    /// <param name="withResidents">Whether the cloud's residents live while the game runs, in a world made if the file has none.</param>
    /// <exception cref="ProfileException">The profile cannot be used.</exception>
    public static void Open(string profileFolder, string? cloudFile, bool withResidents = false)
    {
        Platform.CloudSide = new CloudSide.GameCloud();
        Platform.Warn = message => Log.Warning(message);
        var file = cloudFile ?? Path.Combine(profileFolder, "..", "cloud.db");
        Platform.Open(profileFolder, file);
        residentsFile = withResidents ? file : null;
    }

    /// <summary>Starts the engine, with an empty stage.</summary>
    public static void Start(StageSetup setup)
    {
        GameConsole.ListenToEngine();
        Stage.Start(setup);
        Sounds.Open(Path.Combine(setup.ContentRoot, "Sounds"));
        Prepare();
        listing!.GetAwaiter().GetResult();
        listing = null;
        if (residentsFile is not null)
            residents = CloudSide.ResidentLife.OnFile(residentsFile, WordsIn(setup.ContentRoot), setup.Seed, makeWorld: true);
    }

    public static void Boot() => GameManager.Boot();

    /// <exception cref="IOException">The table cannot be read.</exception>
    static CloudSide.ResidentWords WordsIn(string contentRoot)
    {
        var early = words;
        words = null;
        return early is { } read && read.Root == contentRoot ? read.Read.GetAwaiter().GetResult() : CloudSide.ResidentWords.Load(contentRoot);
    }

    public static void Step()
    {
        Platform.BeginFrame(Time.Step);
        residents?.Step();
        Stage.Step();
        Mixer.Advance(Time.Step);
        Platform.EndFrame();
    }

    /// <summary>No frame ends while the game is paused, so what it saves on being told is committed here.</summary>
    public static void SetPaused(bool paused)
    {
        Stage.SetPaused(paused);
        Platform.EndFrame();
    }

    /// <summary>Ends the game and waits for its last commit. False when the save could not be written.</summary>
    public static bool Stop()
    {
        residents?.Dispose();
        residents = null;
        Stage.Stop();
        return Platform.Close();
    }
}
