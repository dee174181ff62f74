/*
 * Shows the climb through the stages by comparing saved progress with mirrors of what the menu
 * displayed last. OnInit lays out the old picture; OnShow then either starts the routine Rise,
 * which ends in ShowBalloonBoomAnim, or calls that method directly. The mirrors are written when a
 * step has been played or settled, and a third lost balloon is also written back to the settings
 * here. Input is locked with OnPause during the climb and the guide, and released with OnResume.
 * OnHide refreshes the map entrance and resets the menu, so that the next OnInit starts clean.
 */
using static Zephan.Events.BalloonRiseConstant;

namespace Zephan.Events;

/// <summary>
/// The ladder of stages, with the dog hanging from its balloons. Each opening plays what happened since the menu last
/// looked: the dog floats up, the bars fill, lost balloons burst, and a third one brings the dog down again.
/// </summary>
public sealed partial class BalloonRiseMenu : UIForm
{
    /// <summary>
    /// Seconds for the climb: 0.7 per cookie but at most 2.1 per stage, so a stage's fourth cookie
    /// and those after it add no time.
    /// </summary>
    const float PerCookie = 0.7f, MostSeconds = 2.1f, LeastScroll = 1.5f, StandLower = 198, PitchOffset = 527 + 147, TopOffset = 440;
    /// <summary>
    /// The guide's scroll ends after 0.5 + 5 = 5.5 seconds, so the hint at 6 seconds comes when the
    /// view is at rest. Changing one of these means checking the others.
    /// </summary>
    const float GuideScrollAfter = 0.5f, GuideScrollSeconds = 5, HintAfter = 6, HintFade = 0.2f, FallLeast = 1.3f, GroundRoom = 420;

    /// <summary>
    /// Ordered from the highest stage to the lowest, so a stage's index is StageCount - stage: of
    /// 10 stages, stage 10 has index 0 and stage 1 index 9. The position arithmetic below relies on
    /// ids that run from 1 without gaps.
    /// </summary>
    readonly List<BalloonRiseScrollColumn> columns = [];
    readonly List<Node> rewardGetTips = [];
    float middleSceneOriginY, backSceneOriginY;
    bool isDogFlying, isInit, isShowGuide, isClaimMode;

    static BalloonRiseComponent Balloon => GameManager.BalloonRise;

    static DataNodeComponent Mirrors => GameManager.DataNode;

    int StageCount => columns.Count;

    public override void OnInit(object? userData = null)
    {
        Listen(infoButton, OnInfoButtonClick);
        Listen(closeButton, OnClose);
        // Has to come before the mirrors are read: without it, missing mirrors would fall back to
        // stage 1 with no cookies, and OnShow would replay the whole climb.
        BalloonRiseEntrance.InitData();
        var shownCookies = Mirrors.GetData(BalloonRiseCurrentCollectCookieNum, 0);
        var shownStage = Mirrors.GetData(BalloonRiseCurrentStage, 1);
        var shownLost = Mirrors.GetData(BalloonRiseLoseBalloonNum, 0);

        columns.Clear();
        foreach (var row in Balloon.StageDataTable.OrderByDescending(row => row.Id))
        {
            var column = new BalloonRiseScrollColumn(row, this);
            columns.Add(column);
            scrollArea.AddColumnLast(column);
        }

        // Once the last stage is passed, the shown stage is StageCount + 1 and the index would be
        // -1; the clamp keeps the view on the top stage.
        scrollArea.currentIndex = Math.Clamp(StageCount - shownStage, 0, StageCount - 1);
        scrollArea.recycleWidth = BalloonRiseStage.Height;
        scrollArea.ContentPaddingBottom = GroundRoom;
        scrollArea.centerVerticalDelta = 0.2f / StageCount;
        // Subscribed before scrollArea.OnInit, so that a spawn raised in there already reaches
        // RefreshLayout. OnReset removes it again; otherwise a reopened menu would run it twice
        // per spawn.
        scrollArea.OnSpawnAction += RefreshLayout;
        scrollArea.OnInit();
        if (shownStage == 1)
            scrollArea.scrollRect.Fraction = 1;

        // As children of the scroll content these three move with the stages, and their positions
        // below are in the columns' coordinates.
        foreach (var node in (Node[])[treeTop, grassLand, dog])
        {
            node.SetParent(scrollArea.content);
            (node.AnchorMin, node.AnchorMax) = (Anchor.Top, Anchor.Top);
        }

        grassLand.AnchoredPosition = new Vector2(0, scrollArea.GetColumnLocalPosition(StageCount - 1).Y - PitchOffset + BalloonRiseStage.Height / 2);
        treeTop.AnchoredPosition = new Vector2(0, scrollArea.GetColumnLocalPosition(0).Y + TopOffset);
        dog.AnchoredPosition = new Vector2(DogX, GetSliderY(shownStage, shownCookies));
        // With no cookies in the stage the dog stands on the edge; with any it hangs in the air.
        isDogFlying = shownCookies != 0;
        PlayDog(isDogFlying ? "flying2" : "idle");
        ShowBalloons(shownLost, reset: false);

        // OnReset leaves this handler in place, so it is removed first to keep a reopened menu
        // from holding it twice.
        scrollArea.scrollRect.Scrolled -= OnScrollViewChanged;
        scrollArea.scrollRect.Scrolled += OnScrollViewChanged;
        (middleSceneOriginY, backSceneOriginY) = (middleScene.AnchoredPosition.Y, backScene.AnchoredPosition.Y);
        OnScrollViewChanged();

        clockBar.OnReset();
        if (Clock.Now > Balloon.EndTime)
        {
            clockBar.SetFinishState();
            UseClaimMode(true);
        }
        else
        {
            clockBar.CountdownOver += (_, _) => OnCountdownOver();
            clockBar.StartCountdown(Balloon.EndTime);
            // Before the end, claiming is offered only when the last stage is passed and a reward
            // still waits; after the end, the button claims in any case.
            UseClaimMode(shownStage > StageCount && Balloon.CheckHasRewardGet());
        }

        tipText.SetTerm(shownStage > StageCount ? "BalloonRise.ReachTopTip" : "BalloonRise.Tip");
        // The entrance reads this flag for its warning sign, and OnHide initialises the entrance
        // again, so the sign goes out once the menu has been seen.
        GameManager.Setting.SetBool(BalloonRiseEntranceShowWarning, false);
        isInit = true;
        base.OnInit(userData);
    }

