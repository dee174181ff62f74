/*
 * Runs the pass menu: it lists the season's stages, keeps the key bar on the stage in progress and
 * animates the progress made since the last showing. OnInit notes the old stage and key count and
 * fills the list; OnShow then lets UpdateData work out the new ones and either refreshes the rows
 * at once or starts ShowZephanPassProcessAnim. OnPause and OnResume lock and unlock the input
 * around that animation and the guide. When a popup above the menu has gone, OnReveal brings it up
 * to date. OnReset empties the columns and forgets the stage, so OnInit must run again before the
 * next showing.
 */
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Pass;

/// <summary>
/// The pass itself: the stages of the season as a list, free rewards on the left and paid ones on the right, and the
/// keys of the stage in progress above them. Each showing brings the stage up to date with the keys won since, fills the
/// passed rows one after another and, at stages 10 and 20, offers the pass.
/// </summary>
public sealed partial class ZephanPassMainMenu : PopupMenuForm
{
    /// <summary>Set by the first unlock: the menu then explains itself in three steps.</summary>
    public const string GuideNode = "ShowZephanPassGuide";

    public const string PurchaseMenu = "ZephanPassPurchaseMenu", PopupPurchaseMenu = "ZephanPassPopupPurchaseMenu";
    public const string GuideMenu = "ZephanPassGuideMenu", RewardGetTip = "ZephanPassRewardGetTip";

    const float ColumnHeight = 260, HighlightFade = 0.5f, LinesAway = 1080, CentreSecondsPerStage = 1.05f, OpenPop = 0.13f;
    const float TipRise = 0.22f, TipRiseSeconds = 1, TipFadeAfter = 0.6f, TipFadeSeconds = 0.4f;

    /// <summary>
    /// Compared with the stage where a run ends: going from 8 to 10 makes the offer due, from 9 to
    /// 11 does not.
    /// </summary>
    static readonly int[] OfferStages = [10, 20];

    /// <summary>
    /// Tips still in flight. Each leaves the list when its fade ends, and OnRelease destroys those
    /// that remain.
    /// </summary>
    readonly List<ItemSlot> rewardGetTips = [];
    /// <summary>
    /// Index i is row i of Stages and of the scrolled list; the guide relies on this when it takes
    /// columns[0] as the first row.
    /// </summary>
    readonly List<ZephanScrollColumn> columns = [];
    /// <summary>
    /// Below zero means not read yet: CurrentZephanPassIndex then takes it from the season and
    /// keeps it until OnReset.
    /// </summary>
    int currentZephanPassIndex = -1;
    /// <summary>
    /// The old pair is read in OnInit, before anything moves on; the new pair is set by UpdateData.
    /// Comparing the key counts tells OnShow whether there is progress to animate.
    /// </summary>
    int oldZephanPassIndex, oldZephanPassTotalKeyNum, newZephanPassIndex, newZephanPassTotalKeyNum;
    /// <summary>
    /// isCoverHide is cleared for a single cover only. isGuiding and isPaused each block closing on
    /// their own.
    /// </summary>
    bool isCoverHide = true, isGuiding, isPaused;
    CommonGuideMenu? guideMenu;

    public DTZephanPassData zephanPassData => ZephanPassSeason.Table;

    /// <summary>The stage in progress as this showing knows it.</summary>
    public int CurrentZephanPassIndex =>
        currentZephanPassIndex < 0 ? currentZephanPassIndex = ZephanPassSeason.CurrentIndex : currentZephanPassIndex;

    public bool IsActivated => ZephanPassSeason.IsActivated;

