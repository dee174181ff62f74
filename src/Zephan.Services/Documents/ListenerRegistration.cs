namespace Zephan.Services;

/// <summary>A listener on a query, kept until it is stopped. Stopping takes effect at once, also inside its own callback.</summary>
public sealed class ListenerRegistration(Action stop) : IDisposable
{
    public bool Stopped { get; private set; }

    public void Stop()
    {
        if (Stopped)
            return;
        Stopped = true;
        stop();
    }

    public void Dispose() => Stop();
}