    public override bool CheckInitComplete() => scrollArea.CheckSpawnComplete();

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        GameManager.Sound.PlayUIOpenSound();
        Node.Active = true;
        var (realStage, realCookies) = (BalloonRiseComponent.CurrentStage, BalloonRiseComponent.CollectedCookies);
        var (curStage, curCookies) = (Mirrors.GetData(BalloonRiseCurrentStage, 1), Mirrors.GetData(BalloonRiseCurrentCollectCookieNum, 0));
        // Losses come after the climb, so Rise calls ShowBalloonBoomAnim itself as its last step.
        // A new stage may hold fewer cookies than the old one, which is why the stage is compared
        // too.
        if (curStage < realStage || curCookies < realCookies)
            StartRoutine(Rise(curStage, curCookies, realStage, realCookies));
        else
            ShowBalloonBoomAnim();

        if (realStage == 1 && !GameManager.Setting.GetBool(BalloonRiseShowedGuide) && !isShowGuide)
        {
            isShowGuide = true;
            ShowBalloonRiseGuide();
            GameManager.Setting.SetBool(BalloonRiseShowedStartMenu, true);
        }

        base.OnShow(showSuccessAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        // Claims, settled losses and the cleared warning change what the map button has to show,
        // so it is built up again from the current values.
        if (UIComponent.Instance.GetUIForm(BalloonRiseEntrance.Form, UIGroups.Left) is { } entrance)
        {
            entrance.OnReset();
            entrance.OnInit();
        }

        infoGuide.KillTweens();
        (infoGuide.Active, guideArrow.Active) = (false, false);
        guideArrow.KillTweens();
        Node.Active = false;
        OnReset();
        GameManager.Process.EndProcess(BalloonRiseStartMenu.GuideProcess);
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnReset()
    {
        // Cleared first: OnReveal and the guide's delayed task test it and do nothing on a menu
        // that has been reset.
        isInit = false;
        StopRoutines();
        scrollArea.OnSpawnAction -= RefreshLayout;
        // Taken out of the scroll content before the scroll area resets, so that it has only its
        // own columns to deal with.
        foreach (var node in (Node[])[treeTop, grassLand, dog])
            node.SetParent(sceneryRoot);
        scrollArea.OnReset();
        clockBar.OnReset();
        dog.KillTweens();
        this.KillTweens();
        foreach (var effect in boomEffects)
            effect.Active = false;
        (startButton.Node.Active, closeButton.Node.Active) = (true, true);
        // Rise or the guide may have been cut off while input was locked; this unlocks it for the
        // next opening.
        OnResume();
        base.OnReset();
    }

    public override void OnRelease()
    {
        // Tips whose sequence did not reach its end are still in the list and would otherwise
        // outlive the menu.
        foreach (var tip in rewardGetTips)
            tip.Destroy();
        rewardGetTips.Clear();
        scrollArea.OnRelease();
        GameManager.ObjectPool.DestroyObjectPool<ColumnObject>(BalloonRiseScrollColumn.Pool);
        base.OnRelease();
    }

    // A popup over the menu, the rules among them, takes the hint and the bursts away; the menu waits behind it.
    public override void OnCover()
    {
        infoGuide.KillTweens();
        guideArrow.KillTweens();
        (infoGuide.Active, guideArrow.Active) = (false, false);
        foreach (var effect in boomEffects)
            effect.Active = false;
        Node.Active = false;
        base.OnCover();
    }

    public override void OnReveal()
    {
        if (!isInit)
            return;
        Node.Active = true;
        base.OnReveal();
    }

    /// <summary>
    /// Rise and the guide also call this directly to lock the buttons, the scrolling and the prompt
    /// box; each call needs a later OnResume.
    /// </summary>
    public override void OnPause()
    {
        itemPromptBox.HidePromptBox();
        (itemPromptBox.ForbidShow, scrollArea.scrollRect.Interactable) = (true, false);
        foreach (var button in (DelayButton[])[startButton, closeButton, infoButton])
            button.Interactable = false;
    }

    public override void OnResume()
    {
        (itemPromptBox.ForbidShow, scrollArea.scrollRect.Interactable) = (false, true);
        foreach (var button in (DelayButton[])[startButton, closeButton, infoButton])
            button.Interactable = true;
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        clockBar.OnUpdate(elapseSeconds, realElapseSeconds);
        scrollArea.OnUpdate(elapseSeconds, realElapseSeconds);
        if (Pointer.WentDown)
            itemPromptBox.HidePromptBox();
        var view = scrollArea.scrollRect;
        // Lets the list be dragged slightly past its ends and no farther: 1.2 becomes 1.03, and
        // -0.1 becomes -0.04.
        if (view.Fraction is < -0.04f or > 1.03f)
            view.Fraction = Math.Clamp(view.Fraction, -0.04f, 1.03f);
    }

    public override void OnClose()
    {
        // A close that does not come from the button itself is ignored as well while Rise or the
        // guide has locked the input.
        if (!closeButton.Interactable)
            return;
        GameManager.Sound.PlayUICloseSound();
        Popups.Close(this);
    }

    /// <summary>The dog's height for a stage and its cookies: from the lower edge of the stage's entry to its upper edge.</summary>
    public float GetSliderY(int stage, int collectCookieNum)
    {
        var n = StageCount;
        var half = BalloonRiseStage.Height / 2;
        // Past the last stage the dog goes to the place one entry above the top: stage 11 of 10
        // asks for index -1.
        if (stage > n)
            return scrollArea.GetColumnLocalPosition(n - stage).Y;

        // The lower edge is the upper edge of the stage below: for stage 3 of 10, index 8 plus
        // half an entry, while the top is index 7 plus half. Stage 1 has no entry below it, so it
        // uses the place after the last index without the half; the highest stage ends at the
        // middle of its entry.
        var bottom = scrollArea.GetColumnLocalPosition(n - stage + 1).Y + (n - stage + 1 == n ? 0 : half);
        var top = scrollArea.GetColumnLocalPosition(n - stage).Y + (n - stage == 0 ? 0 : half);
        // The cast keeps the division from dropping the fraction, and the lower limit of 1 avoids
        // dividing by zero. With 3 of 6 cookies the dog hangs halfway.
        var y = bottom + (float)collectCookieNum / Math.Max(Balloon.GetCookieCost(stage), 1) * (top - bottom);
        // Before the first cookie the dog stands on the ground, 198 units beneath the lower edge
        // of stage 1.
        return stage == 1 && collectCookieNum == 0 ? y - StandLower : y;
    }

    public void ShowRewardTip(int stage, IReadOnlyList<TotalItemType> types, IReadOnlyList<int> nums, Vector2 showPosition)
    {
        itemPromptBox.Init(types, nums);
        itemPromptBox.TriangelOffset = types.Count < 3 ? 0 : 50;
        // Stages above the middle of the view open their box downwards. With 10 stages and index 6
        // in the centre, 10 - 6 = 4, so stage 5 and higher do.
        var below = stage > StageCount - scrollArea.GetViewportCenterIndex();
        itemPromptBox.ShowPromptBox(below ? PromptBoxShowDirection.Down : PromptBoxShowDirection.Up, showPosition);
    }

    /// <summary>A claimed reward floats up from the chest and fades.</summary>
    public void ShowRewardGetTip(TotalItemType type, int num, Vector2 startPos, float delayTime) =>
        GameUtility.InstantiateAsync("ZephanPassRewardGetTip", Node, node =>
        {
            rewardGetTips.Add(node);
            node.Require<ItemSlot>().OnInit(type, num);
            (node.WorldPosition, node.Scale, node.Alpha, node.Active) = (startPos, Vector2.Zero, 1, true);
            // The fade starts 0.6 seconds after the delay and lasts 0.4, so it ends together with
            // the one-second rise, and the tip is then destroyed.
            new Sequence()
                .Wait(delayTime)
                .Append(node.ScaleTo(1, 0.2f))
                .Join(node.MoveBy(new Vector2(0, 0.22f), 1, Space.World).Eased(Ease.InSine))
                .Insert(delayTime + 0.6f, node.FadeTo(0, 0.4f))
                .Call(() =>
                {
                    rewardGetTips.Remove(node);
                    node.Destroy();
                })
                .For(this);
        });

    IEnumerator<Wait> Rise(int curStage, int curCookies, int realStage, int realCookies)
    {
        OnPause();
        yield return Wait.NextFrame;

        var duration = 0f;
        // Adds up the flight time stage by stage. From stage 2 with 1 of 3 cookies to stage 3 with
        // 2: 2 * 0.7 + 2 * 0.7 = 2.8 seconds. A real stage beyond the last one adds nothing.
        for (var stage = curStage; stage <= realStage && stage <= StageCount; stage++)
        {
            var from = stage == curStage ? curCookies : 0;
            var to = stage < realStage ? Balloon.GetCookieCost(stage) : realCookies;
            duration += MathF.Min(Math.Max(to - from, 0) * PerCookie, MostSeconds);
        }

        PlayDog(isDogFlying ? "flying" : "fly start");
        isDogFlying = true;
        // No cookies in the new stage means that the climb ends exactly on an edge, where the dog
        // can land instead of hovering.
        var landsAtStageEnd = realCookies == 0;
        dog.MoveTo(new Vector2(DogX, GetSliderY(realStage, realCookies)), duration).Eased(Ease.Linear).For(dog).Then(() =>
        {
            if (!landsAtStageEnd)
            {
                PlayDog("flying2");
                return;
            }

            isDogFlying = false;
            PlayDog("fly down");
        });

        var target = Math.Clamp(StageCount - realStage, 0, StageCount - 1);
        // A climb within one stage, or just to the edge of the next, is watched in place and the
        // view follows afterwards. A longer one would leave the view, so the scroll then starts
        // with the dog and takes as long, or 1.5 seconds if that is more.
        var scrollWaits = duration > 0 && (realStage <= curStage || (realStage == curStage + 1 && realCookies == 0));
        if (!scrollWaits)
            scrollArea.CenterTheTargetColumn(target, MathF.Max(duration, LeastScroll), Ease.Linear);

        // Goes from stage 1 upwards and waits out the seconds each column reports, so the bars
        // fill in turn while the dog moves. The static call is needed: the list's own Reverse
        // would turn the list around in place and break the index rule.
        foreach (var column in Enumerable.Reverse(columns))
        {
            if (column.Refresh() is > 0 and var seconds)
                yield return Wait.Seconds(seconds);
        }

        if (scrollWaits)
            scrollArea.CenterTheTargetColumn(target, MathF.Max(duration, LeastScroll) / 1.1f, Ease.OutQuad);

        if (realStage > StageCount)
        {
            tipText.SetTerm("BalloonRise.ReachTopTip");
            UseClaimMode(true);
        }
        else
        {
            tipText.SetTerm("BalloonRise.Tip");
        }

        OnResume();
        // Written only when the climb is done, so a routine stopped by OnReset leaves the old
        // values and the next opening plays it again.
        Mirrors.SetData(BalloonRiseCurrentStage, realStage);
        Mirrors.SetData(BalloonRiseCurrentCollectCookieNum, realCookies);
        ShowBalloonBoomAnim();
    }

    void ShowBalloonBoomAnim()
    {
        var (real, shown) = (BalloonRiseComponent.LostBalloons, Mirrors.GetData(BalloonRiseLoseBalloonNum, 0));
        // Equal counts mean nothing new, except at three: InitData may have copied a saved 3 into
        // the mirror, and that loss still has to be settled.
        if (real == shown && real != MaxLostBalloons)
            return;

        var reset = real == MaxLostBalloons;
        if (reset)
        {
            // The third balloon takes the stage's cookies; the loss is settled here, where the player sees it.
            GameManager.Setting.SetInt(BalloonRiseCurrentCollectCookieNum, 0);
            GameManager.Setting.SetInt(BalloonRiseLoseBalloonNum, 0);
            Mirrors.SetData(BalloonRiseCurrentCollectCookieNum, 0);
            Mirrors.SetData(BalloonRiseLoseBalloonNum, 0);
        }
        else
        {
            Mirrors.SetData(BalloonRiseLoseBalloonNum, real);
        }

        GameManager.Sound.PlayAudio("SFX_balloonPop");
        for (var lost = shown; lost < real && lost < boomEffects.Length; lost++)
            boomEffects[lost].Active = true;
        // Bound to the menu, so OnReset stops it and hides the effects itself.
        Tween.After(0.6f, () =>
        {
            foreach (var effect in boomEffects)
                effect.Active = false;
        }).For(this);

        if (!reset)
        {
            ShowBalloons(real, reset: false, pop: real == 2);
            PlayDog(isDogFlying ? "boom" : "idle");
            return;
        }

        ShowBalloons(MaxLostBalloons, reset: true);
        var stage = BalloonRiseComponent.CurrentStage;
        var column = columns.Find(entry => entry.Stage == stage);
        // Past the last stage there is no column, and 1 stands in for its time; the fall below
        // then still takes FallLeast.
        var seconds = column?.Refresh() ?? 1;
        var ground = new Vector2(DogX, GetSliderY(stage, 0));
        // A dog that is already standing has nowhere to fall from, so it is set on the edge and
        // the balloons grow back at once.
        if (!isDogFlying)
        {
            dog.AnchoredPosition = ground;
            ShowBalloons(0, reset: false, regrow: true);
            return;
        }

        PlayDog("fly down2");
        // The balloons return only after the landing, and the flag is cleared there, so that later
        // clips treat the dog as standing.
        dog.MoveTo(ground, MathF.Max(seconds, FallLeast)).Eased(Ease.OutExpo).For(dog).Then(() =>
        {
            isDogFlying = false;
            PlayDog("fly down");
            ShowBalloons(0, reset: false, regrow: true);
        });
    }

    void ShowBalloons(int lost, bool reset, bool pop = false, bool regrow = false)
    {
        // Regrowing goes before popping and popping before the plain pose; the first two play once
        // and then settle into a looping idle clip.
        if (regrow)
            balloonSkeleton.Play("chuxian", ended: () => balloonSkeleton.Play("idle_3", loop: true));
        else if (pop)
            balloonSkeleton.Play("active1", ended: () => balloonSkeleton.Play("idle_1", loop: true));
        else
            balloonSkeleton.Play(lost switch { 1 => "idle_2", 2 => "idle_1", 3 => "idle_4", _ => "idle_3" }, loop: true);
        // A bunch that is opened with three already lost shows its bursts at once. With reset set,
        // ShowBalloonBoomAnim has lit the effects itself.
        if (lost == MaxLostBalloons && !reset)
        {
            foreach (var effect in boomEffects)
                effect.Active = true;
        }
    }

    /// <summary>The dog's clips: a take-off goes on flying, a landing and a scare settle into the pose that follows them.</summary>
    void PlayDog(string clip)
    {
        // A clip with a successor plays once and queues it; one without loops. The scare reads
        // isDogFlying, so that flag has to be right before the call.
        var next = clip switch
        {
            "fly start" => "flying",
            "fly down" => "idle",
            "boom" => isDogFlying ? "flying2" : "idle",
            _ => null,
        };
        dogSkeleton.Play(clip, loop: next is null);
        if (next is not null)
            dogSkeleton.Queue(next, loop: true);
    }

    void OnScrollViewChanged()
    {
        // Fraction 1 is the end where stage 1 lies, and there the backdrops keep their starting
        // height. Towards 0 they sink, the clouds by up to 420 units and the sky by up to 60, as
        // the player looks higher.
        var v = 1 - scrollArea.scrollRect.Fraction;
        middleScene.AnchoredPosition = new Vector2(0, middleSceneOriginY - v * middleSceneRatio * ParallaxRange);
        backScene.AnchoredPosition = new Vector2(0, backSceneOriginY - v * backSceneRatio * ParallaxRange);
    }

    /// <summary>
    /// One button serves both uses, so its listener and its label have to change together.
    /// </summary>
    void UseClaimMode(bool claim)
    {
        isClaimMode = claim;
        startButton.SetListener(claim ? OnClaimButtonClick : OnStartButtonClick);
        startText.SetTerm(claim ? "Common.Claim" : "PersonRace.Play");
    }

    void OnCountdownOver()
    {
        clockBar.SetFinishState();
        UseClaimMode(true);
    }

    void OnInfoButtonClick() => Popups.Open(nameof(BalloonRiseRules));

    void OnStartButtonClick()
    {
        Popups.Close(this);
        // The next level is offered only when no process is queued; otherwise the queue decides
        // what comes after the menu.
        if (GameManager.Process.Count == 0)
            Popups.Open("LevelStartMenu");
    }

    /// <summary>Claims every passed stage at once and finishes the period.</summary>
    void OnClaimButtonClick()
    {
        var claimed = 0;
        // The current stage is not finished, so the loop stops before it. At stage 4 with stage 2
        // claimed, stages 1 and 3 pay out and claimed is 2.
        for (var stage = 1; stage < BalloonRiseComponent.CurrentStage; stage++)
        {
            if (BalloonRiseComponent.IsStageClaimed(stage) || Balloon.StageDataTable.GetDataRow(stage) is not { } row)
                continue;
            Balloon.ClaimStageReward(stage);
            // Zip pairs each kind with its amount and ends with the shorter list. The rewards are
            // only gathered here; the panel shows them together after the menu has closed.
            foreach (var (kind, amount) in row.Reward.Zip(row.RewardNum))
                RewardManager.Instance.AddNeedGetReward(kind, amount, saveData: false);
            claimed++;
        }

        // Cleared before the menu closes: closing runs OnHide, which initialises the entrance, and
        // with the flag still set after the end it would finish the period a second time.
        GameManager.Setting.SetBool(BalloonRiseStart, false);
        Balloon.OnBalloonRiseFinished();
        Popups.Close(this);
        if (claimed > 0)
            RewardManager.Instance.ShowNeedGetRewards(RewardPanelType.DefaultRewardPanel);
    }

    void ShowBalloonRiseGuide()
    {
        OnPause();
        scrollArea.scrollRect.Fraction = 0;
        // Travels from the top stage down to stage 1, so that a new player sees the whole ladder
        // first.
        Tween.Value(0, 1, GuideScrollSeconds, fraction => scrollArea.scrollRect.Fraction = fraction)
            .Eased(Ease.InOutCubic).Delayed(GuideScrollAfter).For(this);
        GameManager.Task.AddDelayTriggerTask(HintAfter, () =>
        {
            if (!isInit)
                return;
            // Recorded only when the hint appears, so a menu closed before that does not count as
            // having shown the guide.
            GameManager.Setting.SetBool(BalloonRiseShowedGuide, true);
            OnResume();
            (infoGuide.Alpha, infoGuide.Active) = (0, true);
            // The arrow waits for the shade to finish fading in, then swings between 0.3 and 0.4
            // beside the rules button until its tweens are killed.
            infoGuide.FadeTo(1, HintFade).For(infoGuide).Then(() =>
            {
                var at = infoButton.Node.WorldPosition;
                (guideArrow.WorldPosition, guideArrow.Active) = (at + new Vector2(0.3f, 0), true);
                new Sequence()
                    .Append(guideArrow.MoveTo(at + new Vector2(0.4f, 0), 0.4f, Space.World))
                    .Append(guideArrow.MoveTo(at + new Vector2(0.3f, 0), 0.4f, Space.World))
                    .Looped()
                    .For(guideArrow);
            });
        });
    }

    // Stage 1 is drawn over the stages above it, the ground behind them all, and the dog over everything.
    void RefreshLayout()
    {
        // Each node sent to the back goes behind those sent before it, so ascending order leaves
        // stage 1 in front and the grass, sent last, behind the rest. Columns without a cell at
        // the moment are passed over.
        foreach (var column in columns.OrderBy(column => column.Stage))
            column.Cell?.Node.SendToBack();
        treeTop.SendToBack();
        grassLand.SendToBack();
        dog.BringToFront();
    }
}
