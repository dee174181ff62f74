namespace Zephan.Services;

/// <summary>The screen on which the local links show what they would have handed to the system.</summary>
public interface ILinkScreen
{
    void ShowLink(string url);

    void ShowShare(string subject, string message);
}
