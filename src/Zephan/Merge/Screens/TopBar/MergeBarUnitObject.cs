/*
 * Lets the object pool keep a strip view: Create binds a pooled wrapper to the view's name and
 * node, and Release has the view's unit clean up before the base does.
 */
namespace Zephan.Merge;

/// <summary>A pooled view of the task strip.</summary>
public sealed class MergeBarUnitObject : InstanceObject
{
    public static MergeBarUnitObject Create(string name, Node target)
    {
        var entry = ReferencePool.Acquire<MergeBarUnitObject>();
        entry.Initialize(name, target);
        return entry;
    }

    public override void Release(bool isShutdown)
    {
        if (Target is not Node view)
        {
            Log.Warning("GameBarUnitObject.Release() - GameBarUnit instance is null");
            return;
        }

        if (view.Get<MergeBarUnit>() is { } unit)
            unit.OnRelease();
        else
            Log.Warning("GameBarUnitObject.Release() - GameBarUnit is null");
        // Comes last, so that the unit's OnRelease runs first.
        base.Release(isShutdown);
    }
}
