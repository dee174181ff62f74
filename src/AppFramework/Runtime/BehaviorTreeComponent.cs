using AppFramework.BehaviorTree;

namespace AppFramework.Runtime;

/// <summary>Keeps behaviour trees by name and ticks them once per frame.</summary>
public sealed class BehaviorTreeComponent : AppFrameworkComponent
{
    readonly Dictionary<string, BTTree> trees = [];
    readonly List<BTTree> updating = [];

    public int Count => trees.Count;

    /// <returns>None if the name is taken.</returns>
    public T? CreateBehaviorTree<T>(string name) where T : BTTree, new()
    {
        var tree = new T();
        if (!trees.TryAdd(name, tree))
        {
            Log.Error("Behavior Tree {0} has already exist", name);
            return null;
        }

        tree.Init();
        return tree;
    }

    public BTTree? GetBehaviorTree(string name) => trees.GetValueOrDefault(name);

    public bool DestroyBehaviorTree(string name)
    {
        trees.Remove(name, out var tree);
        tree?.Clear();
        return tree != null;
    }

    public void Shutdown()
    {
        foreach (var name in trees.Keys.ToArray())
            DestroyBehaviorTree(name);
    }

    protected override void OnFrame()
    {
        // A copy, since a tree may create or destroy trees.
        updating.Refill(trees.Values);
        foreach (var tree in updating)
        {
            if (!tree.IsDestroyed)
                tree.Update(Time.Delta, Time.Step);
        }
    }

    protected override void OnDestroyed() => Shutdown();
}
