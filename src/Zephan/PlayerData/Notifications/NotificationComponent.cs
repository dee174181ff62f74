namespace Zephan.PlayerData;

// PLACEHOLDER
public sealed class NotificationComponent : AppFrameworkComponent
{
    public void Initialize() { }

    public void Shutdown() { }
}
