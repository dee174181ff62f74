namespace AppFramework;

/// <summary>The short name by which features log: <c>Log.Warning("Level {0} has no balls.", number)</c>.</summary>
public abstract class Log : AppFrameworkLog;
