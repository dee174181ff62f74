/*
 * Turns configured class names into procedures and hands them to the procedure module together
 * with the state machine module. OnStarted creates them, finds the entrance, initializes the
 * module and schedules the start; a bad name or entrance is logged and ends the setup before the
 * module is touched. The remaining members forward to the module.
 */
using AppFramework.Fsm;
using AppFramework.Procedure;

namespace AppFramework.Runtime;

/// <summary>Creates the procedures in its first frame, and enters the first of them at the end of that frame.</summary>
public sealed class ProcedureComponent : ModuleComponent<IProcedureManager>
{
    /// <summary>The full class names of all procedures.</summary>
    public string[] AvailableProcedureTypeNames { get; init; } = [];

    public string EntranceProcedureTypeName { get; init; } = "";

    public ProcedureBase? CurrentProcedure => Module.CurrentProcedure;

    public float CurrentProcedureTime => Module.CurrentProcedureTime;

    public bool HasProcedure<T>() where T : ProcedureBase => Module.HasProcedure<T>();

    public bool HasProcedure(Type procedureType) => Module.HasProcedure(procedureType);

    public T? GetProcedure<T>() where T : ProcedureBase => Module.GetProcedure<T>();

    public ProcedureBase? GetProcedure(Type procedureType) => Module.GetProcedure(procedureType);

    protected override void OnStarted()
    {
        List<ProcedureBase> procedures = [];
        foreach (var typeName in AvailableProcedureTypeNames)
        {
            // One unusable name abandons the whole setup, not just that procedure.
            if (CreateProcedure(typeName) is not { } procedure)
                return;
            procedures.Add(procedure);
        }

        // Each name has added exactly one procedure in the same order, so the index fits both
        // lists: with names A, B, C and entrance B it is 1. An entrance that is not listed, letter
        // for letter, gives -1.
        var entrance = Array.IndexOf(AvailableProcedureTypeNames, EntranceProcedureTypeName);
        if (entrance < 0)
        {
            Log.Error("Entrance procedure is invalid.");
            return;
        }

        Module.Initialize(AppFrameworkEntry.GetModule<IFsmManager>(), [.. procedures]);
        // The module must have received its procedures by the time this runs, so it follows
        // Initialize.
        After(Wait.EndOfFrame, () => Module.StartProcedure(procedures[entrance].GetType()));
    }

    /// <summary>
    /// Gives null after logging the reason. The class must derive from ProcedureBase and have a
    /// public parameterless constructor.
    /// </summary>
    static ProcedureBase? CreateProcedure(string typeName)
    {
        if (Utility.Assembly.GetType(typeName) is not { } type)
            Log.Error("Can not find procedure type '{0}'.", typeName);
        else if (Activator.CreateInstance(type) is ProcedureBase procedure)
            return procedure;
        else
            Log.Error("Can not create procedure instance '{0}'.", typeName);
        return null;
    }
}
