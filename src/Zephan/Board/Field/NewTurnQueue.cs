namespace Zephan.Board;

/// <summary>Runs a turn's tasks in groups by priority, each group when the one before has come to rest.</summary>
sealed class NewTurnQueue
{
    readonly SortedList<int, List<NewTurnTask>> groups = [];
    bool isProcessingTask;

    public bool IsComplete { get; private set; }

    public void Add(int priority, NewTurnTask task)
    {
        groups.TryAdd(priority, []);
        groups[priority].Add(task);
    }

    public void Clear()
    {
        groups.Clear();
        isProcessingTask = IsComplete = false;
    }

    /// <summary>A group that throws is logged and dropped, so that one faulty ball cannot block the turn.</summary>
    public void Step()
    {
        IsComplete |= groups.Count == 0;
        if (IsComplete)
            return;

        var (priority, tasks) = (groups.GetKeyAtIndex(0), groups.GetValueAtIndex(0));
        try
        {
            if (!isProcessingTask)
            {
                tasks.ForEach(task => task.Start?.Invoke());
                isProcessingTask = true;
                return;
            }
            if (tasks.Exists(task => task.CheckComplete?.Invoke() == false))
                return;
        }
        catch (Exception exception)
        {
            Log.Error("New Turn Task {0} cause a error:{1},Priority:{2}",
                isProcessingTask ? "check complete" : "start", exception.Message, priority);
        }

        groups.Remove(priority);
        isProcessingTask = false;
    }
}