    public override void OnInit(object? userData = null)
    {
        Listen(activateButtton, OnActivateButttonClick);
        Listen(zephanTitleButton, OnActivateButttonClick);
        Listen(tipButton, OnTipButtonClick);
        Listen(sliderButton, OnTipButtonClick);
        Listen(closeButton, OnClose);
        ShowActivation();

        // Taken before UpdateData can move the stage on, so it is where the animation starts.
        var stage = oldZephanPassIndex = CurrentZephanPassIndex;
        // At the last stage the list is given the index after it: with a last stage of 30 it gets
        // 31, while stage 29 gives 29.
        scrollArea.currentIndex = stage == ZephanPassSeason.LastStage ? stage + 1 : stage;
        oldZephanPassTotalKeyNum = GameManager.PlayerData.GetInt(Key.MainMenuTotalZephanPassKeyNum);
        // Rows are appended, so columns must be empty here, as OnReset leaves it.
        foreach (var (index, row) in ZephanPassSeason.Stages.Index())
        {
            var column = new ZephanScrollColumn(index == 0 ? "ZephanPassFirstColumn" : "ZephanPassColumn", ColumnHeight, row, this);
            columns.Add(column);
            scrollArea.AddColumnLast(column);
        }

        scrollArea.recycleWidth = ColumnHeight;
        scrollArea.OnInit();
        // The highlight lies in the list, behind the rows and under the lines that frame the stage.
        currentColumnBg.SetParent(scrollArea.content);
        currentColumnBg.SendToBack();
        currentSplitLines.SetParent(scrollArea.content);

        // With the end date at DateTimeMin there is nothing to count down to, so the clock is not
        // started.
        if (ZephanPassSeason.EndDate != Constant.GameConfig.DateTimeMin)
            clockBar.StartCountdown(ZephanPassSeason.EndDate);
        // The place comes from scrollArea, so the rows must have been added and its OnInit run
        // before this.
        PlaceHighlight(stage);
        (currentColumnBg.Active, currentSplitLines.Active) = (true, true);
        base.OnInit(userData);
    }

    public override bool CheckInitComplete() => scrollArea.CheckSpawnComplete();

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        Node.KillTweens();
        (Node.Scale, Node.Active, Node.Alpha) = (Vector2.One, true, 1);
        // The menu swells and settles in 2 * 0.13 = 0.26 seconds. Available is set only then, and
        // OnClose refuses without it.
        new Sequence().Append(Node.ScaleTo(1.01f, OpenPop)).Append(Node.ScaleTo(1, OpenPop)).Then(() => Available = true).For(Node);
        showSuccessAction?.Invoke(this);

