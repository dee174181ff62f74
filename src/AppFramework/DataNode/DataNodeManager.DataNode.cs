/*
 * Implements a tree node that holds one value and owns its children. Create takes nodes from the
 * reference pool, and removing a child or clearing its parent releases them, so a node must not be
 * used after its removal. The public lookups check the name, while the manager's path walk calls
 * Find and Add directly.
 */
namespace AppFramework.DataNode;

sealed partial class DataNodeManager
{
    /// <summary>A pooled node of the tree.</summary>
    sealed class DataNode : IDataNode, IReference
    {
        readonly List<DataNode> children = [];
        object? data;

        public string Name { get; private set; } = "";

        public IDataNode? Parent { get; private set; }

        /// <summary>
        /// Built by climbing to the root on each call: b under a under the root gives
        /// "&lt;Root&gt;.a.b".
        /// </summary>
        public string FullName => Parent == null ? Name : $"{Parent.FullName}.{Name}";

        public int ChildCount => children.Count;

        public static DataNode Create(string name, DataNode? parent)
        {
            // A name with a separator in it could not be reached by path, since the walk would
            // split it.
            if (!IsValidName(name))
                throw new AppFrameworkException("Name of data node is invalid.");

            var node = ReferencePool.Acquire<DataNode>();
            (node.Name, node.Parent) = (name, parent);
            return node;
        }

        /// <summary>
        /// Unboxing needs the exact type: a stored int read as long throws.
        /// </summary>
        public T? GetData<T>() => data == null ? default : (T)data;

        public void SetData<T>(T data) => this.data = data;

        /// <summary>
        /// An index out of range, negative ones included, gives null, so removing by such an index
        /// does nothing.
        /// </summary>
        public IDataNode? GetChild(int index) => children.ElementAtOrDefault(index);

        public IDataNode? GetChild(string name) =>
            IsValidName(name) ? Find(name) : throw new AppFrameworkException("Name is invalid.");

        public IDataNode GetOrAddChild(string name) => GetChild(name) ?? Add(name);

        public IDataNode[] GetAllChild() => [.. children];

        public void GetAllChild(List<IDataNode> results) => results.Refill(children);

        public void RemoveChild(int index) => Remove(GetChild(index));

        public void RemoveChild(string name) => Remove(GetChild(name));

        public DataNode? Find(ReadOnlySpan<char> name)
        {
            foreach (var child in children)
            {
                if (name.SequenceEqual(child.Name))
                    return child;
            }
            return null;
        }

        public DataNode Add(string name)
        {
            children.Add(Create(name, this));
            return children[^1];
        }

        /// <summary>
        /// Keeps the name and parent, since the node stays in its place in the tree.
        /// </summary>
        public void Clear()
        {
            data = null;
            children.ForEach(ReferencePool.Release);
            children.Clear();
        }

        public string ToDataString() => data == null ? "<Null>" : $"[{data.GetType().Name}] {data}";

        public override string ToString() => $"{FullName}: {ToDataString()}";

        void IReference.Clear()
        {
            (Name, Parent) = ("", null);
            Clear();
        }

        static bool IsValidName(ReadOnlySpan<char> name) => !name.IsEmpty && !name.ContainsAny(PathSplitSeparator);

        void Remove(IDataNode? node)
        {
            // A failed lookup passes null, which does not match the pattern. Only a child that was
            // really in the list is released.
            if (node is DataNode child && children.Remove(child))
                ReferencePool.Release(child);
        }
    }
}
