namespace Zephan.Engine;

/// <summary>A running download. It ends in a later frame, also when there is nothing to fetch.</summary>
public sealed class Download
{
    readonly string address;
    readonly bool isKnown;
    bool isCancelled;

    internal Download(string address, long? size)
    {
        (this.address, isKnown, TotalBytes) = (address, size is not null, size ?? 0);
        Stage.Later(Advance);
    }

    public event Action<Download>? Ended;

    public long TotalBytes { get; }
    public long Bytes { get; private set; }
    public float Progress => TotalBytes > 0 ? Bytes / (float)TotalBytes : Succeeded ? 1 : 0;
    public bool IsDone { get; private set; }
    public bool Succeeded { get; private set; }

    /// <summary>Stops it without an end being reported.</summary>
    public void Cancel() => isCancelled = true;

    void Advance()
    {
        if (isCancelled)
            return;

        Bytes = Downloads.Fail ? Bytes : Math.Min(Bytes + Downloads.BytesPerFrame, TotalBytes);
        if (Bytes < TotalBytes && !Downloads.Fail)
        {
            Stage.Later(Advance);
            return;
        }

        (IsDone, Succeeded) = (true, isKnown && Downloads.FetchNow(address));
        Ended?.Invoke(this);
    }
}
