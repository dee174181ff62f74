namespace AppFramework.Runtime;

/// <summary>
/// Installs the framework's helpers, drives its modules once per frame and shuts them down when it is destroyed.
/// </summary>
public sealed class BaseComponent : AppFrameworkComponent
{
    float gameSpeedBeforePause = 1;

    /// <summary>Empty for none.</summary>
    public string VersionHelperTypeName { get; init; } = typeof(DefaultVersionHelper).FullName!;

    /// <summary>Empty for none.</summary>
    public string LogHelperTypeName { get; init; } = typeof(DefaultLogHelper).FullName!;

    /// <summary>A wish that is kept but has no effect: the engine's step is fixed, because rules count frames.</summary>
    public int FrameRate { get; set; } = Time.StepsPerSecond;

    /// <summary>A wish that is kept but has no effect: the mouse is the only finger.</summary>
    public bool MultiTouchEnabled { get; set; }

    public float GameSpeed
    {
        get;
        set => Time.Scale = field = Math.Max(value, 0);
    } = 1;

    public bool IsGamePaused => GameSpeed <= 0;

    public void PauseGame()
    {
        if (!IsGamePaused)
            (gameSpeedBeforePause, GameSpeed) = (GameSpeed, 0);
    }

    public void ResumeGame()
    {
        if (IsGamePaused)
            GameSpeed = gameSpeedBeforePause;
    }

    public void Shutdown() => Node.Destroy();

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!string.IsNullOrEmpty(VersionHelperTypeName))
            Version.SetVersionHelper(Helper.Create<Version.IVersionHelper>(VersionHelperTypeName, "version helper"));
        if (!string.IsNullOrEmpty(LogHelperTypeName))
            Log.SetLogHelper(Helper.Create<Log.ILogHelper>(LogHelperTypeName, "log helper"));

        Log.Info("App Framework Version: {0}", Version.AppFrameworkVersion);
        Log.Info("Game Version: {0} ({1})", Version.GameVersion, Version.InternalGameVersion);
        Log.Info("Orvane Version: {0}", DefaultVersionHelper.VersionOf(typeof(Stage)));
        Time.Scale = GameSpeed;
        Stage.MemoryRanLow += OnLowMemory;
    }

    protected override void OnFrame() => AppFrameworkEntry.Update(Time.Delta, Time.Step);

    protected override void OnDestroyed()
    {
        Stage.MemoryRanLow -= OnLowMemory;
        AppFrameworkEntry.Shutdown();
    }

    static void OnLowMemory()
    {
        Log.Warning("Low memory reported...");
        GameEntry.GetComponent<ObjectPoolComponent>()?.ReleaseAllUnused();
    }
}
