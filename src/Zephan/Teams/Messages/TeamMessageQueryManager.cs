namespace Zephan.Teams;

/// <summary>
/// Runs the animated changes of the message list one at a time, so that messages that arrive together follow one
/// another. At most one change starts in a frame, and never in the frame in which the one before it ended.
/// </summary>
public sealed class TeamMessageQueryManager
{
    public readonly List<TeamMessageProcessor> messageQuery = [];
    public bool isProcessing;
    public TeamMessageProcessor? currentProcessor;

    int freedFrame = -1;

    public void AddNewMessageToQuery(TeamMessageProcessor processor) => messageQuery.Add(processor);

    /// <summary>Withdraws a change; when it is the running one, the queue is free again at once.</summary>
    public void RemoveMessageFromQuery(TeamMessageProcessor processor)
    {
        if (!messageQuery.Remove(processor))
            return;
        if (processor != currentProcessor)
            return;
        currentProcessor = null;
        isProcessing = false;
    }

    public void Update()
    {
        if (messageQuery.Count > 0 && !isProcessing && freedFrame != Time.Frame)
            ProcessQuery();
    }

    void ProcessQuery()
    {
        isProcessing = true;
        var processor = currentProcessor = messageQuery[0];
        var finished = false;
        processor.ProcessRequest(() =>
        {
            // A change that was withdrawn while it ran no longer owns the queue.
            if (finished || currentProcessor != processor)
                return;
            finished = true;
            messageQuery.Remove(processor);
            currentProcessor = null;
            isProcessing = false;
            freedFrame = Time.Frame;
        });
    }
}
