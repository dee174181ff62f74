using AppFramework.Fsm;

namespace AppFramework.Procedure;

/// <summary>One state of the application's top-level flow.</summary>
public abstract class ProcedureBase : FsmState<IProcedureManager>;
