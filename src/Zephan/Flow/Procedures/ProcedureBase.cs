namespace Zephan.Flow;

/// <summary>A phase of the game's flow. Callbacks and events only set flags; the next frame acts on them.</summary>
public abstract class ProcedureBase : AppFramework.Procedure.ProcedureBase
{
    protected const string MapScene = "map", GameScene = "game";

    /// <summary>Procedure data: this visit to the map is the first after the launch.</summary>
    protected const string LauncherToMap = "LauncherToMap";

    /// <summary>Procedure data: the scene to load, and the form that hides the change.</summary>
    protected const string NextSceneName = "NextSceneName", NextSceneBg = "NextSceneBg";

    static readonly string FirstArea = DecorationDataManager.AreaResourceName(DecorationDataManager.FirstArea);

    Action? stopListening;

    public override void OnEnter(ProcedureOwner fsm) => Log.Info("�������̣�" + GetType().Name);

    public override void OnLeave(ProcedureOwner fsm, bool isShutdown)
    {
        if (!isShutdown)
            stopListening?.Invoke();
        stopListening = null;
        Log.Info("�뿪���̣�" + GetType().Name);
    }

    /// <summary>Listens to a game event until the procedure is left.</summary>
    protected void Listen<TEvent>(Action<TEvent> handler) where TEvent : GameEventArgs, new()
    {
        stopListening += GameManager.Event.Listen(handler);
    }

    protected void ChangeScene(ProcedureOwner fsm, string sceneName)
    {
        fsm.SetData(NextSceneName, sceneName);
        ChangeState<ProcedureChangeScene>(fsm);
    }

    /// <summary>Shows a form of the runtime layer. The flow goes on even if the form cannot be loaded.</summary>
    protected static void ShowRuntimeForm(string name, string group, Action? then = null)
    {
        if (UIComponent.IsInCatalogue(name))
        {
            GameManager.UI.ShowUIForm(name, group, callback: _ => then?.Invoke());
            return;
        }

        Log.Warning("Going on without the form '{0}'.", name);
        then?.Invoke();
    }

    /// <summary>Answers with that area if it is on this machine, and with the built-in first area otherwise.</summary>
    protected static void FindAreaOnDisk(string areaName, Action<string> found) =>
        GameUtility.HasAsset(areaName, result => found(result == HasAssetResult.AssetOnDisk ? areaName : FirstArea));
}
