/*
 * Moves tasks from a waiting list to agents and returns them to the reference pool when they are
 * done, removed or dropped. Each update first runs the working agents and collects finished tasks,
 * then offers waiting tasks to the agents that are free. An agent is either on the free stack or
 * in the working list. Since agents may call back into the pool, both loops check the lists again
 * after each call instead of relying on their index.
 */
using TaskStatus = AppFramework.Tasks.TaskStatus;

namespace AppFramework;

/// <summary>Hands waiting tasks, by priority, to a fixed set of agents.</summary>
/// <remarks>A task may add and remove tasks, itself included, or shut the pool down while it runs.</remarks>
public sealed class TaskPool<T> where T : TaskBase
{
    readonly Stack<ITaskAgent<T>> freeAgents = new();
    readonly List<ITaskAgent<T>> workingAgents = [];
    /// <summary>
    /// AddTask inserts behind the last task of equal or higher priority: a 5 added to 9, 5, 1 goes
    /// to index 2.
    /// </summary>
    readonly List<T> waitingTasks = [];

    public bool Paused { get; set; }

    public int FreeAgentCount => freeAgents.Count;

    public int WorkingAgentCount => workingAgents.Count;

    public int TotalAgentCount => FreeAgentCount + WorkingAgentCount;

    public int WaitingTaskCount => waitingTasks.Count;

    public void AddAgent(ITaskAgent<T> agent)
    {
        if (agent == null)
            throw new AppFrameworkException("Task agent is invalid.");
        agent.Initialize();
        freeAgents.Push(agent);
    }

    /// <summary>Tasks of equal priority start in the order in which they were added.</summary>
    public void AddTask(T task) =>
        waitingTasks.Insert(waitingTasks.FindLastIndex(waiting => waiting.Priority >= task.Priority) + 1, task);

    public bool RemoveTask(int serialId) => Remove(task => task.SerialId == serialId, limit: 1) > 0;

    /// <summary>
    /// A null tag matches the tasks without a tag.
    /// </summary>
    public int RemoveTasks(string? tag) => Remove(task => task.Tag == tag);

    public int RemoveAllTasks() => Remove(_ => true);

    /// <summary>
    /// Gives the default, whose IsValid is false, when no task has the id.
    /// </summary>
    public TaskInfo GetTaskInfo(int serialId) => Infos().FirstOrDefault(info => info.SerialId == serialId);

    public TaskInfo[] GetTaskInfos(string? tag) => [.. Infos().Where(info => info.Tag == tag)];

    public void GetTaskInfos(string? tag, List<TaskInfo> results) => results.Refill(GetTaskInfos(tag));

    public TaskInfo[] GetAllTaskInfos() => [.. Infos()];

    public void GetAllTaskInfos(List<TaskInfo> results) => results.Refill(Infos());

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        // While paused, finished tasks are not collected either.
        if (Paused)
            return;
        RunWorkingAgents(elapseSeconds, realElapseSeconds);
        StartWaitingTasks();
    }

    public void Shutdown()
    {
        // Also frees the working agents, so that the loop below reaches them all.
        RemoveAllTasks();
        while (freeAgents.TryPop(out var agent))
            agent.Shutdown();
    }

    void RunWorkingAgents(float elapseSeconds, float realElapseSeconds)
    {
        for (var i = 0; i < workingAgents.Count;)
        {
            var agent = workingAgents[i];
            if (agent.Task!.Done)
                Finish(agent);
            else
                agent.Update(elapseSeconds, realElapseSeconds);

            // If the agent has gone, the next one has slid into its place and the index stays. If
            // an earlier one has gone, the agent's new place sets the index right.
            if (workingAgents.IndexOf(agent) is >= 0 and var place)
                i = place + 1;
        }
    }

    void StartWaitingTasks()
    {
        for (var i = 0; i < waitingTasks.Count && freeAgents.TryPop(out var agent);)
        {
            var task = waitingTasks[i];
            waitingTasks.RemoveAt(i);
            // Listed before Start, so that a task that removes itself while starting is found
            // here. Remove has then already freed the agent and released the task, and the check
            // below skips doing so twice.
            workingAgents.Add(agent);

            var status = agent.Start(task);
            if (status == StartTaskStatus.CanResume || !workingAgents.Contains(agent))
                continue;

            Free(agent);
            // Goes back to its place, and the index steps past it so that it is offered once per
            // update. Start may have shortened the list, hence the Min.
            if (status == StartTaskStatus.HasToWait)
                waitingTasks.Insert(Math.Min(i++, waitingTasks.Count), task);
            else
                ReferencePool.Release(task);
        }
    }

    int Remove(Func<T, bool> matches, int limit = int.MaxValue)
    {
        var waiting = waitingTasks.Where(matches).Take(limit).ToList();
        waitingTasks.RemoveAll(waiting.Contains);
        waiting.ForEach(ReferencePool.Release);

        // Copied to a list because Finish changes workingAgents. The limit counts both lists, so a
        // match among the waiting leaves RemoveTask nothing to take here.
        var working = workingAgents.Where(agent => matches(agent.Task!)).Take(limit - waiting.Count).ToList();
        working.ForEach(Finish);
        return waiting.Count + working.Count;
    }

    void Finish(ITaskAgent<T> agent)
    {
        // Read first, as Reset makes the agent forget its task.
        var task = agent.Task;
        Free(agent);
        ReferencePool.Release(task);
    }

    void Free(ITaskAgent<T> agent)
    {
        agent.Reset();
        workingAgents.Remove(agent);
        freeAgents.Push(agent);
    }

    IEnumerable<TaskInfo> Infos() =>
        workingAgents.Select(agent => new TaskInfo(agent.Task!, agent.Task!.Done ? TaskStatus.Done : TaskStatus.Doing))
            .Concat(waitingTasks.Select(task => new TaskInfo(task, TaskStatus.Todo)));
}
