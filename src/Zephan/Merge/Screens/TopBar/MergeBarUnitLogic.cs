namespace Zephan.Merge;

/// <summary>A unit's place in the strip: its kind, its task id (0 for the others) and its view.</summary>
public sealed class MergeBarUnitLogic(string name, int id, MergeBarUnit instance)
{
    public string Name => name;

    public int Id => id;

    public MergeBarUnit Instance => instance;

    /// <summary>The unit's slot in the strip, which the strip lines up.</summary>
    public Node Container => instance.Node;
}
