using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.PlayerData;

/// <summary>
/// Keeps a copy of the signed-in player's progress in one cloud document, and brings it back on another device. Outside
/// the choice that the player makes after signing in, the higher level wins: the first comparison of a run decides
/// between up and down, and later moments only upload.
/// </summary>
public sealed class DataSaveComponent : AppFrameworkComponent
{
    /// <summary>The run's comparison with the cloud is settled; from now on the device's progress goes up.</summary>
    public const string PullNowLevelSuccess = "PlayerData.PullNowLevelSuccess";

    public BaseInfoDataSave baseInfoDataSave = new();
    public bool isGoingToSave;
    public bool isInit;
    public readonly List<IDataSave> dataSaves = [];
    public DataSaveFirestore dataSaveFirestore = null!;

    bool IsSignedIn => GameManager.PlayerData.LoginType != LoginType.None;

    public void Init()
    {
        if (isInit)
            return;

        dataSaveFirestore = new DataSaveFirestore();
        if (!HasDataSave(DecorationDataSave.NodeName))
            new DecorationDataSave().Init();
        if (!HasDataSave(ZephanPassDataSave.NodeName))
            new ZephanPassDataSave().Init();
        baseInfoDataSave = new BaseInfoDataSave();
        baseInfoDataSave.Init();
        Log.Info("DataSave Component Init Success");
        dataSaveFirestore.Init(this);
        CheckCurrentLevelAndSave();
        isInit = true;
    }

    public bool CheckInitComplete() => isInit;

    public void RegisterDataSave(IDataSave dataSave)
    {
        if (HasDataSave(dataSave.DataNodeName))
        {
            Log.Warning("DataSave Register Fail.{0} is already registered.", dataSave.DataNodeName);
            return;
        }

        dataSaves.Add(dataSave);
    }

    public bool UnregisterDataSave(string dataNodeName) =>
        dataSaves.FirstOrDefault(part => part.DataNodeName == dataNodeName) is { } found && dataSaves.Remove(found);

    public bool HasDataSave(string dataNodeName) => dataSaves.Any(part => part.DataNodeName == dataNodeName);

    public bool HasDataSave(IDataSave dataSave) => HasDataSave(dataSave.DataNodeName);

    /// <summary>Writes the values last read from the cloud to the device.</summary>
    public void SetDataToLocal() => dataSaves.ForEach(part => part.Set());

    public void SavePlayerDataToDatabase(Action<bool>? done = null)
    {
        if (GameManager.PlayerData.GetBool(Key.IsUsingFirestoreDataSave))
            dataSaveFirestore.SavePlayerDataToDatabase(done);
        else
            dataSaveFirestore.SaveAllPlayerDataToDatabase(done);
    }

    public void SaveAllPlayerDataToDatabase(Action<bool>? done = null) => dataSaveFirestore.SaveAllPlayerDataToDatabase(done);

    /// <summary>
    /// The device's progress goes up whole, because the player chose it or the cloud has none. Once it is there, the
    /// run's comparison is settled, and later moments only upload changes.
    /// </summary>
    public void KeepDeviceProgress() => SaveAllPlayerDataToDatabase(Settle);

    /// <summary>The player chose the cloud's progress, which is on the device now: the run's comparison is settled.</summary>
    public void TookCloudProgress() => Settle(true);

    /// <summary>The rule between the device's progress and the cloud's, without asking the player.</summary>
    public void CheckCurrentLevelAndSave()
    {
        if (!IsSignedIn)
            return;

        if (GameManager.DataNode.GetData(PullNowLevelSuccess, false))
        {
            SavePlayerDataToDatabase();
            return;
        }

        GetNowLevelNum(cloudLevel =>
        {
            var localLevel = GameManager.PlayerData.NowLevel;
            if (cloudLevel < 0 || !IsSignedIn || GameManager.DataNode.GetData(PullNowLevelSuccess, false))
                return;

            // The run's comparison is settled only once both sides agree on the higher progress, so a failure on
            // the way leaves the next moment to compare again rather than to overwrite.
            if (cloudLevel < localLevel)
                SaveAllPlayerDataToDatabase(saved => Settle(saved));
            else if (cloudLevel > localLevel)
                GetPlayerDataFromDatabase(downloaded => Settle(downloaded && TakeCloudProgress()));
            else
                Settle(true);
        });
    }

    public void GetNowLevelNum(Action<int> callback) => dataSaveFirestore.GetNowLevelNum(callback);

    public void GetTeamIdFromDatabase(Action<bool> callback)
    {
        if (!IsSignedIn)
            callback(false);
        else
            dataSaveFirestore.GetTeamIdFromDatabase(callback);
    }

    public void GetPlayerDataFromDatabase(Action<bool> callback) => dataSaveFirestore.GetPlayerDataFromDatabase(callback);

    /// <summary>The cloud's values were read: they go onto the device, and the map shows them.</summary>
    bool TakeCloudProgress()
    {
        if (!GameManager.PlayerData.GetBool(Key.HasUIDInServer))
            return false;

        SetDataToLocal();
        if (GameManager.Scene.SceneType == SceneType.Map)
            CloudProgress.ShowOnMap();
        return true;
    }

    static void Settle(bool settled)
    {
        if (settled)
            GameManager.DataNode.SetData(PullNowLevelSuccess, true);
    }
}
