namespace Zephan.PlayerData;

/// <summary>What the map does when progress from the cloud has replaced the device's.</summary>
public static class CloudProgress
{
    /// <summary>The screens forget what they showed and take the new values.</summary>
    public static void ShowOnMap()
    {
        GameManager.Level.OnReset();
        UIComponent.Instance.OnInit();
    }
}
