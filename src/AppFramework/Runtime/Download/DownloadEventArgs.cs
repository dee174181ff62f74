namespace AppFramework.Runtime;

/// <summary>What all game events about a download carry. Their ids are negative, to stay clear of the game's own.</summary>
public abstract class DownloadEventArgs : GameEventArgs
{
    public int SerialId { get; private set; }

    public string DownloadKey { get; private set; } = "";

    public object? UserData { get; private set; }

    public override void Clear() => (SerialId, DownloadKey, UserData) = (0, "", null);

    protected static T Acquire<T>(int serialId, string downloadKey, object? userData) where T : DownloadEventArgs, new()
    {
        var e = ReferencePool.Acquire<T>();
        (e.SerialId, e.DownloadKey, e.UserData) = (serialId, downloadKey, userData);
        return e;
    }
}
