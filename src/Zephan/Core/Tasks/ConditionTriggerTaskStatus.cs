namespace Zephan.Core;

/// <summary>How far a step of a sequence has come; one that timed out ends in an error.</summary>
public enum ConditionTriggerTaskStatus
{
    Todo = 0,
    Doing = 1,
    Done = 2,
    Error = 3,
}
