namespace Zephan.Services;

/// <summary>How a listener's query changed for one document.</summary>
public enum ChangeKind
{
    Added,
    Modified,
    Removed,
}
