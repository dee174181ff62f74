using AppFramework.Runtime;
using Zephan.Services;

// The stage and the registries are static.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace AppFramework.Tests;

/// <summary>A running framework without a game. An error that a test has not taken from the console fails it.</summary>
public abstract class FrameworkTest : IDisposable
{
    readonly List<LogLine> console = [];

    protected FrameworkTest()
    {
        Stage.Start(new StageSetup { Clock = new FrameClock() });
        Platform.Close();
        GameConsole.Written += console.Add;
        Base = Add<BaseComponent>();
    }

    protected BaseComponent Base { get; }

    /// <summary>For what happens, in its order.</summary>
    protected List<string> Trace { get; } = [];

    public void Dispose()
    {
        Stage.Stop();
        GameConsole.Written -= console.Add;
        Assert.DoesNotContain(console, line => line.IsError);
    }

    protected static T Add<T>(T? component = null) where T : Component, new() =>
        Stage.Root.Add(new Node(typeof(T).Name)).Attach(component ?? new T());

    protected static void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Platform.BeginFrame(Time.Step);
            Stage.Step();
            Mixer.Advance(Time.Step);
        }
    }

    protected static void Pass(float seconds) => Step((int)MathF.Round(seconds * Time.StepsPerSecond));

    protected static void Throws(string message, Action action) =>
        Assert.Equal(message, Assert.ThrowsAny<Exception>(action).Message);

    /// <summary>Takes the messages of a level out of the console.</summary>
    protected string[] TakeLogged(AppFrameworkLogLevel level)
    {
        string[] messages = [.. console.Where(line => line.Level == level).Select(line => line.Message)];
        console.RemoveAll(line => line.Level == level);
        return messages;
    }

    /// <summary>Asserts all that was traced since the last call.</summary>
    protected void AssertTrace(string expected)
    {
        Assert.Equal(expected, string.Join(' ', Trace));
        Trace.Clear();
    }

    sealed class FrameClock : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => DateTimeOffset.UnixEpoch.AddYears(56).AddSeconds(Time.RealElapsed);
    }
}
