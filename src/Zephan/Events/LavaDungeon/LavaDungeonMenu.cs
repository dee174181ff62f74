/*
 * Shows the crowd on the step it has reached and, when Dungeon.OldPeople is not 0, replays the
 * change since the old step. OnInit copies the old and current figures into fields, places the
 * heads and, after a short delay, starts PlayAnim for a win or PlayFailAnim for a fall. Both pause
 * the menu, leave the hops and falls to PlayHeadIconAnim, and let OnUpdate count the people down
 * once startAnim is set. Zeroing OldPeople marks the change as seen. AfterPlaying unlocks the menu
 * again, while a cleared dungeon instead closes it after GetReward.
 */
using State = Zephan.Events.LavaDungeonTaskManager.LavaDungeonState;

namespace Zephan.Events;

/// <summary>
/// The stairs over the lava, with the player among the pictured players on the step reached. A change since the menu
/// last looked is played: the survivors hop up, those who drop out jump into the lava, the step left behind burns.
/// </summary>
public sealed partial class LavaDungeonMenu : UIForm
{
    const float PlayAfter = 0.5f, HopSeconds = 0.5f, SinkSeconds = 3, SinkDepth = 130, PrizeAfter = 3, CountSeconds = 1;
    const float JumpHeight = 100, HighJump = 170, TipFadeAfter = 0.2f, TipFade = 0.4f;

    /// <summary>
    /// Standing heads are inserted at the front, so the player, placed last, is at index 0; those
    /// who drop out are appended at the end. InitHeadIcon relies on this when it moves icons[0].
    /// </summary>
    readonly List<Node> icons = [];
    float speed, animTime;
    int oldLevel = -1, oldPeople, curPeople, iconNum = SuccessPlaces;
    bool startAnim, isPause, isGameScene;

    static LavaDungeonTaskManager Dungeon => GameManager.Task.LavaDungeonTaskManager;

    protected override bool IsActiveOnlyWhileShown => true;

    public override void OnInit(object? userData = null)
    {
        isGameScene = GameManager.Scene.SceneType == SceneType.Game;
        Listen(infoButton, OnInfoButtonClick);
        Listen(closeButton, OnClose);
        Listen(playButton, OnPlayButtonClick);
        (tapTip.Alpha, tapTip.Active, playButton.Node.Active, infoButton.Node.Active) = (0, false, false, !isGameScene);
        guide.Active = false;
        clockBar.OnReset();
        if (Dungeon.CheckIsOpen() || Dungeon.ActivityState == State.Clear)
            clockBar.StartCountdown(Dungeon.EndTime);
        else
            clockBar.SetFinishState();

        // A burn is tied to its platform, so Restore has to end one that is still running. It also
        // makes the step active, which is why ShowPlatformsFrom must come later.
        foreach (var platform in platforms)
            platform.Restore();
        ClearIcons();
        // In a level any tap closes the menu through OnUpdate unless it is paused, so it starts
        // locked until ShowTapTip resumes it.
        if (isGameScene)
            OnPause();

        var state = Dungeon.ActivityState;
        var played = false;
        switch (state)
        {
            // The player fell. The guard covers both states: with OldPeople at 0 they go to the
            // default case, which shows the result without playing it.
            case State.Time or State.Close when Dungeon.OldPeople != 0:
                (oldPeople, curPeople, oldLevel) = (Dungeon.OldPeople, Dungeon.CurPeople, Math.Max(Dungeon.OldLevels, 0));
                ChangeTopPanel(true, oldLevel, showAnim: false);
                (LevelText.Text, peopleText.Text) = ($"{oldLevel}/{LavaDungeonCurves.Steps}", $"{oldPeople}/{LavaDungeonCurves.Field}");
                ShowPlatformsFrom(oldLevel);
                InitHeadIcon(oldPeople, oldLevel, isNeedFail: 2, oldPeople - curPeople);
                Tween.After(PlayAfter, PlayFailAnim).For(this);
                played = true;
                break;
            case State.Open or State.Clear when Dungeon.OldPeople != 0:
                (oldLevel, oldPeople, curPeople) = (Math.Max(Dungeon.OldLevels, 0), Dungeon.OldPeople, Dungeon.CurPeople);
                ChangeTopPanel(true, oldLevel, showAnim: false);
                (LevelText.Text, peopleText.Text) = ($"{oldLevel}/{LavaDungeonCurves.Steps}", $"{oldPeople}/{LavaDungeonCurves.Field}");
                ShowPlatformsFrom(oldLevel);
                InitHeadIcon(oldPeople, oldLevel, isNeedFail: 1, oldPeople - curPeople);
                Tween.After(PlayAfter, PlayAnim).For(this);
                played = true;
                break;
            default:
                (oldLevel, oldPeople, curPeople) = (Dungeon.CurLevels, Dungeon.CurPeople, Dungeon.CurPeople);
                var fell = state is State.Time or State.Close;
                ChangeTopPanel(!fell, oldLevel, showAnim: false);
                (LevelText.Text, peopleText.Text) = ($"{oldLevel}/{LavaDungeonCurves.Steps}", $"{curPeople}/{LavaDungeonCurves.Field}");
                ShowPlatformsFrom(oldLevel);
                InitHeadIcon(curPeople, oldLevel, isNeedFail: 0, 0);
                playButton.Node.Active = !isGameScene && state is State.Open;
                break;
        }

        // Nothing else would resume a menu in a level that has no change to play.
        if (isGameScene && !played)
            ShowTapTip();

        if (isGameScene)
            Dungeon.EverShowGuide = true;
        if (!Dungeon.EverShowGuide)
        {
            playButton.Node.Active = false;
            ShowGuide();
        }

        base.OnInit(userData);
    }

