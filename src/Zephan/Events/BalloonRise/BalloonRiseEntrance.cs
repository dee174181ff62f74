/*
 * Draws the map button from two sets of numbers: the saved progress, and the mirrors, data nodes
 * that hold what the button showed last. OnInit starts from the mirrored picture, moves the
 * mirrors on and plays the difference: cookies through ShowEntranceFlyObjectAnim, lost balloons
 * through a registered process that runs ShowBalloonBoomAnim. That method ends the process itself
 * on each of its paths. InitData has to run before the mirrors are read; the menu calls it too and
 * keeps mirrors of its own. OnInit relies on the nodes that Build makes.
 */
using static Zephan.Events.BalloonRiseConstant;

namespace Zephan.Events;

/// <summary>
/// The balloon rise on the map: the balloons still left, the cookies of the stage it showed last, and the rewards that
/// wait. Cookies won in levels fly in; balloons lost in levels burst before the next level is offered.
/// </summary>
public sealed class BalloonRiseEntrance : EventEntrance
{
    public const string Form = "BalloonRiseEntrance", BoomProcess = "ShowBalloonRiseButtonBoom";
    const int FlightPriority = 15, BoomPriority = 1;
    const float BurstSeconds = 0.6f, RegrowAfter = 0.3f;

    Rig balloonSkeleton = null!;
    /// <summary>
    /// Empty until Build fills it, so the loop in OnReset also works for an entrance that has no
    /// nodes yet.
    /// </summary>
    Node[] boomEffects = [];
    TextLocalize finishedText = null!;
    Node bar = null!;

    static BalloonRiseComponent Balloon => GameManager.BalloonRise;

    /// <summary>
    /// Holds the values last shown: under the setting's own name for the menu, with EntranceSuffix
    /// for the entrance, so that each can catch up in its own time.
    /// </summary>
    static DataNodeComponent Mirrors => GameManager.DataNode;

    public override string Name => Form;

    /// <summary>How many of the stages before this one wait to be claimed.</summary>
    public static int CheckBalloonRiseHasRewardGet(int stage) =>
        Enumerable.Range(1, Math.Max(stage - 1, 0)).Count(passed => !BalloonRiseComponent.IsStageClaimed(passed));

    /// <summary>Copies the saved values into the mirrors that the entrance and the menu have not filled yet.</summary>
    public static void InitData()
    {
        // A mirror that already has a value is left alone, because the gap between it and the
        // setting is what gets animated. A missing one takes the saved value, so old progress is
        // not replayed. The stage defaults to 1, the two counts to 0.
        foreach (var name in (string[])[BalloonRiseCurrentStage, BalloonRiseCurrentCollectCookieNum, BalloonRiseLoseBalloonNum])
        {
            var saved = GameManager.Setting.GetInt(name, name == BalloonRiseCurrentStage ? 1 : 0);
            foreach (var mirror in (string[])[name, name + EntranceSuffix])
            {
                if (!Mirrors.HasData(mirror))
                    Mirrors.SetData(mirror, saved);
            }
        }
    }

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        var setting = GameManager.Setting;
        // With rewards still waiting, the entrance stays on the map past the end, so that they can
        // be claimed.
        if (!Balloon.CheckHasRewardGet() && Clock.Now > Balloon.EndTime)
        {
            // A second period may start at once; the period flag is cleared first, so the result is recorded once.
            if (setting.GetBool(BalloonRiseStart))
            {
                setting.SetBool(BalloonRiseStart, false);
                Balloon.OnBalloonRiseFinished();
            }

            if (Balloon.CheckCanGenerateEntrance() && Balloon.OnFirstStart())
            {
                // Starts over for the new period; the return below keeps this outer call from
                // going on with the old one.
                OnReset();
                OnInit();
            }
            else
            {
                Hide();
            }

            return;
        }

        if (!setting.GetBool(BalloonRiseStart))
        {
            Hide();
            return;
        }

        InitData();
        // The balloons are first drawn as last seen; the burst registered further down brings them
        // to realLost.
        var (shownLost, realLost) = (Mirrors.GetData(BalloonRiseLoseBalloonNum + EntranceSuffix, 0), BalloonRiseComponent.LostBalloons);
        balloonSkeleton.Play(IdleOf(shownLost), loop: true);
        if (Clock.Now > Balloon.EndTime)
        {
            (openBanner.Active, bar.Active) = (false, false);
            ShowFinished("PersonRace.Finished");
            var waiting = CheckBalloonRiseHasRewardGet(BalloonRiseComponent.CurrentStage);
            (rewardSign.Active, rewardNum.Text) = (waiting > 0, $"{waiting}");
            SetWarningSign(waiting <= 0);
            return;
        }

