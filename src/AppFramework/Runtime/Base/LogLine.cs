namespace AppFramework.Runtime;

/// <summary>One line of the console, with the exception that caused it, if one did.</summary>
public readonly record struct LogLine(AppFrameworkLogLevel Level, string Message, Exception? Exception = null)
{
    public bool IsError => Level >= AppFrameworkLogLevel.Error;

    public override string ToString() => Exception == null ? $"[{Level}] {Message}" : $"[{Level}] {Message}\n{Exception}";
}
