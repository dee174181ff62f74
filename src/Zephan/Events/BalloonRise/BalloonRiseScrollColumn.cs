namespace Zephan.Events;

/// <summary>A stage of the ladder in the menu's list; its cell comes from a pool while it is near the view.</summary>
public sealed class BalloonRiseScrollColumn(DRBalloonRiseStage data, BalloonRiseMenu menu)
    : PooledColumn<BalloonRiseStage>(nameof(BalloonRiseStage), Pool, BalloonRiseStage.Height, menu.scrollArea)
{
    public const string Pool = "BalloonRiseColumnPool";

    public int Stage => data.Id;

    public BalloonRiseStage? Cell => View;

    public override float Refresh() => View?.RefreshLayout(isSkipAnim: false) ?? 0;

    protected override void Show(BalloonRiseStage view) => view.Init(data, menu);

    protected override void Clear(BalloonRiseStage view) => view.Release();
}