        var (realStage, realCookies) = (BalloonRiseComponent.CurrentStage, BalloonRiseComponent.CollectedCookies);
        var shownCookies = Mirrors.GetData(BalloonRiseCurrentCollectCookieNum + EntranceSuffix, 0);
        var shownStage = Mirrors.GetData(BalloonRiseCurrentStage + EntranceSuffix, 1);
        // The locals keep the old values for the animation, so the mirrors can move on before the
        // cookies land.
        Mirrors.SetData(BalloonRiseCurrentCollectCookieNum + EntranceSuffix, realCookies);
        Mirrors.SetData(BalloonRiseCurrentStage + EntranceSuffix, realStage);
        if (shownStage > Balloon.StageCount)
        {
            bar.Active = false;
            ShowFinished("Level.Completed");
        }
        else
        {
            (slider!.TotalNum, slider.CurrentNum) = (Balloon.GetCookieCost(shownStage), shownCookies);
            (bar.Active, finishedText.Node.Active, timeText.Node.Active) = (true, false, false);
            // Counts up to the shown stage, not the saved one, so a stage passed by cookies still
            // to fly in is not announced yet. Shown stage 4 with stage 2 claimed gives 2, for
            // stages 1 and 3.
            if (CheckBalloonRiseHasRewardGet(shownStage) is > 0 and var waiting)
            {
                // The banner takes the bar's place, and the pill tells the time left instead.
                ShowBar(false);
                SetEntranceOpen(waiting);
                // The third loss drains the bar in view of the player, so the bar has to stand in
                // place of the banner again.
                if (realLost == MaxLostBalloons)
                {
                    openBanner.Active = false;
                    ShowBar(true);
                }
            }
        }

        timer.OnReset();
        timer.CountdownOver += (_, _) => OnCountdownOver();
        timer.StartCountdown(Balloon.EndTime);

        // Within one stage the difference flies in. Over several stages it is the rest of the
        // shown stage, the full cost of those between and the cookies of the new one, while the
        // bar only fills up to the shown stage's cost. From stage 2 with 3 of 10 cookies to stage
        // 4 with 5, where stage 3 costs 12: 7 + 12 + 5 = 24 fly, and the target is 10.
        var (fly, target) = realStage == shownStage ? (realCookies - shownCookies, realCookies)
            : realStage > shownStage && shownStage <= Balloon.StageCount
                ? (Balloon.GetCookieCost(shownStage) - shownCookies
                    + Enumerable.Range(shownStage + 1, Math.Max(realStage - shownStage - 1, 0)).Sum(Balloon.GetCookieCost) + realCookies,
                    Balloon.GetCookieCost(shownStage))
                : (0, 0);
        ShowEntranceFlyObjectAnim(fly, target);

        if (realLost == MaxLostBalloons || realLost != shownLost)
        {
            // A third loss ends with an empty bar and a full bunch, so the mirrors take 0 instead
            // of the count of 3. The settings themselves are zeroed in the menu's
            // ShowBalloonBoomAnim.
            if (realLost == MaxLostBalloons)
                Mirrors.SetData(BalloonRiseCurrentCollectCookieNum + EntranceSuffix, 0);
            Mirrors.SetData(BalloonRiseLoseBalloonNum + EntranceSuffix, realLost == MaxLostBalloons ? 0 : realLost);
            // The closure carries the old and the new count, because the mirror has already moved
            // on when the process runs.
            GameManager.Process.Register(BoomProcess, BoomPriority, () =>
            {
                GameManager.Process.Unregister("AutoShowLevelStartMenu");
                ShowBalloonBoomAnim(shownLost, realLost);
            });
        }

