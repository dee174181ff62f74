namespace Zephan.Tools;

/// <summary>How a <see cref="TestGame"/> finds the world when it first starts.</summary>
public sealed record GameSetup
{
    /// <summary>The next level to play. Above 1, the game starts on the map.</summary>
    public int? Level { get; init; }

    public int? Coins { get; init; }

    /// <summary>Saved values by key: ints, floats, texts, times, and bools in the form of player data.</summary>
    public Dictionary<string, object> Saved { get; init; } = [];

    /// <summary>A player who starts at a later level has seen the map's one-time guides and popups, unless this is set.</summary>
    public bool IsNewToTheMap { get; init; }

    /// <summary>
    /// Whether the daily task opens at its usual level. It greets the player on four days of the week and after each
    /// midnight, so a journey that is about something else goes without it, as remote configuration can have it.
    /// </summary>
    public bool OffersDailyTask { get; init; }

    /// <summary>What remote configuration fetches.</summary>
    public Dictionary<string, object> Remote { get; init; } = [];

    /// <summary>A Monday afternoon, once the weekend's team battle is over, unless given.</summary>
    public DateTime Now { get; init; } = new(2026, 3, 2, 16, 0, 0);

    public long Seed { get; init; } = 1;

    public bool Offline { get; init; }

    /// <summary>In pixels, which are also those of screenshots.</summary>
    public Vector2 WindowSize { get; init; } = new(540, 960);

    /// <summary>A profile to play on and keep; without one, a temporary one is used.</summary>
    public string? Profile { get; init; }

    /// <summary>A document store to share with other profiles.</summary>
    public string? Cloud { get; init; }

    /// <summary>Whether the cloud's residents live while the game runs, in a world made if the file has none.</summary>
    public bool Residents { get; init; }

    /// <summary>Runs before each boot, when the services are open: the place to make one slow or failing.</summary>
    public Action? BeforeBoot { get; init; }

    /// <summary>Runs each step that it is handed, in the place of a window's frame: the place to draw and to time it.</summary>
    public Action<Action>? Frame { get; init; }
}
