namespace Zephan.Flow;

/// <summary>Enters the map scene: its camera, its music, and the player's area as the background.</summary>
public sealed class ProcedureMap : ProcedureBase
{
    bool loadMapBgComplete;

    public override void OnEnter(ProcedureOwner fsm)
    {
        base.OnEnter(fsm);
        GameManager.Scene.SetSceneType(SceneType.Map);
        GameManager.Scene.RefreshMainCamera();
        GameManager.Sound.PlayMusic("music_map");

        var area = DecorationDataManager.Instance.NowAreaResourceName;
        if (GameManager.UI.HasUIForm(area, UIGroups.General))
            ShowMapBg(area);
        else
            FindAreaOnDisk(area, ShowMapBg);

        GameManager.Network.Init();
    }

    public override void OnUpate(ProcedureOwner fsm, float elapseSeconds, float realElapseSeconds)
    {
        if (loadMapBgComplete)
            ChangeState(fsm, fsm.GetData<bool>(LauncherToMap) ? typeof(ProcedureMenu) : typeof(ProcedureMapPreload));
    }

    public override void OnLeave(ProcedureOwner fsm, bool isShutdown)
    {
        loadMapBgComplete = false;
        base.OnLeave(fsm, isShutdown);
    }

    // The form that hid the scene change is parked and taken straight back, so it sinks behind the map without a flicker.
    void ShowMapBg(string area)
    {
        if (GameManager.UI.HasUIForm(area, UIGroups.General))
            GameManager.UI.HideUIForm(area, UIGroups.General, userData: true);
        ShowRuntimeForm(area, UIGroups.Bg, () => loadMapBgComplete = true);
    }
}