        SetWarningSign(!rewardSign.Active && setting.GetBool(BalloonRiseEntranceShowWarning));
    }

    /// <summary>
    /// The menu ends the guide process when it hides; if it fails to open, that has to happen here.
    /// </summary>
    public override void OnButtonClick() => Popups.Open("BalloonRiseMenu",
        onFail: () => GameManager.Process.EndProcess(BalloonRiseStartMenu.GuideProcess));

    public override void OnReset()
    {
        slider?.OnReset();
        foreach (var effect in boomEffects)
            effect.Active = false;
        base.OnReset();
    }

    /// <summary>
    /// The bar counts up once the cookies have landed, and 0.7 seconds later the banner opens if
    /// passed stages wait. This check goes by the saved stage.
    /// </summary>
    public void ShowEntranceFlyObjectAnim(int flyCookieNum, int newTargetNum) =>
        FlyIn("GeneralAtlas[balloonRiseCookie]", flyCookieNum, FlightPriority, () =>
        {
            CountUp(newTargetNum);
            Tween.After(0.7f, () =>
            {
                if (CheckBalloonRiseHasRewardGet(BalloonRiseComponent.CurrentStage) is > 0 and var waiting)
                    SetEntranceOpen(waiting);
            }).For(this);
        });

    /// <summary>Bursts the balloons lost since the entrance last looked; the third takes the stage's cookies.</summary>
    public void ShowBalloonBoomAnim(int curBalloonLostNum, int realBalloonLostNum)
    {
        // Equal counts leave nothing to burst, except at three, where the cookies still have to
        // drain and the balloons to grow back.
        if (curBalloonLostNum == realBalloonLostNum && realBalloonLostNum != MaxLostBalloons)
        {
            GameManager.Process.EndProcess(BoomProcess);
            return;
        }

        GameManager.Sound.PlayAudio("SFX_balloonPop");
        switch (realBalloonLostNum)
        {
            case 2:
                balloonSkeleton.Play("active01", ended: () => balloonSkeleton.Play("idle01", loop: true));
                break;
            case MaxLostBalloons:
                balloonSkeleton.Play("idle04", loop: true);
                openBanner.Active = false;
                ShowBar(true);
                slider?.AnimateValue(0, 0.5f);
                break;
            default:
                balloonSkeleton.Play(IdleOf(realBalloonLostNum), loop: true);
                break;
        }

        // Effect n belongs to loss n + 1: going from 1 lost to 3 lights the effects 1 and 2.
        for (var lost = curBalloonLostNum; lost < realBalloonLostNum && lost < boomEffects.Length; lost++)
            boomEffects[lost].Active = true;
        Tween.After(BurstSeconds, () =>
        {
            if (realBalloonLostNum != MaxLostBalloons)
                GameManager.Process.EndProcess(BoomProcess);
            foreach (var effect in boomEffects)
                effect.Active = false;
            if (realBalloonLostNum == MaxLostBalloons)
            {
                // After a third loss the process stays open until the regrowing clip has ended,
                // 0.6 + 0.3 seconds plus the clip's length after the pop.
                Tween.After(RegrowAfter, () => balloonSkeleton.Play("01", ended: () =>
                {
                    balloonSkeleton.Play("idle03", loop: true);
                    GameManager.Process.EndProcess(BoomProcess);
                }));
            }
        });
    }

    static string IdleOf(int lost) => lost switch
    {
        1 => "idle02",
        2 => "idle01",
        3 => "idle04",
        _ => "idle03",
    };

    /// <summary>
    /// The bar and the time left share one place, so exactly one of them is on after this call.
    /// </summary>
    void ShowBar(bool shown) => (bar.Active, timeText.Node.Active) = (shown, !shown);

    void ShowFinished(string term)
    {
        finishedText.SetTerm(term);
        (finishedText.Node.Active, timeText.Node.Active) = (true, false);
    }

    void OnCountdownOver()
    {
        ShowFinished("PersonRace.Finished");
        (openBanner.Active, bar.Active) = (false, false);
    }

    protected override Node Build()
    {
        var pill = Ui.Group(ClockPill(out finishedText), Kit.Bar(out slider, 176, 44, Tone.Green).As(out bar));
        var node = Entrance(Tone.Blue, null, pill);
        picture.Add(Ui.Rig("BalloonBunch", out balloonSkeleton, "idle03").Scaled(0.42f).At(0, -30));
        boomEffects = [.. Enumerable.Range(0, MaxLostBalloons).Select(i => Ui.Icon("fx_glow", 90).At(-30 + 30 * i, 30).Tinted(new Color(1, 0.9f, 0.6f, 0.9f)).Hidden())];
        picture.With(boomEffects);
        return node;
    }
}
