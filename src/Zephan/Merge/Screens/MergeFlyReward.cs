namespace Zephan.Merge;

/// <summary>
/// The icon of merge energy or of a merge prop in the merge reward panel. Collected, it flies to the board's energy bar
/// or to its waiting props (the star chain when none wait), and tells the board when it lands.
/// </summary>
public sealed class MergeFlyReward : ItemFlyReward
{
    public const string AssetName = "MergeFlyReward";

    const string EnergySprite = "mergeEnergy";

    /// <summary>As large as the other rewards' pictures, which are drawn larger than a prop.</summary>
    const float IconSize = 230, IconHeight = 80;

    const float FinishedAfter = 0.54f, Recoil = 0.2f, RecoilSeconds = 0.2f, DiveSeconds = 0.36f, ShrinkSeconds = 0.34f, EndScale = 0.5f;

    public override string Name => AssetName;

    /// <param name="userData">The prop's id, for a prop.</param>
    public override void OnInit(
        TotalItemType rewardType, int rewardNum, int rewardTypeCount, bool autoGetReward, RewardArea? rewardArea, object? userData = null)
    {
        base.OnInit(rewardType, rewardNum, rewardTypeCount, autoGetReward, rewardArea, userData);
        rewardImage.Picture = null;
        switch (rewardType)
        {
            case TotalItemType.MergeEnergy:
                rewardImage.Show(EnergySprite);
                break;
            case TotalItemType.MergeProp when userData is int propId && MergeTables.Prop(propId) is { } row:
                rewardImage.Show(Prop.Picture(row.AssetName));
                break;
            case TotalItemType.MergeProp:
                Log.Error("MergeFlyReward has no prop row for {0}", userData ?? "nothing");
                break;
            default:
                Log.Error("MergeFlyReward rewardType is not match merge type:{0}", rewardType);
                return;
        }

        rewardImage.Node.At(0, IconHeight).Size = new Vector2(IconSize);
    }

    public override void RefreshAmountText()
    {
        numText.Text = $"x{RewardNum}";
        infiniteIcon.Active = false;
    }

    public override void OnShow(Action? callback = null) => BounceIn(body, callback, growSeconds: 0.15f, settleSeconds: 0.15f);

    public override IEnumerator<Wait> ShowGetRewardAnim(Vector2 targetPos)
    {
        yield return Wait.NextFrame;
        if (MergeMainBoard.Current is { IsOpen: true } board && AimOnBoard(board) is { } aim)
            targetPos = aim;

        var start = Node.WorldPosition;
        Tween.After(FinishedAfter, () => GetRewardAnimFinish = true).For(this);
        new Sequence()
            .Append(Node.MoveTo(start + Direction(targetPos, start) * Recoil, RecoilSeconds, Space.World).Eased(Ease.OutSine))
            .Append(Node.MoveTo(targetPos, DiveSeconds, Space.World).Eased(Ease.InCubic))
            .Join(Node.ScaleTo(EndScale, ShrinkSeconds).Eased(Ease.InCubic).Then(Land))
            .For(Node);
    }

    protected override Node Build() => Icon(Ui.Picture(null, out rewardImage), AmountWithMark(), RewardEffects.Stars(out rewardShowEffect));

    Vector2? AimOnBoard(MergeMainBoard board) => RewardType == TotalItemType.MergeProp
        ? (board.TopBar.GetGameBarUnit(MergeTopBar.WaitingUnit) ?? board.TopBar.GetGameBarUnit(MergeTopBar.RewardUnit))?.Container?.WorldPosition
        : board.EnergyBar.EnergyImage.WorldPosition;

    /// <summary>The goods were granted before the panel showed them: the landing only tells the board's bars.</summary>
    void Land()
    {
        OnHide();
        (Node.Scale, GetRewardAnimFinish) = (Vector2.One, true);
        if (RewardType == TotalItemType.MergeEnergy)
            GameManager.Event.Fire(this, EnergyNumChangeEventArgs.Create(RewardNum));
        else
            GameManager.Event.Fire(this, AdditionalPropAddEventArgs.Create(false, "Reward"));
        GameManager.Sound.PlayAudio("SFX_itemget");
    }
}
