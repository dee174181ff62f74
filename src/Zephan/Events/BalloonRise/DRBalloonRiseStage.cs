namespace Zephan.Events;

/// <summary>One stage of the balloon rise. The feature is closed, so only the id is read.</summary>
public sealed class DRBalloonRiseStage : KeyedDataRow;
