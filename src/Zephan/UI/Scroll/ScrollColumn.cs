namespace Zephan.UI;

/// <summary>An entry of a <see cref="ScrollArea"/>. It knows its height, but has a node only near the view.</summary>
public abstract class ScrollColumn(string columnName, float height, ScrollArea scrollArea)
{
    /// <summary>The asset and pool name of the entry's node.</summary>
    public virtual string ColumnName => columnName;

    /// <summary>What <see cref="ScrollArea.RemoveColumnByID"/> finds the entry by.</summary>
    public string? Id { get; set; }

    public ScrollArea ScrollArea => scrollArea;
    public float Height { get; protected set; } = height;
    public Node? Instance { get; protected set; }

    /// <summary>Makes the node under the area's content and then calls back. Does nothing if it is there or on its way.</summary>
    public abstract void Spawn(Action callback);

    /// <summary>Gives the node back, if there is one, and calls off one that is on its way.</summary>
    public abstract void Unspawn();

    /// <summary>Frees all that the entry holds, for good.</summary>
    public abstract void Release();

    /// <summary>Shows the entry's data again, and returns how many seconds that takes to animate.</summary>
    public abstract float Refresh();

    public virtual bool CheckSpawnComplete() => true;
}
