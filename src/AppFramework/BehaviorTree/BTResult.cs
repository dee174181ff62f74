namespace AppFramework.BehaviorTree;

/// <summary>What a node answers to a tick.</summary>
public enum BTResult
{
    Ended = 1,
    Running = 2,
}
