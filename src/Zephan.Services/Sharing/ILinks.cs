namespace Zephan.Services;

/// <summary>What leaves the game for the system: a store or web page, a mail, or the share sheet.</summary>
public interface ILinks
{
    void Open(string url);

    void ShareText(string subject, string message);
}
