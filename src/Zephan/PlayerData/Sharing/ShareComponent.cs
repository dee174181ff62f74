namespace Zephan.PlayerData;

// PLACEHOLDER
public sealed class ShareComponent : AppFrameworkComponent
{
    public void ShareText() { }
}
