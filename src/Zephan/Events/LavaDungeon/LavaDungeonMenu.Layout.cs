namespace Zephan.Events;

partial class LavaDungeonMenu
{
    const float StepRise = 148, StepSwing = 190, FirstStepY = -690, IconSize = 70, PlaceGap = 56, LavaY = -830;
    const int SuccessPlaces = 11, FailPlaces = 3;

    readonly LavaDungeonPlatform[] platforms = new LavaDungeonPlatform[LavaDungeonCurves.Steps + 1];
    Node[] targetPos = [];
    DelayButton closeButton = null!, infoButton = null!, playButton = null!, guideButton = null!;
    ClockBar clockBar = null!;
    Label LevelText = null!, peopleText = null!;
    TextLocalize normalText = null!, guideTipLocalize = null!;
    Node position = null!, headIconArea = null!, failHeadIconArea = null!, tapTip = null!, gameWinPanel = null!, gameFailPanel = null!,
        guide = null!, guideTip = null!, guideDown = null!, guideTarget1 = null!, guideTarget2 = null!, guideTarget3 = null!, punchEffect = null!;

    static Vector2 StepAt(int step) => new(step % 2 == 0 ? -StepSwing : StepSwing, FirstStepY + step * StepRise);

    /// <summary>
    /// The places on a step's top, from its back to its front, so that a later place stands nearer: six along the back
    /// edge from the middle out, then five along the front. A smaller crowd keeps to the places first in the list.
    /// </summary>
    static readonly Vector2[] StandingPlaces =
    [
        new(-26, 47), new(26, 47), new(-78, 45), new(78, 45), new(-130, 42), new(130, 42),
        new(0, 17), new(-52, 15), new(52, 15), new(-104, 12), new(104, 12),
    ];

    /// <summary>Where those who fall land, at the lava's edge below the step: the step's side, its middle, its far side.</summary>
    static readonly float[] Edge = [-110, 0, 110];

    /// <summary>Each step's places: "success" for those who stand on it, "fail" for those who drop from it into the lava.</summary>
    static Node Places(int step) => new Node($"Places{step}",
            new Node("success", [.. StandingPlaces.Select((place, i) => new Node($"{i}").At(place))]),
            new Node("fail", [.. Edge.Select((x, i) => new Node($"{i}").At(x, LavaY + 60 - StepAt(step).Y - (i == 1 ? 10 : 0)))]))
        .At(StepAt(step));

    Vector2? SuccessPlace(int step, int place) => PlaceOf(step, "success", place);

    Vector2? FailPlace(int step, int place) => PlaceOf(step, "fail", place);

    /// <summary>A place in the menu's space, or none where the step has no such place.</summary>
    Vector2? PlaceOf(int step, string kind, int place) =>
        targetPos.ElementAtOrDefault(step)?.Find(kind) is { } places && place >= 0 && place < places.Children.Count
            ? targetPos[step].Position + places.Children[place].Position
            : null;

    protected override Node Build()
    {
        for (var step = 0; step < platforms.Length; step++)
            platforms[step] = new LavaDungeonPlatform(step);

        return Kit.Form(
            Ui.Picture("lava_cave").Stretched(new Insets(0, -200)),
            Ui.Picture("lava_pool").Sized(1400, 620).Pinned(Anchor.Bottom, 0, -60),
            new Node("Stairs", [.. platforms.Select((platform, step) => Create(platform).Node.At(StepAt(step)))]).As(out position),
            new Node("Places", targetPos = [.. Enumerable.Range(0, platforms.Length).Select(Places)]).Hidden(),
            new Node("Standing").As(out headIconArea),
            new Node("Falling").As(out failHeadIconArea),
            Ui.Icon("fx_glow", 160).Tinted(new Color(1, 0.9f, 0.4f, 0.9f)).As(out punchEffect).Hidden(),
            Top().Pinned(Anchor.Top, 0, -310),
            Kit.Heading("Common.Tap to continue", 52).Pinned(Anchor.Bottom, 0, 150).As(out tapTip).Breathing().Hidden(),
            Kit.Button("Common.Play", Tone.Green, out playButton, 560).Pinned(Anchor.Bottom, 0, 170).Hidden(),
            Guide());
    }

    Node Top() => Ui.Column(14,
        Kit.Ribbon("LavaDungeon.Lava Quest"),
        Ui.Group(
            Kit.Text("LavaDungeon.StepsLeft", out normalText, 42, 760).Colored(Palette.Cream).As(out gameWinPanel),
            Kit.Heading("LavaDungeon.YouFell", 56, MaterialPresetName.Title_Red).As(out gameFailPanel).Hidden()).Sized(800, 110),
        Ui.Row(20,
            Kit.Counter("lava_step_7", out LevelText, 230).As(out levelCounter),
            Kit.Countdown(out clockBar, 300),
            Kit.Counter("HeadIconAtlas[HI_1]", out peopleText, 260)))
        .With(
            Kit.CloseButton(out closeButton).Pinned(Anchor.TopRight, 60, 40).OutsideLayout(),
            Kit.PictureButton("icon_info", out infoButton, 110).Named("Rules").Pinned(Anchor.TopLeft, -40, 30).OutsideLayout());

    Node levelCounter = null!;

    Node Guide() => new Node("Guide",
            Kit.Pressable(Ui.Block(new Color(0.04f, 0.02f, 0.12f, 0.8f)).Stretched(), out guideButton).Named("GuideMask"),
            Ring().As(out guideTarget1),
            Ring().As(out guideTarget2),
            Ring().As(out guideTarget3),
            Kit.Bubble(Kit.Text("", out guideTipLocalize, 44, 600)).As(out guideTip).With(
                Ui.Icon("icon_arrow_down", 90).OutsideLayout().As(out guideDown)))
        .Stretched().As(out guide).Hidden();

    static Node Ring() => Ui.Icon("fx_glow", 420).Tinted(new Color(1, 0.9f, 0.5f, 0.9f)).Hidden();
}
