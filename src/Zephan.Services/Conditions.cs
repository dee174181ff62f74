namespace Zephan.Services;

/// <summary>How well a local service is doing, and the one way by which it answers: in a later frame, and always.</summary>
public sealed class Conditions
{
    static readonly List<(double Due, Action Deliver)> answers = [];
    static double now;

    /// <summary>Holds for every service, on top of its own conditions.</summary>
    public static Conditions Everywhere { get; } = new();

    /// <summary>Real seconds that an answer takes.</summary>
    public float Delay { get; set; }

    public bool Fails { get; set; }

    public bool Offline { get; set; }

    /// <summary>Not under <see cref="Everywhere"/>: for the cloud's own residents, whom the device's switches do not reach.</summary>
    public bool Independent { get; set; }

    /// <summary>How a request would end now.</summary>
    public Outcome Outcome => Independent ? (Offline ? Outcome.Offline : Fails ? Outcome.Failed : Outcome.Success)
        : Offline || Everywhere.Offline ? Outcome.Offline : Fails || Everywhere.Fails ? Outcome.Failed : Outcome.Success;

    /// <summary>Runs <paramref name="answer"/> once the delay is over, or with a failure once the time-out is.</summary>
    public void Answer(Action<Outcome> answer, float timeOut = float.PositiveInfinity)
    {
        var delay = Delay + (Independent ? 0 : Everywhere.Delay);
        answers.Add((now + Math.Min(delay, timeOut), () => answer(delay > timeOut ? Outcome.Failed : Outcome)));
    }

    internal static void Deliver(float seconds)
    {
        now += seconds;

        // What an answer asks for in its turn waits for the next frame.
        for (int index = 0, left = answers.Count; left > 0; left--)
        {
            var (due, deliver) = answers[index];
            if (due > now)
            {
                index++;
                continue;
            }

            answers.RemoveAt(index);
            deliver();
        }
    }
}
