using AppFramework.Fsm;

namespace AppFramework.Procedure;

/// <summary>Runs the procedures as the states of one machine.</summary>
public interface IProcedureManager
{
    /// <summary>None until a procedure has been started.</summary>
    ProcedureBase? CurrentProcedure { get; }

    float CurrentProcedureTime { get; }

    void Initialize(IFsmManager fsmManager, params ProcedureBase[] procedures);

    void StartProcedure<T>() where T : ProcedureBase => StartProcedure(typeof(T));

    void StartProcedure(Type procedureType);

    bool HasProcedure<T>() where T : ProcedureBase => HasProcedure(typeof(T));

    bool HasProcedure(Type procedureType) => GetProcedure(procedureType) != null;

    T? GetProcedure<T>() where T : ProcedureBase => (T?)GetProcedure(typeof(T));

    ProcedureBase? GetProcedure(Type procedureType);
}
