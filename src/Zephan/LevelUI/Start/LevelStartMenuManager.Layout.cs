/*
 * Builds the start menu's tree once and leaves its nodes in fields, which the class's other
 * methods fill, move and switch on or off. Several nodes are alternatives that share a place: goal
 * page or bonus page, target or streak, one play button or the row with the advert. Which of them
 * shows is settled later, by InitArea, InitWinningStreakBanner and RefreshLayout.
 */
namespace Zephan.LevelUI;

public sealed partial class LevelStartMenuManager
{
    const float FrameHeight = 1156, ButtonHeight = 184, BoostSpacing = 44;

    /// <summary>
    /// Made with the menu object itself, before Build, because GoalPage lays out their nodes. They
    /// follow the order of Boost.All.
    /// </summary>
    readonly MenuBoostItem[] menuBoostItems = [.. Boost.All.Select(boost => Create(new MenuBoostItem(boost)))];

    Node root = null!, goalPage = null!, bonusPage = null!, adsPlayArea = null!, HalloweenIcon = null!;
    Sprite bgImage = null!, titleImage = null!;
    TextLocalize titleText = null!, difficultyTipText = null!, boostTitleText = null!;
    Label adsLeftTimeText = null!;
    DelayButton startButton = null!, normalStartButton = null!, adsStartButton = null!, closeButton = null!, tipButton = null!;
    RewardDrop rewardDrop = null!;
    TargetArea targetArea = null!;
    WinningStreakArea winningStreakArea = null!;

    /// <summary>
    /// Earlier children lie beneath later ones, so the fox and the pumpkin stand behind the frame.
    /// </summary>
    protected override Node Build() => Kit.Form(root = Ui.Group(
        Kit.Fox().At(-318, 706),
        HalloweenIcon = Ui.Picture("start_pumpkin").At(240, 690),
        Ui.Picture(Skin.Normal.Base, out bgImage).Sized(Kit.PopupWidth, FrameHeight).Blocking(),
        goalPage = GoalPage(),
        bonusPage = BonusPage(),
        Ui.Group(Ui.Picture(Skin.Normal.Top, out titleImage).Sized(620, 180).With(
            Kit.Heading("", out titleText, 80).Named("Title").Stretched(new Insets(44, 24, 44, 46)))).At(0, 190),
        Kit.Button("Zephan Streak.Play", Tone.Green, out startButton, 520, ButtonHeight).Breathing(),
        adsPlayArea = AdsPlayArea().At(0, -415),
        Kit.CloseButton(out closeButton),
        Ui.View(out rewardDrop).At(-396, 441)));

    /// <summary>
    /// Offsets add up through the groups: the row of boosters lies at -134 - 12 = -146, and its
    /// title at -134 + 150 = 16.
    /// </summary>
    Node GoalPage() => Ui.Group(
        Ui.Picture("page").Sized(Kit.PageWidth, 744).At(0, 72),
        Kit.Text("", out difficultyTipText, 46).Sized(520, 60).At(0, 390).Named("Difficulty"),
        // The streak's card is taller than the target's, so it sits lower, clear of the difficulty above it.
        Ui.Group(Ui.View(out targetArea), Ui.View(out winningStreakArea).At(0, -28).Hidden()).At(0, 231),
        Ui.Group(
            Kit.Text("Boosters.Choose your boosters", out boostTitleText, 44).Sized(560, 70).At(0, 150).Named("BoostTitle"),
            Kit.PictureButton("icon_info", out tipButton, 90).Named("Info").At(334, 150),
            Ui.Row(BoostSpacing, [.. menuBoostItems.Select(item => item.Node.Named($"{item.Boost.Type}"))]).At(0, -12)).At(0, -134));

    static Node BonusPage() => Ui.Picture("page").Sized(Kit.PageWidth, 830).At(0, 58).With(
        Ui.Picture("BonusLevelStartTexture").At(0, 70).With(Kit.Sparkles(620, 440)),
        Kit.Ribbon("Level.Bonus Level!", "ribbon_amber").At(0, -296));

    /// <summary>
    /// Two buttons of 404 and a gap of 12 make a row 820 wide. It needs its own plain play button,
    /// since startButton is hidden while the row shows.
    /// </summary>
    Node AdsPlayArea()
    {
        var tone = Tone.Amber;
        var face = Ui.Group(
            Ui.Icon("icon_video", 84).At(-124, 0),
            Kit.Heading("Zephan Streak.Play", 60, tone.Preset).Sized(236, 80).At(52, 20),
            Kit.Number("", out adsLeftTimeText, 40, tone.Preset).At(52, -40)).Stretched();
        var advert = Kit.Button(tone, out adsStartButton, face, 404, ButtonHeight).Named("AdPlay");
        // Body is there to add to only after Kit.Button has assigned adsStartButton.
        adsStartButton.Body!.Add(Ui.Picture("start_mystery_boost").Pinned(Anchor.TopLeft, 20, -6).Turned(10).Breathing());
        return Ui.Row(12, advert, Kit.Button("Zephan Streak.Play", Tone.Green, out normalStartButton, 404, ButtonHeight));
    }
}
