using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.PlayerData;

/// <summary>The player chooses which progress to keep: the device's or the cloud's. There is no way out but a choice.</summary>
public sealed partial class SyncPlayerDataMenu : PopupMenuForm
{
    const int TurntableLevel = 8, PassLevel = 36, PersonRaceDefaultLevel = 22;

    public override void OnInit(object? userData = null)
    {
        leftLocalDataPanelManager.OnInit(true);
        rightLocalDataPanelManager.OnInit(false);
        Listen(leftLocalDataPanelManager.UseButton, KeepDevice);
        Listen(rightLocalDataPanelManager.UseButton, TakeCloud);
        base.OnInit(userData);
    }

    /// <summary>The back key is not a choice, and leaving without one would mix two saves.</summary>
    public override void OnClose() { }

    void KeepDevice()
    {
        GameManager.PlayerData.DeleteKey(Key.LastSavedPlayerData);
        GameManager.PlayerData.DeleteKey(Key.CloudSaveCopies);
        GameManager.DataSave.KeepDeviceProgress();
        Chosen();
    }

    void TakeCloud()
    {
        GameManager.DataSave.SetDataToLocal();
        GameManager.DataSave.TookCloudProgress();
        if (GameManager.Scene.SceneType == SceneType.Map)
        {
            UIComponent.Instance.RemoveAllCoveredUIForms(UIGroups.Popup);
            CloudProgress.ShowOnMap();
            RefreshEntrances();
            GameManager.DataNode.SetData("IsRestoreDataCausedProcess", true);
        }

        GameManager.DataSave.GetTeamIdFromDatabase(_ => GameManager.Team.InitTeamInfo());
        Chosen();
    }

    void Chosen()
    {
        if (!IsOpen)
            return;

        Close();
        if (GameManager.Scene.SceneType == SceneType.Game)
            GameManager.Event.Fire(this, WinStarMenuCompleteEventArgs.Create());
        GameManager.Event.Fire(this, LoginSuccessEventArgs.Create(GameManager.PlayerData.LoginType));
    }

    static void RefreshEntrances()
    {
        var level = GameManager.PlayerData.NowLevel;
        if (level > TurntableLevel)
            OpenUnlessOpen("TurntableEntrance", UIGroups.Right);
        if (level > PassLevel)
            OpenUnlessOpen("ZephanPassEntrance", UIGroups.Right);
        if (level >= GameManager.Firebase.GetLong(Constant.RemoteConfig.Openlevel_Zephanachery, PersonRaceDefaultLevel))
            OpenUnlessOpen("PersonRankEntranceBtn", UIGroups.Left);
    }

    // An entrance of a feature that is not built yet is not in the catalogue, and is left out.
    static void OpenUnlessOpen(string form, string group)
    {
        if (UIComponent.IsInCatalogue(form) && UIComponent.Instance.GetUIForm(form, group) is null)
            UIComponent.Instance.ShowUIForm(form, group);
    }
}
