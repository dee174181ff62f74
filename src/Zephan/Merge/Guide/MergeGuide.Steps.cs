using Key = Zephan.Merge.MergeConstant.PlayerData;

namespace Zephan.Merge;

partial class MergeGuide
{
    static readonly Vector2 HighTip = new(0, 555), LowTip = new(0, 280), UnlockTip = new(0, 565), TopTip = new(0, 731);
    static readonly Vector2 ClaimWindow = new(164, 134), WaitingWindow = new(86, 114), UnlockWindow = new(326, 105);
    const float WaitingNudge = 0.01f;
    const int WebbedTwin = 10001;

    /// <summary>The first merge, on the pair that the hints would show.</summary>
    public void ShowMergeGuide1()
    {
        if (IsStepRunning || PropsManager.Instance?.GetNeedShowMergeHintProps() is not { Count: >= 2 } group)
            return;

        var (from, to) = group[0].IsImmovable ? (group[1], group[0]) : (group[0], group[1]);
        if (m_ShowGuide1Time == 0)
            m_DeferredMergeGuideQueue.Enqueue(new DeferredMergeGuide(MergeGuideType.Guide1, ShowMergeGuide1));
        Show(MergeGuideType.Guide1, Key.MergeGuide1, m_ShowGuide1Time == 0 ? "Merge.Guide1" : null, HighTip);
        m_ShowGuide1Time++;
        Drag(from, to);
    }

    /// <summary>An equal prop merged onto a webbed one frees it.</summary>
    public void ShowMergeGuide2()
    {
        if (IsStepRunning || Setting.GetBool(Key.MergeGuide2))
            return;

        foreach (var group in Board.GetPropDicOnChessboard(out _).Values)
        {
            if (group.Count < 2 || Board.GetMergeRouteList(group[0].PropId) is not { } route || route[^1] == group[0].PropId
                || group.FirstOrDefault(static prop => prop.IsImmovable) is not { } webbed
                || group.FirstOrDefault(static prop => !prop.IsImmovable) is not { } free)
                continue;

            Show(MergeGuideType.Guide2, Key.MergeGuide2, "Merge.Guide2", HighTip);
            Drag(free, webbed);
            return;
        }
    }

    /// <summary>A tap on the generator that a merge made.</summary>
    public void ShowMergeGuide3(PropLogic generatorProp)
    {
        if (IsStepRunning || Setting.GetBool(Key.MergeGuide3) || generatorProp.IsPetrified || generatorProp.Square is not { } square)
            return;
        Show(MergeGuideType.Guide3, Key.MergeGuide3, "Merge.Guide3", HighTip);
        Tap(square.Node.WorldPosition);
    }

    /// <summary>The claim button of a task that is ready.</summary>
    public void ShowMergeGuide4(Vector2 clickPos, Vector2 worldPos)
    {
        if (IsStepRunning || Setting.GetBool(Key.MergeGuide4))
            return;
        Show(MergeGuideType.Guide4, Key.MergeGuide4, "Merge.Guide5", LowTip, worldPos, ClaimWindow);
        Tap(clickPos);
    }

    /// <summary>The waiting prop that a task paid; the top bar keeps this step's flag.</summary>
    public void ShowMergeGuide5(Vector2 clickPos, Vector2 worldPos)
    {
        if (IsStepRunning)
            return;
        Show(MergeGuideType.Guide5, null, "Merge.Guide6", LowTip, worldPos + new Vector2(WaitingNudge, 0), WaitingWindow);
        Tap(clickPos);
    }

    /// <summary>The unlock button, for a prop that the button can unlock.</summary>
    public void ShowMergeGuide6(Vector2 clickPos, Vector2 worldPos)
    {
        if (IsStepRunning || Setting.GetBool(Key.MergeGuide6))
            return;
        Show(MergeGuideType.Guide6, Key.MergeGuide6, "Merge.Guide7", UnlockTip, worldPos, UnlockWindow);
        Tap(clickPos);
    }

