namespace Zephan.Merge;

/// <summary>An hourglass: a tap winds every free timer on the board forward, 1, 2 or 4 hours by its rank.</summary>
public sealed class Accelerator : Prop
{
    const float HopStep = 0.1f, SecondsPerHour = 3600;

    public override void OnClick()
    {
        if (Model is not { } model)
            return;

        var seconds = SecondsPerHour * MathF.Pow(2, Rank - 1);
        foreach (var prop in GameManager.Merge.GetAllPropOnChessboard(true))
        {
            prop.UpdateTimer(seconds, seconds);
            prop.ShowTimeAcceleratedAnim((MergeComponent.RowCount - (prop.Square?.Row ?? 0)) * HopStep);
        }

        GameManager.Merge.ReleaseProp(model, false);
        GameManager.Merge.SavePropDistributedMap(false);
    }
}
