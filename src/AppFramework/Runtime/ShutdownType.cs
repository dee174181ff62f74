namespace AppFramework.Runtime;

/// <summary>What is to follow the framework's shutdown.</summary>
public enum ShutdownType
{
    None,
    Restart,
    Quit,
}
