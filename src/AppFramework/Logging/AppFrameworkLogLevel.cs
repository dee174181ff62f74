namespace AppFramework;

/// <summary>How much a log line matters.</summary>
public enum AppFrameworkLogLevel : byte
{
    Debug,
    Info,
    Warning,
    Error,
    Fatal,
}
