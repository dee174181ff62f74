namespace Zephan.Flow;

/// <summary>Stops all that belongs to the old scene and loads the next, behind a backdrop if one was asked for.</summary>
public sealed class ProcedureChangeScene : ProcedureBase
{
    const float CollectionWait = 0.2f;

    string? nextSceneName;
    bool isLoadBgComplete, isChangeSceneStart, isChangeSceneComplete, startGC;
    float gcWaitTime;

    /// <summary>
    /// The frame that put the new scene in place of the old: the level is entered in a later one. Destroying the map and
    /// building the level's scene took 3 ms, and entering the level 8 ms more, in the same frame.
    /// </summary>
    int changedInFrame;

    public override void OnEnter(ProcedureOwner fsm)
    {
        base.OnEnter(fsm);
        GameManager.Sound.StopAllLoadingSounds();
        GameManager.Sound.StopAllLoadedSounds();
        GameManager.Process.OnReset();
        GameManager.Task.ClearAllDelayTriggerTasks();
        gcWaitTime = CollectionWait;

        var backdrop = fsm.GetData<string>(NextSceneBg);
        fsm.SetData(NextSceneBg, "");
        ShowBackdrop(backdrop);
    }

    public override void OnUpate(ProcedureOwner fsm, float elapseSeconds, float realElapseSeconds)
    {
        if (isLoadBgComplete && !isChangeSceneStart)
            StartChange(fsm.GetData<string>(NextSceneName) ?? "");
        if (!isChangeSceneComplete)
            return;

        if (nextSceneName == GameScene && Time.Frame != changedInFrame)
            ChangeState<ProcedureGame>(fsm);
        else if (nextSceneName == MapScene && (gcWaitTime <= 0 || fsm.GetData<bool>(LauncherToMap)))
            ChangeState<ProcedureMap>(fsm);
        else if (nextSceneName == MapScene)
            CollectGarbage(elapseSeconds);
    }

    public override void OnLeave(ProcedureOwner fsm, bool isShutdown)
    {
        isLoadBgComplete = isChangeSceneStart = isChangeSceneComplete = startGC = false;
        nextSceneName = null;
        base.OnLeave(fsm, isShutdown);
    }

    void ShowBackdrop(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            isLoadBgComplete = true;
        }
        else if (GameManager.UI.GetUIForm(name, UIGroups.General) is { } open)
        {
            isLoadBgComplete = true;
            open.OnShow(null);
        }
        else
        {
            FindAreaOnDisk(name, area => ShowRuntimeForm(area, UIGroups.General, () => isLoadBgComplete = true));
        }
    }

    void StartChange(string sceneName)
    {
        (isChangeSceneStart, nextSceneName) = (true, sceneName);
        if (UIComponent.Exists)
            UIComponent.Instance.OnRelease();
        GameManager.UI.RemoveAllUIGroups();
        GameManager.Scene.LoadSceneAsync(sceneName, () => (isChangeSceneComplete, changedInFrame) = (true, Time.Frame));
    }

    // A level leaves much behind, and the still backdrop is the one place where a pause cannot be seen. The collection
    // runs beside the game, which it stops only for moments: a full one that stops it took a frame of 20-30 ms.
    void CollectGarbage(float elapseSeconds)
    {
        if (!startGC)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        startGC = true;
        gcWaitTime -= elapseSeconds;
    }
}
