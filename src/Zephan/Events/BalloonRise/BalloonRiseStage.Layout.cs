/*
 * Builds the node tree of a stage and keeps in fields the nodes that change later, such as the
 * chest, the platform, the bar with its marks and the claim slot. The marks, the claim button and
 * the tick start hidden. Init and Refresh then choose what shows, so one built tree can serve
 * stage after stage from the pool.
 */
namespace Zephan.Events;

partial class BalloonRiseStage
{
    public const float Height = 892, Width = 1000;
    const float Squeeze = 1, ChestY = -20, PlatformX = -111, PlatformDrop = 367, BarWidth = 300, BarY = -210;

    DelayButton chestButton = null!, claimButton = null!;
    Rig chestSkeleton = null!;
    Sprite platformImage = null!, finishIcon = null!;
    Node branchImage = null!, claimMask = null!, tick = null!;
    Label stageText = null!;
    SimpleSlider slider = null!;
    Node[] splits = [];

    protected override Node Build()
    {
        // Range(2, 8) yields costs 2 to 9, so the marks for a cost sit at index cost - 2, which
        // Init relies on. Cost 4 puts its three marks at -75, 0 and 75 on the bar of 300.
        splits = [.. Enumerable.Range(2, 8).Select(Split)];
        var chest = Kit.Pressable(Ui.Group(Ui.Rig("BalloonChest", out chestSkeleton, "03_2").Scaled(0.55f)).Sized(200, 180), out chestButton)
            .Named("Chest");
        var claim = Kit.Button("Common.Claim", Tone.Green, out claimButton, 260, 100);
        var finished = Ui.Icon("icon_check", 70, out finishIcon);
        // Refresh shows, hides and sweeps the check through this fill amount alone.
        finishIcon.Fill = Fill.Clockwise;
        return new Node(nameof(BalloonRiseStage),
            Ui.Picture("balloon_trunk").Sized(120, Height).At(60, 0),
            Ui.Picture("balloon_branch").Sized(320, 120).At(-140, 180).As(out branchImage),
            Ui.Picture(null, out platformImage).Sized(440, 120),
            chest,
            new Node("Progress",
                Kit.Bar(out slider, BarWidth, 50, Tone.Amber).With(splits),
                Ui.Icon("balloonRiseCookie", 96).At(BarWidth / 2 + 40, 0).With(
                    Kit.Number("", out stageText, 40).At(0, -56)),
                finished.At(BarWidth / 2 + 40, 0)).At(-140, BarY),
            new Node("ClaimSlot", claim.As(out claimMask).At(ClaimHidden, 0).Hidden(), Ui.Icon("icon_tick", 90).As(out tick).Hidden())
                .Sized(320, 120).Clipping().At(-60, -330))
            .Sized(Width, Height);
    }

    // The marks that part a bar into as many pieces as the stage costs.
    static Node Split(int cost) => new Node($"Split{cost}",
        [.. Enumerable.Range(1, cost - 1).Select(i => Ui.Block(new Color(0.17f, 0.11f, 0.32f, 0.5f), 2).Sized(5, 36).At(BarWidth * (i / (float)cost - 0.5f), 0))])
        .Hidden();
}