    public override void OnReset()
    {
        // The delayed stages of a replay are tweens of the menu, while the tip's fade belongs to
        // the tip, so each owner is cleared. A stage left alive could still act after the reset.
        this.KillTweens();
        tapTip.KillTweens();
        clockBar.OnReset();
        OnResume();
        startAnim = false;
        base.OnReset();
    }

    public override void OnPause() => SetPaused(true);

    public override void OnResume() => SetPaused(false);

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        clockBar.OnUpdate(elapseSeconds, realElapseSeconds);
        if (startAnim)
        {
            animTime += elapseSeconds;
            // Going from 100 people to 80 gives a speed of 20, so after 0.26 seconds the value is
            // 94.8 and the label reads 94. With nobody lost the speed is 0 and the count ends on
            // its first update.
            var value = oldPeople - animTime * speed;
            if (value <= curPeople)
            {
                (startAnim, animTime, value) = (false, 0, curPeople);
                peopleText.Node.ScaleTo(1, 0.2f).For(peopleText.Node).Then(() => PunchAnimPlayInTarget(peopleText.Node));
            }

            peopleText.Text = $"{(int)value}/{LavaDungeonCurves.Field}";
        }

        if (isGameScene && !isPause && Pointer.WentUp)
            OnClose();
    }

    public override void OnClose()
    {
        GameManager.Sound.PlayUICloseSound();
        Popups.Close(this);
        // A cleared dungeon sends no event from here; LavaDungeonRewardPanel sends the same one
        // when its reward has been collected.
        if (isGameScene && Dungeon.ActivityState != State.Clear)
            GameManager.Event.Fire(this, LavaDungeonMenuCloseEventArgs.Create(true));
    }

    /// <summary>A burst of light on a counter that has just changed.</summary>
    public void PunchAnimPlayInTarget(Node target)
    {
        var burst = punchEffect;
        (burst.WorldPosition, burst.Scale, burst.Alpha, burst.Active) = (target.WorldPosition, new Vector2(0.5f), 1, true);
        new Sequence().Append(burst.ScaleTo(1.4f, 0.4f)).Join(burst.FadeTo(0, 0.4f)).Call(() => burst.Active = false).For(burst);
    }

    void SetPaused(bool paused)
    {
        isPause = paused;
        foreach (var button in (DelayButton[])[closeButton, infoButton, playButton])
            button.Interactable = !paused;
    }

    void ShowPlatformsFrom(int step)
    {
        for (var i = 0; i < platforms.Length; i++)
            platforms[i].Node.Active = i >= step;
    }

    /// <summary>
    /// Without animation one panel replaces the other at once. With it both are active and differ
    /// by scale, so the win text can shrink to 0 before the failure text grows.
    /// </summary>
    void ChangeTopPanel(bool show, int level, bool showAnim)
    {
        normalText.SetTerm(level >= LavaDungeonCurves.Steps ? "LavaDungeon.CompleteTheChallenge"
            : level >= 1 ? "LavaDungeon.AdvancedToNextStep" : "LavaDungeon.StepsLeft");
        clockBar.Node.Active = level < LavaDungeonCurves.Steps;
        if (!showAnim)
        {
            (gameWinPanel.Active, gameFailPanel.Active, gameWinPanel.Scale, gameFailPanel.Scale) = (show, !show, Vector2.One, Vector2.One);
            return;
        }

        (gameWinPanel.Active, gameFailPanel.Active, gameWinPanel.Scale, gameFailPanel.Scale) = (true, true, Vector2.One, Vector2.Zero);
        if (!show)
            new Sequence().Append(gameWinPanel.ScaleTo(0, 0.3f)).Append(gameFailPanel.ScaleTo(1, 0.3f)).For(this);
    }

    void ClearIcons()
    {
        foreach (var icon in icons)
            icon.Destroy();
        icons.Clear();
        headIconArea.DestroyChildren();
        failHeadIconArea.DestroyChildren();
    }

    /// <summary>The players of a step: up to eleven who stand, the player last, and up to three who are about to drop out.</summary>
    /// <param name="isNeedFail">0: nobody drops out; 1: others drop out after a win; 2: the player drops out.</param>
    void InitHeadIcon(int peopleNum, int index, int isNeedFail, int failPeopleNum)
    {
        // A change played from the step just below the top uses 6 heads whatever the crowd.
        // Otherwise 40 people show as 11 heads, and 0 people still leave one, the player.
        iconNum = index == LavaDungeonCurves.Steps - 1 && isNeedFail != 0 ? 6 : Math.Clamp(Math.Min(peopleNum, SuccessPlaces), 1, SuccessPlaces);
        var heads = Dungeon.HeadIds;
        int Drawn() => heads[Dice.Ornament.Range(1, Math.Min(Math.Max(oldPeople, 2), heads.Count))];
        var step = Math.Clamp(index, 0, LavaDungeonCurves.Steps);

        // The forced Value in the loop below depends on this check and on iconNum being at most
        // 11, the number of places on a step.
        if (SuccessPlace(step, 0) is null)
        {
            Log.Error("LavaDungeon : Not found success target position in {0}", step);
            return;
        }

        // The player stands on the last place taken, the nearest, and is drawn over the others.
        for (var p = 0; p < iconNum; p++)
        {
            var isPlayer = p == iconNum - 1;
            var icon = HeadIcon(isPlayer ? heads[0] : Drawn(), $"HeadIcon_{p}");
            headIconArea.Add(icon);
            icon.AnchoredPosition = SuccessPlace(step, p)!.Value;
            icons.Insert(0, icon);
        }

        // From here Standing holds only the others, and the player is the first child among those
        // who fall.
        if (isNeedFail == 2)
            icons[0].SetParent(failHeadIconArea, keepWorldPlace: true);

        // A falling player already takes one of the three places at the lava: with 5 people lost,
        // a win drops 3 others and a fall only 2.
        var dropping = isNeedFail == 0 ? 0 : Math.Min(failPeopleNum, FailPlaces) - (isNeedFail == 2 ? 1 : 0);
        if (dropping > 0 && FailPlace(step, 0) is null)
        {
            Log.Error("LavaDungeon : Not found fail target position in {0}", step);
            dropping = 0;
        }

        for (var j = 1; j <= dropping; j++)
        {
            var icon = HeadIcon(Drawn(), $"FailHeadIcon_{j}");
            failHeadIconArea.Add(icon);
            // With 11 heads a win uses places 0, 4 and 8, a fall 4 and 8; with 6 heads the
            // droppers take 6, 5 and 4. One head and a j of 3 give -1, which has no place and
            // falls back to place 0.
            var place = iconNum >= 9 ? (isNeedFail == 1 ? (j - 1) * 4 : j * 4) : iconNum - (j - 1);
            icon.AnchoredPosition = SuccessPlace(step, place) ?? SuccessPlace(step, 0)!.Value;
            icon.Active = false;
            icons.Add(icon);
        }
    }

    /// <summary>
    /// Names matter here: Dropping selects by the FailHeadIcon prefix and Sink finds the Splash
    /// child by name, so a rename must be made in both places.
    /// </summary>
    static Node HeadIcon(int head, string name)
    {
        var body = Ui.View(out PlayerHeadIconManager view).Sized(IconSize, IconSize);
        view.Init(head);
        return new Node(name, body, Ui.Icon("lava_fire", 90).Named("Splash").At(0, -10).Hidden()).Sized(IconSize, IconSize);
    }

    IEnumerable<Node> Standing => headIconArea.Children.ToList();

    IEnumerable<Node> Dropping => icons.Where(icon => icon.Name.StartsWith("FailHeadIcon", StringComparison.Ordinal)).ToList();

    /// <summary>The survivors hop to the next step; those who drop out jump for the lava edge and sink.</summary>
    void PlayHeadIconAnim(bool isWin, int level, Action? jumpAction, Action landAction)
    {
        var next = Math.Min(level + 1, LavaDungeonCurves.Steps);
        var height = level is 2 or 5 ? HighJump : JumpHeight;
        var start = isWin ? 0.5f : 0;
        foreach (var (c, icon) in Standing.Index())
        {
            // Later places hop first. In a win with 11 heads the player has c 10 and k -1 and
            // leaves at once, c 9 follows at 0.5 seconds, and c 0, with k 9, leaves last at 0.89.
            // In a fall the player is not in Standing, so k does not go below 0.
            var k = iconNum - 2 - c;
            var delay = k < 0 ? 0 : start + 0.01f * k + 0.1f * (k / 3);
            if (SuccessPlace(next, c) is not { } place)
            {
                Log.Info("LavaDungeon : no standing place {0} on step {1}", c, next);
                continue;
            }

            icon.JumpTo(place, height, 1, HopSeconds).Delayed(delay).For(this);
        }

        Tween.After(0.4f, () =>
        {
            foreach (var icon in Dropping)
                icon.Active = true;
        }).For(this);

        // This is the last hopper's delay plus 0.3, so the burn is started while that head is
        // still in the air. For a win with 11 heads it comes to 0.5 + 0.09 + 0.3 + 0.3 = 1.19
        // seconds.
        var fallAt = start + 0.01f * (iconNum - 2) + 0.1f * (Math.Max(iconNum - 2, 0) / 3) + 0.3f;
        Tween.After(fallAt, () =>
        {
            failHeadIconArea.BringToFront();
            if (level > 0)
                platforms[level].PlayAnim();
            Tween.After(0.2f, () =>
            {
                jumpAction?.Invoke();
                var fallers = failHeadIconArea.Children.ToList();
                foreach (var (c, icon) in fallers.Index())
                {
                    var tilt = Dice.Ornament.Range(-5, 5);
                    icon.JumpTo(FailPlace(level, c) ?? icon.AnchoredPosition, height, 1, HopSeconds).For(this);
                    icon.RotateTo(tilt >= 0 ? tilt + 15 : tilt - 15, HopSeconds).For(this);
                }

                Tween.After(HopSeconds, landAction).For(this);
            }).For(this);
        }).For(this);
    }

    void Sink(Node icon)
    {
        icon.Find("Splash")!.Active = true;
        new Sequence()
            .Append(icon.MoveBy(new Vector2(0, -SinkDepth), SinkSeconds))
            .Join(icon.FadeTo(0, SinkSeconds))
            .Call(() => icon.Active = false)
            .For(this);
    }

    void PlayAnim()
    {
        OnPause();
        speed = (oldPeople - curPeople) / CountSeconds;
        PlayHeadIconAnim(isWin: true, oldLevel, () =>
        {
            peopleText.Node.ScaleTo(1.5f, 0.2f).For(peopleText.Node).Then(() => startAnim = true);
        }, () =>
        {
            failHeadIconArea.BringToFront();
            foreach (var icon in Dropping)
                Sink(icon);
            if (Dungeon.ActivityState == State.Clear)
            {
                // The reward hangs on a tween of the menu: if a reset kills it, GetReward is not
                // called and OldPeople is not cleared here, so the win can play again. The buttons
                // stay locked during this wait.
                Tween.After(PrizeAfter, () =>
                {
                    Log.Info("活动挑战成功");
                    Dungeon.ClearReward = true;
                    Dungeon.GetReward();
                    (Dungeon.OldLevels, Dungeon.OldPeople) = (0, 0);
                    GameManager.Sound.PlayUICloseSound();
                    Popups.Close(this);
                }).For(this);
                return;
            }

            (Dungeon.OldLevels, Dungeon.OldPeople) = (0, 0);
            AfterPlaying();
        });

        // Runs alongside the hops: the number changes at 0.8 seconds, when the label is largest,
        // and the top panel follows at 1 second.
        new Sequence()
            .Wait(0.5f)
            .Append(LevelText.Node.ScaleTo(1.5f, 0.3f))
            .Call(() => LevelText.Text = $"{Dungeon.CurLevels}/{LavaDungeonCurves.Steps}")
            .Append(LevelText.Node.ScaleTo(1, 0.2f))
            .Call(() =>
            {
                PunchAnimPlayInTarget(LevelText.Node);
                ChangeTopPanel(true, Dungeon.CurLevels, showAnim: false);
            })
            .For(this);
    }

    void PlayFailAnim()
    {
        OnPause();
        // The dungeon's old figures are zeroed as soon as this is scheduled, not when it ends, so
        // a fall that is cut short is not replayed. The callbacks can still run because they use
        // the menu's own copies.
        PlayHeadIconAnim(isWin: false, oldLevel, null, () =>
        {
            ChangeTopPanel(false, Dungeon.CurLevels, showAnim: true);
            // Goes through the area's children because Dropping would miss the player, whose icon
            // is named HeadIcon_.
            foreach (var icon in failHeadIconArea.Children.ToList())
                Sink(icon);
            speed = (oldPeople - curPeople) / CountSeconds;
            startAnim = true;
            AfterPlaying();
        });
        (Dungeon.OldLevels, Dungeon.OldPeople) = (0, 0);
    }

    /// <summary>
    /// Outside a level Play returns only in the Open state, so a player who fell is not offered it.
    /// </summary>
    void AfterPlaying()
    {
        if (isGameScene)
            ShowTapTip();
        else
            playButton.Node.Active = Dungeon.ActivityState == State.Open;
        OnResume();
    }

    /// <summary>
    /// Resuming belongs to showing the tip: in a level taps close the menu from this moment, even
    /// before the text has faded in.
    /// </summary>
    void ShowTapTip()
    {
        (tapTip.Alpha, tapTip.Active) = (0, true);
        tapTip.FadeTo(1, TipFade).Delayed(TipFadeAfter).For(tapTip);
        OnResume();
    }

    /// <summary>
    /// The menu closes before the level button is triggered; if the bottom panel is absent or of
    /// another type, the cast gives null and only the closing happens.
    /// </summary>
    void OnPlayButtonClick()
    {
        GameManager.Process.UnregisterAll();
        Popups.Close(this);
        (UIComponent.Instance.GetUIForm("MapBottomPanel", UIGroups.Bottom) as MapBottomPanelManager)?.OnLevelButtonClick();
    }

    void OnInfoButtonClick() => Popups.Open(nameof(LavaDungeonRules));
}