        // This must precede the test, as it sets the new key count and may move the stage. Without
        // new keys, or at the last stage, the rows are refreshed without animation; false keeps
        // UpdateData from running twice.
        UpdateData();
        if (oldZephanPassTotalKeyNum == newZephanPassTotalKeyNum || CurrentZephanPassIndex == ZephanPassSeason.LastStage)
            Refresh(false);
        else
            StartRoutine(ShowZephanPassProcessAnim(oldZephanPassIndex, newZephanPassIndex));
        GameManager.Sound.PlayUIOpenSound();
        if (GameManager.DataNode.GetData(GuideNode, false) && CurrentZephanPassIndex == 1)
            StartGuide();
    }

    public override void OnCover()
    {
        // The menu hides only beneath another popup. It stays in sight under the loading menu, and
        // under the stage offer, which clears isCoverHide first.
        if (isCoverHide && UIComponent.Instance.CurrentPopup is { } top && top != this && top is not LoadingMenu)
            Node.Active = false;
        isCoverHide = true;
    }

    public override void OnReveal()
    {
        if (!isInit)
            return;

        Node.KillTweens();
        (Node.Scale, Node.Active) = (Vector2.One, true);
        // The pass may have been bought in the popup that has just gone.
        ShowActivation();
        // The rows move on once the menu has come back. A menu covered again meanwhile, as by the celebration that
        // follows a purchase, leaves that to its next return, so that its locks do not open unseen.
        new Sequence().Append(Node.ScaleTo(1.01f, OpenPop)).Append(Node.ScaleTo(1, OpenPop)).Then(() =>
        {
            Available = true;
            if (UIComponent.Instance.CurrentPopup == this)
                Refresh(true);
        }).For(Node);
        UIComponent.Instance.ShowBlackBg(0);
        // Coming back from the paged guide is what starts the guide's third step.
        if (isGuiding)
            GuidePaidReward();
        GameManager.Sound.PlayUIOpenSound();
    }

    public override void OnClose()
    {
        if (!Available || isGuiding || isPaused)
            return;

        Close();
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        ZephanPassEntrance.Refresh();
        HidePrompts();
        base.OnHide(hideSuccessAction, userData);
        foreach (var process in (string[])[ZephanPassUnlockMenu.AutoShowProcess, ZephanPassUnlockMenu.EndMenuProcess,
                     ZephanPassUnlockMenu.SettlementProcess, ZephanPassUnlockMenu.GuideProcess, "ShowZephanPassMainMenu"])
            GameManager.Process.EndProcess(process);
    }

    public override void OnPause()
    {
        isPaused = true;
        HidePrompts();
        (textPromptBox.ForbidShow, itemPromptBox.ForbidShow, scrollArea.scrollRect.Interactable) = (true, true, false);
        foreach (var button in (DelayButton[])[activateButtton, closeButton, zephanTitleButton, tipButton, sliderButton])
            button.Interactable = false;
    }

    public override void OnResume()
    {
        isPaused = false;
        (textPromptBox.ForbidShow, itemPromptBox.ForbidShow, scrollArea.scrollRect.Interactable) = (false, false, true);
        foreach (var button in (DelayButton[])[activateButtton, closeButton, tipButton, sliderButton])
            button.Interactable = true;
        // Left out of the loop above, since this button opens the purchase menu and must stay dead
        // once the pass is active, as in ShowActivation.
        zephanTitleButton.Interactable = !IsActivated;
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        clockBar.OnUpdate(elapseSeconds, realElapseSeconds);
        scrollArea.OnUpdate(elapseSeconds, realElapseSeconds);
        if (Pointer.WentDown)
            HidePrompts();
    }

    public override void OnReset()
    {
        scrollArea.OnReset();
        columns.Clear();
        clockBar.OnReset();
        // Undoes a pause that was cut short, so that a menu used again does not start with dead
        // buttons.
        OnResume();
        (currentZephanPassIndex, isGuiding) = (-1, false);
        base.OnReset();
    }

    public override void OnRelease()
    {
        foreach (var tip in rewardGetTips)
        {
            // The tweens stop first, since the last step of each would release and unload its slot
            // a second time.
            tip.Node.KillTweens();
            tip.OnRelease();
            tip.Node.Destroy();
        }

        rewardGetTips.Clear();
        itemPromptBox.OnRelease();
        scrollArea.OnRelease();
        base.OnRelease();
    }

    /// <summary>Moves the stage on over the keys won since the menu last did, and shows the header for it.</summary>
    public void UpdateData()
    {
        var total = ZephanPassSeason.TotalKeys;
        (newZephanPassIndex, newZephanPassTotalKeyNum) = (CurrentZephanPassIndex, total);
        // StageFor gets the stage known so far; player data is written only when the answer
        // differs from it.
        var stage = ZephanPassSeason.StageFor(total, CurrentZephanPassIndex);
        if (stage != CurrentZephanPassIndex)
        {
            currentZephanPassIndex = newZephanPassIndex = stage;
            GameManager.PlayerData.SetInt(Key.CurrentZephanPassIndex, stage);
        }

        // The next OnInit reads this as the old count, so the same keys are not animated twice.
        GameManager.PlayerData.SetInt(Key.MainMenuTotalZephanPassKeyNum, total);
        var need = ZephanPassSeason.Target(stage);
        // Total(stage - 1) is what the earlier stages took. If that is 30, the target 20 and the
        // total 42, inStage is 12: the labels read 12 and / 20, and the bar stands at 0.6. With 55
        // keys the label stops at 20 and the bar at 1.
        var inStage = total - ZephanPassSeason.Total(stage - 1);
        processIndexText.Text = $"{stage}";
        (processCurrentText.Text, processTargetText.Text) = ($"{Math.Min(need, inStage)}", $"/ {need}");
        // A stage without a target counts as full, which also avoids a division by zero.
        processSlider.Value = need == 0 ? 1 : Math.Clamp((float)inStage / need, 0, 1);
    }

    public void Refresh(bool overwrite)
    {
        ShowActivation();
        if (overwrite)
            UpdateData();
        scrollArea.Refresh();
    }

    /// <summary>A reward rises from where it was claimed and fades.</summary>
    public void ShowZephanRewardGetTip(TotalItemType type, int num, Vector2 startPos, float delayTime) =>
        GameUtility.InstantiateAsync(RewardGetTip, Node, instance =>
        {
            var slot = instance.Require<ItemSlot>();
            rewardGetTips.Add(slot);
            slot.OnInit(type, num);
            (instance.Alpha, instance.Scale, instance.Active, instance.WorldPosition) = (1, Vector2.Zero, true, startPos);
            // TipRise is in world units but the move is local, so the goal is converted to the
            // parent's space and the present position taken off. WorldPosition must therefore be
            // set before this.
            var rise = instance.Parent!.ToLocal(startPos + new Vector2(0, TipRise)) - instance.Position;
            // With a delay of 0.5 the tip starts to grow and rise at 0.5, fades from 1.1 and is
            // gone at 1.5, just as the rise ends; only then is it released.
            new Sequence()
                .Wait(delayTime)
                .Append(instance.ScaleTo(1, 0.2f))
                .Join(instance.MoveBy(rise, TipRiseSeconds).Eased(Ease.InSine))
                .Insert(delayTime + TipFadeAfter, instance.FadeTo(0, TipFadeSeconds))
                .Then(() =>
                {
                    rewardGetTips.Remove(slot);
                    slot.OnRelease();
                    GameUtility.UnloadInstance(instance);
                })
                .For(instance);
        });

    public void OnActivateButttonClick() => Popups.Open(PurchaseMenu);

    public void OnTipButtonClick() => Popups.Open(GuideMenu);

    void ShowActivation()
    {
        activateButtton.Node.Active = !IsActivated;
        activatedButton.Node.Active = IsActivated;
        zephanTitleButton.Interactable = !IsActivated;
    }

    void PlaceHighlight(int stage)
    {
        var at = scrollArea.GetColumnLocalPosition(stage);
        (currentColumnBg.Position, currentSplitLines.Position) = (at, at);
        currentSplitLinesUp.Position = currentSplitLinesUp.Position with { X = 0 };
        currentSplitLinesDown.Position = currentSplitLinesDown.Position with { X = 0 };
        currentSplitLines.BringToFront();
    }

    /// <summary>The highlight leaves the old stage, the list runs to the new one, and the rows fill one after another.</summary>
    IEnumerator<Wait> ShowZephanPassProcessAnim(int oldIndex, int newIndex)
    {
        OnPause();
        yield return Wait.NextFrame;

        var isOfferDue = false;
        // When keys were won but no new stage was reached, the highlight is not sent away first
        // and the list's run below takes 0 seconds.
        if (newIndex > oldIndex)
        {
            PlaceHighlight(oldIndex);
            currentColumnBg.FadeTo(0, HighlightFade).For(currentColumnBg);
            currentSplitLinesUp.MoveXTo(-LinesAway, HighlightFade).Eased(Ease.Linear).For(currentSplitLinesUp);
            currentSplitLinesDown.MoveXTo(LinesAway, HighlightFade).Eased(Ease.Linear).For(currentSplitLinesDown);
            isOfferDue = OfferStages.Contains(newIndex);
            yield return Wait.Seconds(HighlightFade);
        }

        // From stage 3 to 5 the run lasts 2 * 1.05 = 2.1 seconds. It is not waited for, so the
        // rows fill while the list moves.
        scrollArea.CenterTheTargetColumn(newIndex, (newIndex - oldIndex) * CentreSecondsPerStage, Ease.OutQuad);
        foreach (var (i, column) in columns.Index())
        {
            // Refresh returns how long to wait for this row before the next one starts. Rows that
            // return 0 cost no time, and nothing waits after the last.
            var seconds = column.Refresh();
            if (seconds > 0 && i < columns.Count - 1)
                yield return Wait.Seconds(seconds);
        }

        PlaceHighlight(newIndex);
        // PlaceHighlight has just centred the lines, so they are set outside again: the upper one
        // comes in from the left, the lower one from the right.
        currentSplitLinesUp.Position = currentSplitLinesUp.Position with { X = -LinesAway };
        currentSplitLinesDown.Position = currentSplitLinesDown.Position with { X = LinesAway };
        currentSplitLinesUp.MoveXTo(0, HighlightFade).Eased(Ease.Linear).For(currentSplitLinesUp);
        currentSplitLinesDown.MoveXTo(0, HighlightFade).Eased(Ease.Linear).For(currentSplitLinesDown);
        currentColumnBg.FadeTo(1, HighlightFade).For(currentColumnBg);
        yield return Wait.Seconds(HighlightFade);

        if (isOfferDue && !IsActivated)
        {
            // Keeps the menu in sight beneath the offer. The input is unlocked by either callback
            // of the opening, so a failed one does not leave the menu locked.
            isCoverHide = false;
            Popups.Open(PopupPurchaseMenu, _ => OnResume(), OnResume);
        }
        else
        {
            OnResume();
        }
    }

    void HidePrompts()
    {
        textPromptBox.HidePromptBox();
        itemPromptBox.HidePromptBox();
    }
}
