/*
 * Gives each test a running stage with its own GameManager, and stops the stage on disposal. The
 * constructor restores a fresh start, puts this object and the local network on the platform, and
 * only then starts the stage and adds the root. Time moves on only as tests call Frames, and what
 * the game logs or reports is kept in Logged and Analytics for them to compare.
 */
using AppFramework;
using AppFramework.Runtime;
using Zephan.Services;

namespace Zephan.Tests.Core;

/// <summary>A root with the components that need no scene, on a clock that the test turns. It keeps logs and analytics.</summary>
public abstract class Root : IDisposable, AppFrameworkLog.ILogHelper, IAnalytics
{
    protected Root()
    {
        FreshStart.Restore();
        (Platform.Analytics, Platform.Network) = (this, Network);
        Stage.Start(new StageSetup { Clock = Device });
        Start();
    }

    public Conditions Conditions { get; } = new();

    protected static PlayerDataComponent Data => GameManager.PlayerData;

    protected ManualClock Device { get; } = new(new DateTime(2025, 3, 12, 12, 0, 0));

    protected LocalNetwork Network { get; } = new();

    protected List<string> Logged { get; } = [];

    /// <summary>Each as "name first=1 second=2".</summary>
    protected List<string> Analytics { get; } = [];

    public void Log(AppFrameworkLogLevel level, object? message) => Logged.Add($"{level}: {message}");

    public void SetConsent(ConsentKind kind, bool granted) { }

    public void LogEvent(string name, params ReadOnlySpan<Parameter> parameters) =>
        Analytics.Add(name + string.Concat(parameters.ToArray().Select(parameter => $" {parameter.Name}={parameter.Value}")));

    public void Dispose()
    {
        Stage.Stop();
        GC.SuppressFinalize(this);
    }

    protected static void Frames(int count = 1)
    {
        for (var frame = 0; frame < count; frame++)
        {
            // The platform's frame begins before the stage steps, once for each step.
            Platform.BeginFrame(Time.Step);
            Stage.Step();
        }
    }

    protected static void StartCloud()
    {
        GameManager.Firebase.InitFirebaseApp();
        Frames(3);
    }

    /// <summary>Only the saved values survive.</summary>
    protected void Restart()
    {
        Stage.Root.GetBelow<GameManager>()!.Shutdown();
        Frames();
        Start();
        StartCloud();
        // Data is looked up through GameManager at each use, so this is the new root's component.
        Data.Init();
        Frames(2);
    }

    void Start()
    {
        var root = Component.Create<GameManager>();
        // Switched off before the root joins the stage, so that the game's own procedures do not
        // run beneath a test.
        root.Node.GetBelow<ProcedureComponent>()!.Node.Active = false;
        Stage.Root.Add(root.Node);
        AppFrameworkLog.SetLogHelper(this);
    }
}
