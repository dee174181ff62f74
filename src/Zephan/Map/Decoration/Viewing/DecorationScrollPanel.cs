namespace Zephan.Map;

/// <summary>An area's place in the list. It has a card from the pool only while it is near the view.</summary>
public sealed class DecorationScrollPanel(int targetId, ScrollArea scrollArea) : ScrollColumn(nameof(DecorationPanel), CardHeight, scrollArea)
{
    public const string Pool = "DecorationPanelPool";
    public const float CardHeight = 727.5f;

    bool isSpawning;

    DecorationPanel? Card => Instance?.Get<DecorationPanel>();

    public override void Spawn(Action callback)
    {
        if (Instance is not null)
            callback();
        if (Instance is not null || isSpawning)
            return;

        isSpawning = true;
        GameManager.ObjectPool.Spawn<ColumnObject>(ColumnName, Pool, Vector2.Zero, 0, ScrollArea.content, entry =>
        {
            var card = (Node)entry.Target!;
            if (!isSpawning)
            {
                GameManager.ObjectPool.Unspawn<ColumnObject>(Pool, card);
                return;
            }

            (Instance, isSpawning) = (card, false);
            callback();
            Card?.InitializePanel(targetId);
        });
    }

    public override void Unspawn()
    {
        isSpawning = false;
        if (Card is not { } card)
            return;

        card.OnRelease();
        GameManager.ObjectPool.Unspawn<ColumnObject>(Pool, card);
        Instance = null;
    }

    public override void Release() => Unspawn();

    public override float Refresh()
    {
        Card?.InitializePanel(targetId);
        return 0;
    }

    public override bool CheckSpawnComplete() => !isSpawning;
}
