/*
 * Shows the pass's progress on the map and plays one step of the map's process queue. OnInit picks
 * the locked look, a hidden bar for a season that is over, or the running bar with its countdown.
 * After a level, ShowTaskTargetGetAnim chooses between the unlock show, the keys flying in,
 * opening the pass, or nothing. The queue waits under the name in Process, so a path through that
 * step has to reach EndProcess, directly or through OnTaskBarClick. The bar draws the shown keys,
 * which trail the saved total until the flight starts.
 */
using static Zephan.Core.Constant.GameConfig;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Pass;

/// <summary>
/// A bar for the season pass at the top of the map: the keys of the stage in progress, the stage, the season's
/// countdown, and the keys of the last level flying in. It is locked until the pass opens, and unlocks with a show.
/// </summary>
public sealed partial class ZephanPassTaskBar : UIForm
{
    public const string Process = "RefreshTaskBar";

    /// <summary>
    /// Seconds for a fill: five per whole bar, held between the two limits. From 0.5 to 0.7 takes 1
    /// second, a full bar 1.2 and a tiny step 0.5.
    /// </summary>
    const float MinFill = 0.5f, MaxFill = 1.2f, FillPerBar = 5;

    static readonly Vector2 KeyAppears = new(0.5f, 0.52f);

    /// <summary>
    /// The target that RefreshFillText multiplies the slider by, so it must be set before the
    /// slider moves.
    /// </summary>
    int targetNum;

    static int NowLevel => GameManager.PlayerData.NowLevel;

    /// <summary>
    /// At exactly the unlock level the bar stays locked until the saved flag says that the unlock
    /// show has begun; past that level the flag no longer counts.
    /// </summary>
    static bool IsLocked => NowLevel < UnlockZephanPassLevel
        || (NowLevel == UnlockZephanPassLevel && !GameManager.PlayerData.GetBool(Key.UnlockMapTaskBar));

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        taskBarButton.OnInit(() => OnTaskBarClick());
        var locked = IsLocked;
        (clockBar.Node.Active, lockHolder.Active, lockAnimation.Active) = (!locked, locked, locked);
        (taskIndex.Active, taskSlider.Node.Active) = (!locked, !locked);
        // A locked bar returns before it schedules a season or starts the clock.
        if (locked)
        {
            // The level to win is the one before the unlock level: if the pass opens at level 20,
            // the text names 19.
            lockBarText.SetParameterValue("LevelNum", $"{UnlockZephanPassLevel - 1}");
            return;
        }

        // An end that is already saved comes back unchanged, so it can lie in the past while an
        // ended season is still unsettled; the bar then hides.
        var end = ZephanPassSeason.ScheduleSeason();
        if (end < Clock.Now)
        {
            Hide();
            return;
        }

