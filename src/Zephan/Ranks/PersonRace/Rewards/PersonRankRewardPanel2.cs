/*
 * Presents race rewards under a trophy, with no place to read. OnInit also resets the race through
 * the activity, so the reset comes with the panel's setup and does not wait for the claim. OnShow
 * then plays trophy, rewards and claim button one after another.
 */
namespace Zephan.Ranks;

/// <summary>A plainer race reward: the trophy and the rewards, without a place. Showing it starts the race afresh.</summary>
public sealed class PersonRankRewardPanel2 : RewardPanel
{
    static readonly Vector2 Claim = new(0, -608);

    readonly PersonRankRewardArea area = Create(new PersonRankRewardArea());
    DelayButton claimButton = null!;
    Node top = null!, place = null!, claimNode = null!;

    public override RewardArea CustomRewardArea => area;

    protected override string Title => "PersonRace.Well Done";

    public override void OnInit(bool autoGetReward)
    {
        base.OnInit(autoGetReward);
        top.Active = claimNode.Active = true;
        // Whatever needs the race as it stood has to read it before this panel is initialised.
        GameManager.Activity.PersonRank.ResetAfterSendReward();
    }

    public override void OnReset()
    {
        claimButton.OnReset();
        base.OnReset();
    }

    public override void SetOnClickEvent(Action onClick) => claimButton.SetListener(onClick);

    public override void ClearOnClickEvent() => claimButton.SetListener(null);

    public override void OnShow(RewardArea rewardArea, Action? onShowComplete)
    {
        // Hidden first, so that the rewards do not stand there before the sequence calls them.
        rewardArea.OnHide();
        ShowDim();
        (titleText.Active, place.Active, claimNode.Scale, place.Scale) = (true, false, Vector2.Zero, new Vector2(0.4f));
        place.Active = true;
        // The trophy grows from 0.4 to 1.1 and settles at 1 within 0.4 s; the rewards start then,
        // and the claim button grows from 0.73 s to 1.23 s.
        new Sequence()
            .Append(place.ScaleTo(1.1f, 0.2f))
            .Append(place.ScaleTo(1, 0.2f))
            .Call(() => rewardArea.OnShow(onShowComplete))
            .Wait(0.33f)
            .Append(claimNode.ScaleTo(1, 0.5f).Eased(Ease.OutBack))
            .For(this);
    }

    public override void OnHide(bool quickHide, Action? onHideComplete)
    {
        base.OnHide(quickHide, onHideComplete);
        claimNode.Active = top.Active = false;
    }

    /// <summary>
    /// Both place and top are taken from the trophy's group: OnShow animates it through place,
    /// while OnInit and OnHide switch it through top.
    /// </summary>
    protected override Node BuildStage() => Ui.Group(
        Ui.Group(RewardEffects.Halo(700), Ui.Icon("icon_trophy", 380)).At(0, 250).As(out place).As(out top),
        Kit.Button("Common.Claim", Tone.Green, out claimButton, 480).At(Claim.X, Claim.Y).As(out claimNode));
}
