/*
 * Runs all procedures in a single state machine whose owner is this module. Initialize creates the
 * machine and must come first: the other members, Shutdown excepted, reach it through Machine,
 * which throws before Initialize and after Shutdown.
 */
using AppFramework.Fsm;

namespace AppFramework.Procedure;

/// <summary>
/// The module that owns the procedure machine. It is shut down first, while all that procedures use still works.
/// </summary>
sealed class ProcedureManager : AppFrameworkModule, IProcedureManager
{
    IFsmManager? fsmManager;
    IFsm<IProcedureManager>? procedureFsm;

    public override int Priority => -2;

    public ProcedureBase? CurrentProcedure => (ProcedureBase?)Machine.CurrentState;

    public float CurrentProcedureTime => Machine.CurrentStateTime;

    IFsm<IProcedureManager> Machine => procedureFsm ?? throw new Exception("You must initialize procedure first.");

    public void Initialize(IFsmManager fsmManager, params ProcedureBase[] procedures)
    {
        this.fsmManager = fsmManager ?? throw new Exception("FSM manager is invalid.");
        procedureFsm = fsmManager.CreateFsm<IProcedureManager>(this, procedures);
    }

    public void StartProcedure(Type procedureType) => Machine.Start(procedureType);

    public ProcedureBase? GetProcedure(Type procedureType) => (ProcedureBase?)Machine.GetState(procedureType);

    public override void Shutdown()
    {
        // Does nothing if Initialize was never called. The fields are emptied only afterwards, so
        // Machine still answers while the state machine is being destroyed.
        fsmManager?.DestroyFsm<IProcedureManager>();
        (fsmManager, procedureFsm) = (null, null);
    }
}
