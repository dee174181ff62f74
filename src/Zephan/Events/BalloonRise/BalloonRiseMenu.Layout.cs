/*
 * Builds the node tree of the stage menu and holds the node fields that the rest of the class
 * animates. Build assigns them, so the methods that use them depend on it having run. The tree
 * top, the grass and the dog start in a hidden holder; OnInit moves them into the scroll content
 * and OnReset brings them back.
 */
namespace Zephan.Events;

partial class BalloonRiseMenu
{
    /// <summary>
    /// A ratio times ParallaxRange is a backdrop's shift over a full scroll: 0.7 * 600 = 420 units
    /// for the clouds, 0.1 * 600 = 60 for the sky, which therefore seems farther away.
    /// </summary>
    const float middleSceneRatio = 0.7f, backSceneRatio = 0.1f, ParallaxRange = 600, DogX = 150, DogScale = 0.85f;

    public ScrollArea scrollArea = null!;
    DelayButton startButton = null!, closeButton = null!, infoButton = null!;
    ClockBar clockBar = null!;
    ItemPromptBox itemPromptBox = null!;
    TextLocalize tipText = null!, startText = null!;
    Rig dogSkeleton = null!, balloonSkeleton = null!;
    Node middleScene = null!, backScene = null!, treeTop = null!, grassLand = null!, dog = null!, infoGuide = null!, guideArrow = null!,
        sceneryRoot = null!;
    Node[] boomEffects = [];

    protected override Node Build()
    {
        // ShowBalloonBoomAnim lights these by index, in order of loss. As children of the dog they
        // travel with it.
        boomEffects = [.. Enumerable.Range(0, MaxLost).Select(i => Ui.Icon("fx_glow", 170).At(-70 + 70 * i, 190).Tinted(new Color(1, 0.9f, 0.6f, 0.95f)).Hidden())];
        dog = new Node("Dog",
            Ui.Rig("BalloonBunch", out balloonSkeleton, "idle_3").At(0, 70),
            new Node("Boom", boomEffects),
            Ui.Rig("BalloonDog", out dogSkeleton, "idle").Scaled(DogScale).Pinned(Anchor.Bottom)).Sized(300, 600);
        dogSkeleton.UsesRealTime = true;
        treeTop = Ui.Picture("BallonRiseAtlas[platform_3]").Sized(700, 190);
        grassLand = Ui.Picture("balloon_grass").Sized(1400, 390);

        var start = Kit.Button(Tone.Green, out startButton, Kit.Heading("PersonRace.Play", out startText, 56, Tone.Green.Preset).Stretched(), 560)
            .Named("Start");
        return Kit.Form(
            Ui.Picture("balloon_sky").Stretched(new Insets(0, -300)).As(out backScene),
            Ui.Picture("balloon_clouds").Stretched(new Insets(0, -300)).As(out middleScene),
            Ui.View(out scrollArea).Stretched(new Insets(0, 220, 0, 300)),
            new Node("Scenery", treeTop, grassLand, dog).Hidden().As(out sceneryRoot),
            Ui.Column(10,
                Kit.Ribbon("BalloonRise.Balloon Rise"),
                Kit.Countdown(out clockBar, 320)).Pinned(Anchor.Top, 0, -150),
            Kit.CloseButton(out closeButton).Pinned(Anchor.TopRight, -80, -170),
            Kit.PictureButton("icon_info", out infoButton, 110).Named("Rules").Pinned(Anchor.TopLeft, 90, -170),
            new Node("InfoGuide", Ui.Block(new Color(0.04f, 0.02f, 0.12f, 0.5f)).Stretched()).Stretched().As(out infoGuide).Hidden(),
            Ui.Icon("icon_arrow", 110).Turned(180).As(out guideArrow).Hidden(),
            Ui.Column(12,
                Kit.Panel("pill_dark", new Insets(40, 14), Kit.Heading("BalloonRise.Tip", out tipText, 40, width: 800)),
                start).Pinned(Anchor.Bottom, 0, 150),
            Ui.View(out itemPromptBox));
    }

    /// <summary>
    /// The static import of the constants holds only for the file that declares it, so this alias
    /// serves the layout.
    /// </summary>
    const int MaxLost = BalloonRiseConstant.MaxLostBalloons;
}
