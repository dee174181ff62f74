/*
 * Turns a race place into a celebration. OnInit reads the place from the data node and RankInit
 * picks the medal, glow, title and button height from it; OnShow then plays one sequence in which
 * title, medal, rewards and claim button appear in turn. The labels, sprites and nodes are
 * assigned in BuildStage, so the stage has to be built before any method that touches them.
 */
namespace Zephan.Ranks;

/// <summary>
/// A race place celebrated: its medal in a glow under a ribbon, the title of the place, and the rewards beneath. The
/// place comes from the data node "MyPeekRankNum".
/// </summary>
public sealed class PersonRankRewardPanel : RewardPanel
{
    static readonly Vector2 HighClaim = new(0, -687), LowClaim = new(0, -608);

    readonly PersonRankRewardArea area = Create(new PersonRankRewardArea());
    DelayButton claimButton = null!;
    Sprite medal = null!, glow = null!;
    Label placeText = null!;
    Node place = null!, glowNode = null!, ribbonEffect = null!, claimNode = null!;
    int myRank;

    public override RewardArea CustomRewardArea => area;

    protected override string Title => "PersonRace.Well Done";

    public int Rank => myRank;

    public override void OnInit(bool autoGetReward)
    {
        base.OnInit(autoGetReward);
        // The node has to hold the place before this runs; without it the place is 0 and RankInit
        // changes nothing.
        myRank = GameManager.DataNode.GetData("MyPeekRankNum", 0);
        RankInit(myRank);
        place.Active = claimNode.Active = true;
    }

    public override void OnReset()
    {
        myRank = 0;
        claimButton.OnReset();
        base.OnReset();
    }

    public override void SetOnClickEvent(Action onClick) => claimButton.SetListener(onClick);

    public override void ClearOnClickEvent() => claimButton.SetListener(null);

    public void RankInit(int rank)
    {
        // Without a place the pictures, title and button position stay as they were.
        if (rank <= 0)
            return;

        // Places from 4 on share the fourth pictures and show their number over the medal: place 7
        // gives an4, RankGlow4 and the text 7, while place 2 gives an2 and no number.
        var band = Math.Min(rank, 4);
        medal.Show($"PersonRankAtlas[an{band}]");
        glow.Show($"PersonRankAtlas[RankGlow{band}]");
        titleText.GetAllBelow<TextLocalize>().First().SetTerm(rank switch
        {
            1 => "PersonRace.Champion",
            2 => "PersonRace.2nd Place",
            3 => "PersonRace.3rd Place",
            _ => "PersonRace.Well Done",
        });
        placeText.Node.Active = rank >= 4;
        placeText.Text = $"{rank}";
        claimNode.Position = rank <= 2 ? HighClaim : LowClaim;
    }

    public override void OnShow(RewardArea rewardArea, Action? onShowComplete)
    {
        rewardArea.OnHide();
        ribbonEffect.Active = false;
        ShowDim();
        (titleText.Scale, place.Active, tipText.Alpha, claimNode.Scale, titleText.Active) = (Vector2.Zero, false, 0, Vector2.Zero, true);
        // The medal starts at 0.45 s (0.3 + 0.15), the rewards at 0.8 s, and the claim button
        // grows from 1.14 s to 1.64 s.
        new Sequence()
            .Append(titleText.ScaleTo(1, 0.3f).Eased(Ease.OutBack))
            .Wait(0.15f)
            .Call(() =>
            {
                glowNode.Active = true;
                (place.Scale, place.Active, ribbonEffect.Active) = (new Vector2(0.4f), true, true);
                // Runs as a sequence of its own, so the outer one does not wait for its 0.4 s and
                // the rewards begin just before the medal settles.
                new Sequence().Append(place.ScaleTo(1.1f, 0.2f)).Append(place.ScaleTo(1, 0.2f)).For(place);
            })
            .Wait(0.35f)
            .Call(() =>
            {
                rewardArea.OnShow(onShowComplete);
                if (!autoGetReward)
                    tipText.Active = true;
                tipText.FadeTo(1, 0.3f).For(tipText);
            })
            .Wait(0.34f)
            .Append(claimNode.ScaleTo(1, 0.5f).Eased(Ease.OutBack))
            .For(this);
    }

    public override void OnHide(bool quickHide, Action? onHideComplete)
    {
        base.OnHide(quickHide, onHideComplete);
        // The ribbon effect is not switched off here; the next OnShow does that before its
        // sequence starts.
        place.Active = claimNode.Active = glowNode.Active = false;
    }

    protected override Node BuildStage() => Ui.Group(
        Ui.Icon("PersonRankAtlas[RankGlow1]", 900, out glow).At(0, 250).Hidden().As(out glowNode).Having(new Spin(-12)),
        Ui.Group(
            Ui.Icon("PersonRankAtlas[an1]", 420, out medal),
            Kit.Number("", out placeText, 110, MaterialPresetName.Btn_Blue).At(0, -28)).At(0, 250).As(out place),
        Kit.Sparkles(700, 500).At(0, 250).Hidden().As(out ribbonEffect),
        Kit.Button("Common.Claim", Tone.Green, out claimButton, 480).At(LowClaim.X, LowClaim.Y).As(out claimNode));
}