        clockBar.OnReset();
        clockBar.CountdownOver += OnCountdownOver;
        clockBar.StartCountdown(end);
        Refresh();
    }

    public override void OnReset()
    {
        taskBarButton.OnReset();
        clockBar.OnReset();
        base.OnReset();
    }

    public override void OnRelease()
    {
        taskBarButton.OnReset();
        clockBar.OnReset();
        base.OnRelease();
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        clockBar.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public override void OnPause() => taskBarButton.Interactable = false;

    public override void OnCover() => taskBarButton.Interactable = false;

    public override void OnResume() => taskBarButton.Interactable = true;

    public override void OnReveal() => taskBarButton.Interactable = true;

    /// <summary>
    /// Draws from the shown keys, not the saved total, so that keys still to fly in are not given
    /// away. With 30 keys in the earlier stages, a target of 20 and 42 shown, it reads 12 / 20 and
    /// fills to 0.6.
    /// </summary>
    public void Refresh()
    {
        var index = ZephanPassSeason.CurrentIndex;
        targetNum = ZephanPassSeason.Target(index);
        var inStage = ZephanPassSeason.ShownKeys - ZephanPassSeason.Total(index - 1);
        (fillText.Text, totalFillText.Text, taskIndexText.Text) = ($"{inStage}", $"/ {targetNum}", $"{index}");
        // A target of zero counts as full, which avoids the division; the clamp holds the bar at
        // full when the shown keys run past the stage.
        taskSlider.Value = targetNum == 0 ? 1 : Math.Clamp((float)inStage / targetNum, 0, 1);
    }

    /// <param name="endsProcess">Opened by the step of the map's queue, which it then lets go on.</param>
    public void OnTaskBarClick(bool endsProcess = false)
    {
        if (NowLevel < UnlockZephanPassLevel)
        {
            GameManager.UI.ShowWeakHint("Level.Win Level {0} to unlock", $"{UnlockZephanPassLevel - 1}");
            return;
        }

        // Blocked until one of the two callbacks comes back, so a second tap can't ask for the
        // menu again meanwhile.
        taskBarButton.Interactable = false;
        Popups.Open(ZephanPassSeason.MainMenu, _ => taskBarButton.Interactable = true, () => taskBarButton.Interactable = true);
        if (endsProcess)
            GameManager.Process.EndProcess(Process);
    }

    /// <summary>The map's step after a level: the unlock, the keys flying in, or the stage that they have filled.</summary>
    public void ShowTaskTargetGetAnim()
    {
        if (!ZephanPassSeason.IsAnnounced)
        {
            GameManager.Process.EndProcess(Process);
            return;
        }

        if (NowLevel == UnlockZephanPassLevel && !GameManager.PlayerData.GetBool(Key.UnlockMapTaskBar))
        {
            // Must be set before the show starts: ShowUnlockAnim runs OnInit again, which would
            // draw the locked look if the flag were still missing.
            GameManager.PlayerData.SetBool(Key.UnlockMapTaskBar, true);
            StartRoutine(ShowUnlockAnim());
            return;
        }

        var index = ZephanPassSeason.CurrentIndex;
        var (target, stageBase, total, last) =
            (ZephanPassSeason.Target(index), ZephanPassSeason.Total(index - 1), ZephanPassSeason.TotalKeys, ZephanPassSeason.ShownKeys);
        targetNum = target;
        if (last < total)
        {
            // Marked as shown before the flight, with the old count passed along, so an
            // interrupted show doesn't play again.
            ZephanPassSeason.ShownKeys = total;
            StartRoutine(ShowKeysAnim(index, total, last));
        }
        else if (total < stageBase + target)
        {
            // No new keys and a stage still unfilled leave nothing to show.
            GameManager.Process.EndProcess(Process);
        }
        else
        {
            OnTaskBarClick(endsProcess: true);
        }
    }

    public bool CheckHasUnclaimedRewards() => ZephanPassSeason.HasUnclaimed();

    /// <summary>
    /// The cast cuts off the fraction, so the number climbs in whole keys as the slider moves.
    /// </summary>
    public void RefreshFillText() => fillText.Text = $"{(int)(taskSlider.Value * targetNum)}";

    /// <returns>How long the fill takes.</returns>
    public float ShowSliderIncreaseAnim(float endValue)
    {
        // Only starts the fill; the caller has to wait for the returned time. The end is capped at
        // a full bar.
        var end = MathF.Min(endValue, 1);
        var duration = Math.Clamp(FillPerBar * (end - taskSlider.Value), MinFill, MaxFill);
        taskSlider.AnimateValue(end, duration).EachFrame(RefreshFillText);
        return duration;
    }

    void OnCountdownOver(object? sender, CountdownOverEventArgs args) => Hide();

    /// <summary>
    /// Flies the new keys into the bar, then fills it stage by stage. The index moves on only in
    /// this routine; the saved stage is not touched here.
    /// </summary>
    IEnumerator<Wait> ShowKeysAnim(int index, int total, int last)
    {
        var home = Node.Parent;
        // The bar moves to the popup group for the flight, and its old parent is kept to put it
        // back before the fill.
        Node.SetParent(UIComponent.Instance.GetUIGroup(UIGroups.Popup), keepWorldPlace: true);
        UIComponent.Instance.ShowBlackBg(Popups.DimFade);
        var appear = Camera.ViewportToWorld(KeyAppears);
        (targetFlyObject.WorldPosition, targetFlyObject.Scale, targetFlyObject.Active) = (appear, Vector2.One, true);
        (flyText.Text, flyText.Color, flyText.Node.Active, flyText.Node.Alpha) = ($"{total - last}", Color.White, true, 1);
        foreach (var step in TaskBarShows.PopUp(targetFlyObject, targetShowEffect))
            yield return step;
        foreach (var step in TaskBarShows.FlyInto(targetFlyObject, taskTargetImage, flyText.Node))
            yield return step;

        (targetFlyObject.Active, targetShowEffect.Active, targetReachEffect.Active) = (false, false, true);
        GameManager.Sound.PlayAudio("SFX_getballpower");
        Node.SetParent(home, keepWorldPlace: true);

        var (target, stageTotal, reached) = (ZephanPassSeason.Target(index), ZephanPassSeason.Total(index), false);
        int num;
        while (true)
        {
            // The keys inside the stage. With a total of 57, a stage ending at 50 is passed and
            // fills up; the next, with a target of 15, ends at 65 and gives 57 - 65 + 15 = 7, so
            // the bar stops at 7/15.
            num = total - stageTotal + target;
            if (total <= stageTotal)
            {
                yield return Wait.Seconds(ShowSliderIncreaseAnim((float)num / target));
                break;
            }

            reached = true;
            yield return Wait.Seconds(ShowSliderIncreaseAnim(1));
            fillText.Text = $"{target}";
            rewardShowEffect.Active = true;
            taskIndex.PunchScale(new Vector2(0.3f), 0.25f, 1, 1).For(taskIndex);
            // After the last stage there is none to step into, so the bar stays full and the count
            // rests at the target.
            if (index >= ZephanPassSeason.LastStage)
            {
                num = target;
                yield return Wait.Seconds(ShowSliderIncreaseAnim(1));
                break;
            }

            index++;
            (target, stageTotal) = (ZephanPassSeason.Target(index), stageTotal + ZephanPassSeason.Target(index));
            (targetNum, taskSlider.Value) = (target, 0);
            (fillText.Text, totalFillText.Text, taskIndexText.Text) = ("0", $"/ {target}", $"{index}");
        }

        // Writes the exact count, since the cut-off float in RefreshFillText can land one key
        // short.
        fillText.Text = $"{num}";
        targetReachEffect.Active = false;
        if (reached)
        {
            OnTaskBarClick(endsProcess: true);
            yield break;
        }

        yield return Wait.Seconds(0.2f);
        GameManager.Process.EndProcess(Process);
    }

    IEnumerator<Wait> ShowUnlockAnim()
    {
        yield return Wait.Seconds(0.4f);
        var home = Node.Parent;
        Node.SetParent(UIComponent.Instance.GetUIGroup(UIGroups.Popup), keepWorldPlace: true);
        foreach (var step in TaskBarShows.OpenLock(lockAnimation, lockAnimation.Children[0], lockOpening, lockHolder))
            yield return step;

        // With the flag now set, this second OnInit takes the open path: it hides the lock,
        // schedules the season if none is and starts the countdown.
        OnReset();
        OnInit();
        (taskIndex.Scale, taskIndex.Active) = (Vector2.Zero, true);
        // The stage badge grows from nothing, slightly past its size, and settles.
        new Sequence().Append(taskIndex.ScaleTo(1.1f, 0.2f)).Append(taskIndex.ScaleTo(1, 0.2f)).For(taskIndex);
        rewardShowEffect.Active = true;
        yield return Wait.Seconds(0.5f);

        rewardShowEffect.Active = false;
        Node.SetParent(home, keepWorldPlace: true);
        OnTaskBarClick(endsProcess: true);
    }
}
