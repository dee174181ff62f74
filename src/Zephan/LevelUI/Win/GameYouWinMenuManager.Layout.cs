namespace Zephan.LevelUI;

partial class GameYouWinMenuManager
{
    Rig winAnim = null!;
    Node winEffect = null!, winEffect2 = null!, progress = null!, rewardPromptBox = null!;
    DelayButton continueButton = null!, rewardViewButton = null!;
    SimpleSlider slider = null!;

    /// <summary>The light and the rays behind the fox, the largest pictures that the celebration shows.</summary>
    const float LightSize = 1900, RaysSize = 1300;

    /// <summary>The light comes in from a fifth of its size and passes through twice that within a frame or two.</summary>
    static readonly float[] LightEntrance = [0.2f, 0.4f, 1];

    /// <summary>
    /// Has the light and the rays drawn in advance at the sizes that they come in at and grow to, the last larger than
    /// their own and the largest they are shown at: the swell that follows stays within its drawing, and a larger one
    /// drawn in case they grew on cost a frame as it went to the GPU, and its memory, for nothing.
    /// </summary>
    public static void Prefetch()
    {
        foreach (var scale in LightEntrance)
        {
            PrefetchAt("fx_glow", LightSize * scale, isLargest: scale == LightEntrance[^1]);
            PrefetchAt("fx_rays", RaysSize * scale, isLargest: scale == LightEntrance[^1]);
        }

        static void PrefetchAt(string name, float size, bool isLargest)
        {
            if (Assets.Find<Picture>(name) is not { } picture)
                return;
            if (isLargest)
                picture.PrefetchLargestAt(size / picture.Size.X);
            else
                picture.PrefetchAt(size / picture.Size.X);
        }
    }

    /// <summary>
    /// Builds the menu before it is due, as the level is won, so that the frame which shows it only puts it in place,
    /// and the pictures that it names, its ribbon, its fox and its confetti, are drawn in advance meanwhile. Its texts,
    /// the heading on the ribbon among them, are drawn one a frame from the next: all four in one frame of the board's
    /// fall, which draws most of the screen, took 3.5 to 4 ms of its step. A menu readied as the level opened is only
    /// looked over: what of it was let go since is drawn again.
    /// </summary>
    public static void BuildAhead()
    {
        if (Assets.Find<Prefab>(FormName) is not { } prefab)
            return;

        if (prefab.IsBuiltAhead)
            prefab.PrefetchPictures();
        else
            prefab.BuildAhead();
        Stage.Later(() =>
        {
            if (prefab.TreeAhead is { } tree)
            {
                TextLocalize.ShowAhead(tree);
                DrawTextsAhead(prefab, tree);
            }
        });
    }

    /// <summary>
    /// Readies the menu a piece a frame while the level opens, long before it can be won: its build first, then each of
    /// its texts. Readied in the board's fall, the build and the texts took 1 to 1.5 ms of game step in each of four of
    /// its frames, which draw most of the screen. Says whether a piece is left; a level that opens too quickly for all
    /// of them leaves the rest to its win.
    /// </summary>
    public static bool ReadyAhead()
    {
        if (Assets.Find<Prefab>(FormName) is not { } prefab)
            return false;
        if (!prefab.IsBuiltAhead)
        {
            prefab.BuildAhead();
            return true;
        }

        if (prefab.TreeAhead is not { } tree)
            return false;
        prefab.PrefetchPictures();
        TextLocalize.ShowAhead(tree);
        return Label.DrawNextAhead(tree);
    }

    /// <summary>
    /// Counts what the menu readied ahead has drawn as shown now: unshown for some twenty seconds, its texts and pictures
    /// would be let go before a level of any length is won, and drawn again in its fall. Allocates nothing.
    /// </summary>
    public static void KeepAhead()
    {
        if (Assets.Find<Prefab>(FormName)?.TreeAhead is { } tree)
            Graphic.KeepDrawn(tree);
    }

    /// <summary>Draws the next of its texts, and the rest in the frames that follow, while the tree still waits to be shown.</summary>
    static void DrawTextsAhead(Prefab prefab, Node tree)
    {
        if (prefab.TreeAhead == tree && Label.DrawNextAhead(tree))
            Stage.Later(() => DrawTextsAhead(prefab, tree));
    }

    protected override Node Build()
    {
        var celebration = Ui.Rig("you_win", out winAnim);
        winAnim.Part("light").With(Kit.Glow(LightSize, Color.Hex(0x7a3ae0)), Kit.Rays(RaysSize).Tinted(Color.Hex(0xffd76a, 0.8f)));
        winAnim.Part("fox").Add(Kit.Fox(FoxClip.Cheer, 470));
        winAnim.Part("ribbon").Add(Kit.Heading("Level.You Win!", 104, MaterialPresetName.Title_Red).Sized(640, 140).At(0, 30));
        return Kit.Form(
                celebration,
                Kit.Confetti().At(0, 300).As(out winEffect),
                Ui.Group(Firework(-340, 620, Palette.Pink), Firework(350, 700, Palette.Blue), Firework(-390, 130, Palette.Gold),
                    Firework(390, 190, Palette.Green)).As(out winEffect2),
                new Node("Progress",
                    Kit.Heading("Level.Win 5 levels to open the chest!", 42).Sized(700, 80).At(-110, 90),
                    Kit.Bar(out slider, 720, 76).At(-50, 0),
                    Kit.PictureButton("Coin3_600x399", out rewardViewButton, 250).Named("Chest").At(350, 24),
                    Kit.Bubble(Kit.Item(TotalItemType.Coin, OpeningReward, 130)).Pivoted(Anchor.Bottom).At(350, 140)
                        .As(out rewardPromptBox))
                    .At(0, -450).As(out progress),
                Kit.Button("Common.Continue", Tone.Green, out continueButton, 500).At(0, -690))
            .Hidden();
    }

    static Node Firework(float x, float y, Color color) => Ui.Particles(new Emitter
    {
        Pictures = ["fx_sparkle", "fx_dot", "fx_star"],
        Colors = [color, color, Palette.Cream],
        Burst = 44,
        Life = (0.7f, 1.1f),
        Speed = (380, 760),
        Drag = 3,
        Gravity = 260,
        Size = (26, 54),
    }).At(x, y);
}
