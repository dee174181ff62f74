namespace AppFramework.DataNode;

/// <summary>A named place in the data tree that holds at most one value.</summary>
public interface IDataNode
{
    string Name { get; }

    string FullName { get; }

    IDataNode? Parent { get; }

    int ChildCount { get; }

    /// <summary>The type's default if the node holds nothing; a value of another type is an error.</summary>
    T? GetData<T>();

    void SetData<T>(T data);

    bool HasChild(int index) => GetChild(index) != null;

    bool HasChild(string name) => GetChild(name) != null;

    IDataNode? GetChild(int index);

    IDataNode? GetChild(string name);

    IDataNode GetOrAddChild(string name);

    IDataNode[] GetAllChild();

    void GetAllChild(List<IDataNode> results);

    void RemoveChild(int index);

    void RemoveChild(string name);

    /// <summary>Drops the value and all children.</summary>
    void Clear();

    string ToDataString();
}
