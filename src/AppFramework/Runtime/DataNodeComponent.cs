/*
 * Passes its calls straight on to the data node module and adds no state of its own, so a node set
 * here is seen by whoever uses the module directly. As it implements IDataNodeManager itself, it
 * can be given to code that expects the manager.
 */
using System.Diagnostics.CodeAnalysis;
using AppFramework.DataNode;

namespace AppFramework.Runtime;

/// <inheritdoc cref="IDataNodeManager"/>
public sealed class DataNodeComponent : ModuleComponent<IDataNodeManager>, IDataNodeManager
{
    public IDataNode Root => Module.Root;

    public IDataNode? GetNode(string? path, IDataNode? node = null) => Module.GetNode(path, node);

    public IDataNode GetOrAddNode(string? path, IDataNode? node = null) => Module.GetOrAddNode(path, node);

    public bool HasData(string? path) => Module.HasData(path);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public T? GetData<T>(string? path, T? defaultValue = default, IDataNode? node = null) =>
        Module.GetData(path, defaultValue, node);

    public void SetData<T>(string? path, T data, IDataNode? node = null) => Module.SetData(path, data, node);

    public void RemoveNode(string? path, IDataNode? node = null) => Module.RemoveNode(path, node);

    public void Clear() => Module.Clear();
}
