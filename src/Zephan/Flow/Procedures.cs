namespace Zephan.Flow;

/// <summary>The states of the game's flow.</summary>
static class Procedures
{
    static readonly Type[] All =
    [
        typeof(ProcedureLaunch), typeof(ProcedureChangeScene), typeof(ProcedureMap), typeof(ProcedureMenu),
        typeof(ProcedureResourcesPreload), typeof(ProcedureMapPreload), typeof(ProcedureExecuteProcess),
        typeof(ProcedureMapPlaying), typeof(ProcedureGame),
    ];

    /// <summary>The component that runs them, beginning with the launch.</summary>
    public static ProcedureComponent Component() => new()
    {
        AvailableProcedureTypeNames = [.. All.Select(procedure => procedure.FullName!)],
        EntranceProcedureTypeName = typeof(ProcedureLaunch).FullName!,
    };
}
