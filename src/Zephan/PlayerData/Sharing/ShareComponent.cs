namespace Zephan.PlayerData;

// PLACEHOLDER
public sealed class ShareComponent : AppFrameworkComponent
{
    public void ShareText() { }

    public void ShareText(string subject, string message) { }
}