    /// <summary>A drag of the nearest free prop into the storage box.</summary>
    public void ShowMergeGuide7()
    {
        if (IsStepRunning)
            return;
        Setting.SetBool(Key.MergeGuide7, true);
        if (Board.GetPropOnChessboard(GameManager.MergePlayerData.StorageBoxId, true) is not { Square: { } square } box
            || Board.GetNearestProp(square) is not { } nearest)
            return;
        Show(MergeGuideType.Guide7, null, "Merge.Guide8", TopTip);
        Drag(nearest, box);
    }

    /// <summary>The prop that the tutorial's generation gave, onto its webbed twin.</summary>
    public void ShowMergeGuide9(PropLogic prop)
    {
        if (IsStepRunning)
            return;
        Setting.SetBool(Key.MergeGuide9, true);
        if (Board.GetPropListOnChessboard(WebbedTwin, false).FirstOrDefault(static twin => twin is { IsImmovable: true, IsPetrified: false })
            is not { } webbed)
            return;
        Show(MergeGuideType.Guide9, null, "Merge.Guide4", LowTip);
        Drag(prop, webbed);
    }

    /// <summary>A tap on the generator that the tutorial's quick unlock opened.</summary>
    public void ShowMergeGuide10(PropLogic prop)
    {
        if (IsStepRunning)
            return;
        Setting.SetBool(Key.MergeGuide10, true);
        if (prop.Square is not { } square)
            return;
        Show(MergeGuideType.Guide10, null, "Merge.Guide10", TopTip);
        Tap(square.Node.WorldPosition);
    }

    /// <summary>
    /// A prop came down from a generator or the waiting props. The unlock step is offered only where its button shows:
    /// for a locked chest while nothing unlocks and no step runs; the storage box step for the box.
    /// </summary>
    public void OnPropLanded(PropLogic prop)
    {
        var data = GameManager.MergePlayerData;
        var isDefault = data.MergeDataType == MergeDataType.Default;
        if (isDefault && prop.PropId is 30001 or 31001 && !Setting.GetBool(Key.MergeGuide6))
        {
            if (IsStepRunning || !prop.IsLocked || prop.IsStartUnlock || PropsManager.Instance is not { CurUnlockingProp: null } manager
                || MergeMainBoard.Current is not { } board || prop.Square is null)
                return;

            manager.SelectedProp = prop;
            manager.ShowSelectedBox(prop.Square.Position);
            prop.Prop?.SetLayer(Prop.GuideOrder);
            ShowMergeGuide6(board.BottomBar.UnlockButtonPosition, board.BottomBar.Node.WorldPosition);
            return;
        }

        if (prop.PropId == data.StorageBoxId && !Setting.GetBool(Key.MergeGuide7))
            ShowMergeGuide7();
    }

    void OnPropChange(PropChangeEventArgs e)
    {
        if (e.PropChangeType != PropChangeType.Generate || Setting.GetBool(Key.MergeGuide2))
            return;
        if (!IsStepRunning)
            ShowMergeGuide2();
        else if (m_DeferredMergeGuideQueue.All(static queued => queued.type != MergeGuideType.Guide2))
            m_DeferredMergeGuideQueue.Enqueue(new DeferredMergeGuide(MergeGuideType.Guide2, ShowMergeGuide2));
    }

    static bool IsStepRunning => Board.CurMergeGuide != MergeGuideType.None;

    /// <param name="flag">Set as the step shows; none for the steps that set theirs before they test.</param>
    /// <param name="window">None for the whole board.</param>
    void Show(MergeGuideType step, string? flag, string? tip, Vector2 tipAt, Vector2? windowAt = null, Vector2 window = default)
    {
        if (flag is not null)
            Setting.SetBool(flag, true);
        Board.CurMergeGuide = step;
        if (windowAt is { } center)
            SetBlackFocusTarget(center, window.X, window.Y);
        else
            SetBlackFocusChessBoard();

        if (tip is null)
        {
            m_GuideTipBox.OnHide();
            return;
        }

        m_GuideTipBox.SetText(tip);
        m_GuideTipBox.SetOkButton(false);
        m_GuideTipBox.Node.Position = tipAt;
        m_GuideTipBox.OnShow();
    }

    void Drag(PropLogic from, PropLogic to) =>
        ShowFingerGuideAnim(from.Square?.Node.WorldPosition ?? default, to.Square?.Node.WorldPosition ?? default);

    void Tap(Vector2 place) => ShowFingerGuideAnim(place, place);
}
