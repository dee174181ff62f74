/*
 * Keeps the triggers in a linked list and ends each through End, whether its time is up, its id is
 * removed or all are cleared. Actions may call back into this class while Update walks the list,
 * so the walk continues from cachedNode, which End and ClearAll keep valid.
 */
namespace Zephan.Core;

/// <summary>Counts the delay triggers down, in the order of adding. An action may add, remove or clear triggers.</summary>
public sealed class DelayTriggerTaskManager
{
    readonly AppFrameworkLinkedList<DelayTriggerTask> delayTriggerTasks = new();

    // Where the running update goes on; whoever removes that node moves this along.
    LinkedListNode<DelayTriggerTask>? cachedNode;

    public int Add(float waitTime, Action? endAction, bool clearTrigger) =>
        delayTriggerTasks.AddLast(DelayTriggerTask.Create(waitTime, endAction, clearTrigger)).Value.SerialId;

    public void Update(float elapseSeconds)
    {
        for (var node = delayTriggerTasks.First; node is not null; node = cachedNode)
        {
            // Noted before the action runs. If the last trigger's action adds another, this is
            // already null and the new one waits for the next update.
            cachedNode = node.Next;
            node.Value.WaitTime -= elapseSeconds;
            if (node.Value.WaitTime <= 0)
                End(node, runAction: true);
        }
    }

    public bool Remove(int serialId, bool triggerEvent)
    {
        for (var node = delayTriggerTasks.First; node is not null; node = node.Next)
        {
            if (node.Value.SerialId != serialId)
                continue;
            End(node, triggerEvent);
            return true;
        }
        return false;
    }

    public void ClearAll()
    {
        // Stops an update that is under way. First is read afresh each round, so triggers added by
        // the actions are ended too.
        cachedNode = null;
        while (delayTriggerTasks.First is { } node)
            End(node, node.Value.ClearTrigger);
    }

    void End(LinkedListNode<DelayTriggerTask> node, bool runAction)
    {
        // Done before the removal, while Next still leads on. With A running and B noted, an
        // action of A that removes B moves the walk to C.
        if (node == cachedNode)
            cachedNode = node.Next;
        var task = node.Value;
        // Unlinked before the action runs, so an action that clears all triggers cannot end its
        // own a second time.
        delayTriggerTasks.Remove(node);
        try
        {
            if (runAction)
                task.EndAction?.Invoke();
        }
        catch (Exception error)
        {
            Log.Error("DelayTriggerTask Error.{0}", $"{error.Message}\n{error.StackTrace}");
        }
        ReferencePool.Release(task);
    }
}
