namespace Zephan.LevelUI;

public sealed partial class GameSettlementMenu
{
    const float StarHeight = 270, BarDrop = 100.8f, NotchAllowance = 50;

    static readonly Emitter StarBurst = new()
    {
        Pictures = ["fx_star", "fx_sparkle", "fx_confetti"],
        Colors = [Palette.Gold, Palette.Cream, Color.White, Palette.Pink, Palette.Blue],
        Burst = 60,
        Radius = (120, 200),
        Speed = (600, 1700),
        Drag = 2.5f,
        Gravity = 600,
        Spin = (-300, 300),
        Size = (36, 72),
        Life = (0.9f, 1.7f),
        PlaysAtOnce = false,
    };

    Node root = null!, bars = null!, heading = null!, coinRewardRoot = null!, starReward = null!, claimText = null!;
    TextLocalize levelNumTextLocalize = null!;
    Label coinRewardText = null!, starRewardText = null!;
    Particles starReachEffect = null!;
    Rig latteSkeleton = null!;
    CoinBar coinBar = null!;
    StarBarManager starBar = null!;
    Button bgButton = null!;
    DelayButton doubleCoinButton = null!;

    protected override Node Build()
    {
        bars = Kit.Form(Ui.View(out coinBar), Ui.View(out starBar));
        bars.IgnoresPointer = true;
        return Kit.Form(
            new Node("Claim").Stretched().Having(out bgButton),
            bars,
            root = Ui.Group(
                Ui.Group(
                    Kit.Rays(1300).Tinted(Palette.Gold),
                    Ui.Rig("SettlementStar", out latteSkeleton),
                    Kit.Sparkles(760, 620),
                    Ui.Particles(StarBurst, out starReachEffect)).At(0, StarHeight),
                heading = Kit.Ribbon("", out levelNumTextLocalize).Named("Heading").At(0, 660),
                coinRewardRoot = Kit.Panel("card_gold", new Insets(56, 26, 64, 34), Ui.Row(56,
                    Prize(CoinPicture, out coinRewardText).Named("Coins"),
                    starReward = Prize("Star", out starRewardText).Named("Stars"))),
                Kit.AdButton("Level.Double the coins", out doubleCoinButton, 660, 168),
                claimText = Kit.Heading("Level.Tap to claim", 56, MaterialPresetName.Top_Caption).Breathing())).Hidden();
    }

    static Node Prize(string picture, out Label amount) => Ui.Row(14, Ui.Icon(picture, 150), Kit.Plain("", out amount, 88));

    void RefreshLayout()
    {
        var notch = SafeArea.IsTargetDevice() ? Screen.Height - SafeArea.GetSafeAreaMaxHeight() - NotchAllowance : 0;
        coinBar.Node.Pinned(Anchor.TopLeft, 185, -BarDrop - notch);
        starBar.Node.Pinned(Anchor.TopRight, -168.9f, -BarDrop - notch);

        var (reward, button, claim) = (isShowBanner, isShowDoubleButton) switch
        {
            (true, true) => (-110, -510, -690),
            (false, true) => (-193, -466, -671),
            (true, false) => (-110, 0, -520),
            (false, false) => (-200, 0, -580),
        };
        coinRewardRoot.At(-11.9f, reward);
        doubleCoinButton.Node.At(0, button);
        claimText.At(0, claim);
    }
}
