namespace AppFramework.Setting;

/// <summary>The settings of whichever store has been set.</summary>
public interface ISettingManager : ISettingHelper
{
    void SetSettingHelper(ISettingHelper settingHelper);
}
