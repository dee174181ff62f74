namespace Zephan.PlayerData;

// PLACEHOLDER
public sealed class DataSaveComponent : AppFrameworkComponent
{
    public void Init() { }
    public bool CheckInitComplete() => true;
    public bool HasDataSave(string dataNodeName) => false;
    public void CheckCurrentLevelAndSave() { }
    public void SavePlayerDataToDatabase() { }
    public void SaveAllPlayerDataToDatabase() { }
}
