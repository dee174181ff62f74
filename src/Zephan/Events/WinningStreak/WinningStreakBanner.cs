/*
 * Plays the change of the streak since the last banner. OnInit reads the capped streak and the
 * value kept under LastNode, and sets the bar and chest to the older one; Show slides the banner
 * in, and Animate then moves them to the new one. Hide parks the banner out of place, and OnReset
 * stops what is running. Show relies on isHide to know whether to slide, and on lastStreakValue to
 * know whether anything is left to animate.
 */
namespace Zephan.Events;

/// <summary>
/// The streak on the win screen: it slides in after the stars, and the bar and the chest grow from the streak the last
/// banner ended on. Its header follows the level's difficulty.
/// </summary>
public sealed class WinningStreakBanner : UIForm
{
    const string LastNode = "LastWinningStreakTime";
    /// <summary>
    /// Hide parks the banner at -700; Show moves it to -285, which is 20 past its rest, and lets it
    /// settle at -305.
    /// </summary>
    const float BarSeconds = 0.4f, HiddenY = -700, OvershootY = -285, RestY = -305, Scale = 0.75f;

    public Button? tipButton;
    DelayButton tip = null!;
    Sprite bannerBase = null!, bannerBgImage = null!, chestImage = null!;
    Node chestRoot = null!, changeEffect = null!, bgEffect = null!, banner = null!;
    TextLocalize titleText = null!;
    SimpleSlider slider = null!;
    int targetStreakValue, lastStreakValue;
    bool isInitComplete, isHide = true;

    public override string Name => nameof(WinningStreakBanner);

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        tipButton = tip;
        tip.SetListener(OnTipButtonClick);
        var data = GameManager.DataNode;
        var target = StreakChests.Streak;
        // With nothing stored yet, the current streak also counts as the last one, so the first
        // banner shows it without animating a change.
        if (!data.HasData(LastNode))
            data.SetData(LastNode, target);
        (targetStreakValue, lastStreakValue) = (target, Math.Min(data.GetData(LastNode, 0), StreakChests.Cap));
        // Stored only after the old value has been read, so that the next banner starts from here.
        // With 1 stored and a streak of 2, this banner opens on 1 with streakChest2 and ends on 2
        // with streakChest3.
        data.SetData(LastNode, target);
        (slider.TotalNum, slider.CurrentNum) = (StreakChests.Cap, lastStreakValue);
        changeEffect.Active = false;
        chestImage.Show(StreakChests.ChestOf(lastStreakValue));

        var isLeague = GameManager.DataNode.GetData("GamePeekRankIsOpen", false);
        var skin = Skin.Of(GameManager.Level.LevelDifficulty, isLeague);
        titleText.SetMaterialPreset(skin.Preset);
        bannerBase.Show(skin.Base);
        // The league wins over the difficulty: a HARD level with the league open gets
        // img_heroic_top2.
        bannerBgImage.Show(isLeague ? "img_heroic_top2" : GameManager.Level.LevelDifficulty switch
        {
            LevelDifficulty.HARD => "img_hard_top",
            LevelDifficulty.HEROIC => "img_heroic_top",
            _ => "img_normal_top",
        });
        isInitComplete = true;
    }

    public override bool CheckInitComplete() => isInitComplete;

    public override void OnReset()
    {
        tip.SetListener(null);
        StopRoutines();
        // Puts the bar on its final value, in case the reset comes before its animation has ended.
        slider.CurrentNum = targetStreakValue;
        chestRoot.KillTweens();
        changeEffect.Active = false;
        isInitComplete = false;
        base.OnReset();
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        Hide();
        Node.Active = false;
        base.OnHide(hideSuccessAction, userData);
    }

    public void Hide()
    {
        banner.KillTweens();
        banner.AnchoredPosition = new Vector2(0, HiddenY);
        changeEffect.Active = false;
        isHide = true;
    }

    public void Show()
    {
        Node.Active = true;
        // Without a change Animate returns at once, so the glow is set here: on for a streak of 1
        // or more, off for 0.
        if (targetStreakValue == lastStreakValue)
            bgEffect.Active = targetStreakValue > 0;
        if (!isHide)
        {
            Animate();
            return;
        }

        new Sequence()
            .Append(banner.MoveTo(new Vector2(0, OvershootY), 0.2f))
            .Append(banner.MoveTo(new Vector2(0, RestY), 0.2f))
            .For(banner)
            .Then(() =>
            {
                isHide = false;
                Animate();
            });
    }

    public void OnTipButtonClick() => Popups.Open("WinningStreakTipMenu");

    void Animate()
    {
        if (targetStreakValue == lastStreakValue)
            return;

        ShowWinningStreakAnim(targetStreakValue);
        // Marks the change as played, so that a second Show does not repeat it. This holds even
        // when ShowWinningStreakAnim has caught an error.
        lastStreakValue = targetStreakValue;
    }

    void ShowWinningStreakAnim(int target)
    {
        try
        {
            slider.AnimateValue(target, StreakChests.Cap, BarSeconds);
            chestImage.Show(StreakChests.ChestOf(target));
            chestRoot.Scale = Vector2.One;
            // Tests the new value only. A change to 0 takes the chest back to streakChest1 with a
            // smaller bounce, 1.1 in place of 1.2, and without sparkles or sound; targets 1 to 3
            // pick SFX_streak1 to SFX_streak3.
            var grown = target > 0;
            if (grown)
                changeEffect.Active = bgEffect.Active = true;
            new Sequence()
                .Append(chestRoot.ScaleTo(grown ? 1.2f : 1.1f, 0.05f).Eased(grown ? Ease.OutQuart : Ease.OutCubic))
                .Append(chestRoot.ScaleTo(1, 0.2f))
                .For(chestRoot);
            if (grown)
                GameManager.Sound.PlayUISound($"SFX_streak{target}");
        }
        catch (InvalidOperationException error)
        {
            Log.Error("Winning Streak Banner Error {0}", error.Message);
        }
    }

    protected override Node Build() => new Node(nameof(WinningStreakBanner),
        new Node("Banner",
            Ui.Picture(Skin.Normal.Base, out bannerBase).Sized(900, 240),
            Ui.Picture("img_normal_top", out bannerBgImage).Sized(900, 196).At(0, 22),
            Ui.Icon("fx_glow", 360).At(-300, 0).Tinted(Palette.Gold).As(out bgEffect).Hidden(),
            Kit.Heading("WinningStreak.Wins in a row", out titleText, 46, width: 480).At(80, 55),
            Ui.Group(
                Ui.Icon("streakChest1", 190, out chestImage),
                Kit.Sparkles(260, 220).As(out changeEffect).Hidden()).At(-300, 0).As(out chestRoot),
            Kit.Bar(out slider, 440, 72, Tone.Amber).At(80, -30),
            Kit.PictureButton("icon_info", out tip, 96).Named("StreakTip").At(370, -30))
            .Sized(900, 240).Scaled(Scale).As(out banner))
        .Sized(900, 260);
}
