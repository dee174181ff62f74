using System.Diagnostics.CodeAnalysis;

namespace AppFramework.DataNode;

/// <summary>
/// A tree through which features pass values that are never saved. A path is names joined by ".", "/" or "\" and starts at
/// the given node, or else at the root.
/// </summary>
public interface IDataNodeManager
{
    IDataNode Root { get; }

    IDataNode? GetNode(string? path, IDataNode? node = null);

    IDataNode GetOrAddNode(string? path, IDataNode? node = null);

    /// <summary>Whether there is a node, with or without a value.</summary>
    bool HasData(string? path);

    /// <summary>The default value answers only where there is no node.</summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    T? GetData<T>(string? path, T? defaultValue = default, IDataNode? node = null);

    void SetData<T>(string? path, T data, IDataNode? node = null);

    /// <summary>Removes a node with all that is below it. The root stays.</summary>
    void RemoveNode(string? path, IDataNode? node = null);

    void Clear();
}
