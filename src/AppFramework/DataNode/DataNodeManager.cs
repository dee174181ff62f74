/*
 * Reaches the nodes of one tree by path. The path methods all lead to Walk, which starts at the
 * given node, or at the root, and goes down one name at a time. A missing name gives null when
 * reading, and is added when writing.
 */
using System.Diagnostics.CodeAnalysis;

namespace AppFramework.DataNode;

/// <summary>The module that owns the data tree. Reading it allocates nothing, so it may be polled every frame.</summary>
sealed partial class DataNodeManager : AppFrameworkModule, IDataNodeManager
{
    const string RootName = "<Root>";
    const string PathSplitSeparator = @"./\";

    public IDataNode Root { get; } = DataNode.Create(RootName, parent: null);

    public IDataNode? GetNode(string? path, IDataNode? node = null) => Walk(path, node, addMissing: false);

    public IDataNode GetOrAddNode(string? path, IDataNode? node = null) => Walk(path, node, addMissing: true)!;

    public bool HasData(string? path) => GetNode(path) != null;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public T? GetData<T>(string? path, T? defaultValue = default, IDataNode? node = null) =>
        GetNode(path, node) is { } found ? found.GetData<T>()! : defaultValue;

    public void SetData<T>(string? path, T data, IDataNode? node = null) => GetOrAddNode(path, node).SetData(data);

    public void RemoveNode(string? path, IDataNode? node = null)
    {
        // The root has no parent, so it does not match and cannot be removed.
        if (GetNode(path, node) is { Parent: { } parent } found)
            parent.RemoveChild(found.Name);
    }

    public void Clear() => Root.Clear();

    public override void Shutdown() => Clear();

    DataNode? Walk(ReadOnlySpan<char> path, IDataNode? start, bool addMissing)
    {
        var node = (DataNode?)(start ?? Root);
        foreach (var piece in path.SplitAny(PathSplitSeparator))
        {
            var name = path[piece];
            // Empty pieces are skipped, so "a.b", "/a/b" and "a//b" lead to the same node, and a
            // null or empty path gives the start node. The name becomes a string only when a node
            // is added.
            if (!name.IsEmpty && node != null)
                node = node.Find(name) ?? (addMissing ? node.Add(name.ToString()) : null);
        }
        return node;
    }
}
