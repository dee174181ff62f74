/*
 * Checks how TaskPool hands waiting tasks to its agent. There is a single agent, so the order of
 * starts shows in Trace. Agent writes down the id of each task offered to it and then answers with
 * the result of the function that AddJob stored in the task, which lets a test choose the outcome
 * or act in the middle of an update.
 */
namespace AppFramework.Tests;

public sealed class TaskPoolTests : FrameworkTest
{
    readonly TaskPool<Job> pool = new();

    public TaskPoolTests() => pool.AddAgent(new Agent(Trace));

    [Fact]
    public void Tasks_start_by_priority_then_age()
    {
        foreach (var (id, priority) in new[] { (1, 0), (2, 5), (3, 5), (4, 1) })
            AddJob(id, priority, () => StartTaskStatus.Done);

        // Done frees the agent at once, so one update gets through all four. Tasks 2 and 3 share
        // priority 5 and keep the order in which they were added.
        pool.Update(0, 0);
        AssertTrace("2 3 4 1");
    }

    [Fact]
    public void A_waiting_task_is_offered_again_once_the_agent_is_free()
    {
        AddJob(1, 0, () => StartTaskStatus.HasToWait);
        var running = AddJob(2, 0, () => StartTaskStatus.CanResume);
        AddJob(3, 0, () => StartTaskStatus.UnknownError);
        pool.Update(0, 0);
        pool.Update(0, 0);
        // Task 1 has to wait, so 2 gets the agent and keeps it. Task 3 is not offered, and the
        // second update starts nothing.
        AssertTrace("1 2");
        Assert.Equal(["2:Doing", "1:Todo", "3:Todo"], pool.GetAllTaskInfos().Select(info => $"{info.SerialId}:{info.Status}"));

        running.Done = true;
        pool.Update(0, 0);
        AssertTrace("1 3");
        // Task 1 waits again, and 3 is dropped for its error, which leaves one waiting task and a
        // free agent.
        Assert.Equal((1, 1), (pool.WaitingTaskCount, pool.FreeAgentCount));
        Throws("Data is invalid.", () => _ = pool.GetTaskInfo(2).SerialId);
    }

    [Theory]
    [InlineData(StartTaskStatus.CanResume)]
    [InlineData(StartTaskStatus.Done)]
    public void A_task_may_shut_its_own_pool_down(StartTaskStatus answer)
    {
        AddJob(1, 0, () =>
        {
            // Runs inside Start, while the pool is still in its update, which must then neither
            // touch the agent nor start task 2.
            pool.Shutdown();
            return answer;
        });
        AddJob(2, 0, () => StartTaskStatus.Done);

        pool.Update(0, 0);
        AssertTrace("1");
        Assert.Equal(0, pool.TotalAgentCount);
        // Both jobs, the one being started and the one waiting, are released exactly once.
        Assert.Equal(2, ReferencePool.GetAllReferencePoolInfos().Single(info => info.Type == typeof(Job)).ReleaseReferenceCount);
    }

    Job AddJob(int id, int priority, Func<StartTaskStatus> start)
    {
        var job = ReferencePool.Acquire<Job>();
        job.Initialize(id, tag: null, priority, start);
        pool.AddTask(job);
        return job;
    }

    sealed class Job : TaskBase;

    sealed class Agent(List<string> trace) : ITaskAgent<Job>
    {
        public Job? Task { get; private set; }

        public StartTaskStatus Start(Job task)
        {
            Task = task;
            trace.Add($"{task.SerialId}");
            // The start function travels as the task's user data, so a job must be set up through
            // AddJob.
            return ((Func<StartTaskStatus>)task.UserData!)();
        }

        public void Reset() => Task = null;

        public void Initialize() { }

        public void Update(float elapseSeconds, float realElapseSeconds) { }

        public void Shutdown() { }
    }
}
