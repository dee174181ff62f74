using Zephan.Services;

namespace Zephan.Tests.PlayerData;

/// <summary>Journeys of several profiles that share one cloud, each on a store that can be told to fail.</summary>
public abstract class CloudJourney : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("zephan-cloud-").FullName;

    /// <summary>The store of the game that started last.</summary>
    protected ScriptedStore store = null!;

    string Cloud => Path.Combine(folder, "cloud.db");

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Starts the game on a profile of that name; the level and coins are those of a profile that is new.</summary>
    protected TestGame Start(string profile, int? level = null, int? coins = null, Func<string, int, bool>? failsWhen = null)
    {
        var path = Path.Combine(folder, profile);
        var isNew = !Directory.Exists(path);
        return TestGame.Start(new GameSetup
        {
            Level = isNew ? level : null,
            Coins = isNew ? coins : null,
            Profile = path,
            Cloud = Cloud,
            BeforeBoot = () =>
            {
                Platform.Documents = store = new ScriptedStore(Platform.Documents);
                store.FailsWhen = failsWhen ?? store.FailsWhen;
            },
        });
    }
}
