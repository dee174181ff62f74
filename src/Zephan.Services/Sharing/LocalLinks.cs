namespace Zephan.Services;

/// <summary>Opens nothing: it shows each link on the game's screen and notes it.</summary>
public sealed class LocalLinks : ILinks
{
    public List<string> Opened { get; } = [];

    public List<(string Subject, string Message)> Shared { get; } = [];

    public void Open(string url)
    {
        Opened.Add(url);
        Platform.LinkScreen?.ShowLink(url);
    }

    public void ShareText(string subject, string message)
    {
        Shared.Add((subject, message));
        Platform.LinkScreen?.ShowShare(subject, message);
    }
}
