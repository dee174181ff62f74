namespace Zephan.UI;

/// <summary>An entry whose node comes from a pool of <see cref="ColumnObject"/>, which the list's owner creates.</summary>
public abstract class PooledColumn<TView>(string columnName, string poolName, float height, ScrollArea scrollArea)
    : ScrollColumn(columnName, height, scrollArea) where TView : Component
{
    // Counts the unspawns, so that a node which arrives for an earlier request goes straight back.
    int version;
    bool isSpawning;

    protected TView? View => Instance?.Get<TView>();

    public override void Spawn(Action callback)
    {
        if (Instance is not null || isSpawning)
            return;

        isSpawning = true;
        var requested = version;
        GameManager.ObjectPool.Spawn<ColumnObject>(ColumnName, poolName, Vector2.Zero, 0, ScrollArea.content, entry =>
        {
            var node = (Node)entry.Target!;
            if (requested != version)
            {
                GameManager.ObjectPool.Unspawn<ColumnObject>(poolName, node);
                return;
            }

            (Instance, isSpawning) = (node, false);
            callback();
            Show(node.Require<TView>());
        });
    }

    public override void Unspawn()
    {
        (version, isSpawning) = (version + 1, false);
        if (View is not { } view)
            return;

        Clear(view);
        GameManager.ObjectPool.Unspawn<ColumnObject>(poolName, view.Node);
        Instance = null;
    }

    public override void Release() => Unspawn();

    public override float Refresh()
    {
        if (View is { } view)
            Show(view);
        return 0;
    }

    public override bool CheckSpawnComplete() => !isSpawning;

    /// <summary>Puts the entry's data on a view, which may have shown another entry before.</summary>
    protected abstract void Show(TView view);

    /// <summary>Undoes <see cref="Show"/> before the view goes back to its pool.</summary>
    protected virtual void Clear(TView view) { }
}
