namespace Zephan.Flow;

/// <summary>A procedure of the map from which the player may start a level at any time.</summary>
public abstract class ProcedureOnMap : ProcedureBase
{
    bool startGame, startLoadTipMenu, completeLoadTipMenu;

    public override void OnEnter(ProcedureOwner fsm)
    {
        base.OnEnter(fsm);
        Listen<GameStartEventArgs>(_ => startGame = true);
    }

    public sealed override void OnUpate(ProcedureOwner fsm, float elapseSeconds, float realElapseSeconds)
    {
        if (!startGame)
        {
            OnStay(fsm);
        }
        else if (!startLoadTipMenu)
        {
            startLoadTipMenu = true;
            ShowRuntimeForm("GameTipsMenu", UIGroups.General, () => completeLoadTipMenu = true);
        }
        else if (completeLoadTipMenu)
        {
            OnLevelStart();
            ChangeScene(fsm, GameScene);
        }
    }

    public override void OnLeave(ProcedureOwner fsm, bool isShutdown)
    {
        startGame = startLoadTipMenu = completeLoadTipMenu = false;
        base.OnLeave(fsm, isShutdown);
    }

    /// <summary>Each frame until a level is asked for.</summary>
    protected abstract void OnStay(ProcedureOwner fsm);

    /// <summary>The tips hide the map, and the scene is about to change.</summary>
    protected virtual void OnLevelStart()
    {
        GameManager.PlayerData.ConsumeLifeNum(1);
        RewardManager.Instance.OnRelease();
    }
}
