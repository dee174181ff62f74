namespace Zephan.Flow;

/// <summary>What a query found out about a process. The default value means that there was none.</summary>
public readonly struct ProcessInfo(string processName, int priority, ProcessStatus processStatus, bool isLock)
{
    public bool IsValid { get; } = true;
    public string? ProcessName => processName;
    public int Priority => IsValid ? priority : throw new InvalidOperationException("Data is invalid.");
    public ProcessStatus ProcessStatus => processStatus;
    public bool IsLock => isLock;
}
