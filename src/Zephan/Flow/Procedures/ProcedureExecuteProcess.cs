/*
 * Starts the queued processes over the map and hands over to ProcedureMapPlaying once ProcessEnd
 * is true.
 */
namespace Zephan.Flow;

// PLACEHOLDER
public sealed class ProcedureExecuteProcess : ProcedureOnMap
{
    public override void OnEnter(ProcedureOwner fsm)
    {
        base.OnEnter(fsm);
        GameManager.Process.ExecuteProcess();
    }

    public override void OnLeave(ProcedureOwner fsm, bool isShutdown)
    {
        // ProcedureMapPlaying returns here while this flag is true, so leaving it set would bring
        // the flow straight back.
        if (!isShutdown)
            GameManager.Process.ReactivateProcess = false;
        base.OnLeave(fsm, isShutdown);
    }

    protected override void OnStay(ProcedureOwner fsm)
    {
        if (GameManager.Process.ProcessEnd)
            ChangeState<ProcedureMapPlaying>(fsm);
    }
}
