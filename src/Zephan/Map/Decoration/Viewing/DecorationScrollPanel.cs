namespace Zephan.Map;

/// <summary>An area's place in the list. It has a card from the pool only while it is near the view.</summary>
public sealed class DecorationScrollPanel(int targetId, ScrollArea scrollArea)
    : PooledColumn<DecorationPanel>(nameof(DecorationPanel), Pool, CardHeight, scrollArea)
{
    public const string Pool = "DecorationPanelPool";
    public const float CardHeight = 727.5f;

    protected override void Show(DecorationPanel card) => card.InitializePanel(targetId, DecorationViewPanel.IsInView);

    protected override void Clear(DecorationPanel card) => card.OnRelease();
}
