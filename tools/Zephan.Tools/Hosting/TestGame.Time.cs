using System.Runtime.CompilerServices;
using Zephan.Core;

namespace Zephan.Tools;

public sealed partial class TestGame
{
    /// <summary>The seconds of the game for which a step waits before it gives up.</summary>
    const float Patience = 30;

    static readonly TimeSpan StepLength = TimeSpan.FromSeconds(1.0 / Time.StepsPerSecond);

    /// <summary>The steps run so far, across restarts.</summary>
    public long Steps { get; private set; }

    public TestGame Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Steps++;
            clock.Now += StepLength;
            if (setup.Frame is { } host)
                host(GameHost.Step);
            else
                GameHost.Step();
            KeepTodaysGreetings();
            ThrowIfErrorLogged();
        }

        return this;
    }

    public TestGame Wait(float seconds) => Step((int)MathF.Ceiling(seconds * Time.StepsPerSecond));

    public TestGame WaitUntil(
        Func<bool> condition, float seconds = Patience, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var frames = seconds * Time.StepsPerSecond; !condition(); frames--)
        {
            if (frames <= 0)
                throw new JourneyException($"Waited {seconds} s in vain for {what}, in {Procedure}. {DescribeControls()}");
            Step();
        }

        return this;
    }

    public TestGame WaitFor(string path) => WaitUntil(() => Shows(path), what: $"'{path}'");

    public TestGame WaitUntilGone(string path) => WaitUntil(() => !Shows(path), what: $"'{path}' to go");

    /// <summary>Sets the calendar forward or back between two frames.</summary>
    public TestGame MoveClock(TimeSpan by)
    {
        clock.Now += by;
        return this;
    }

    /// <summary>Minimises the window for that long and brings it back.</summary>
    public TestGame Minimise(TimeSpan time)
    {
        Stage.SetFocus(false);
        GameHost.SetPaused(true);
        MoveClock(time);
        GameHost.SetPaused(false);
        Stage.SetFocus(true);
        return Step();
    }
}
