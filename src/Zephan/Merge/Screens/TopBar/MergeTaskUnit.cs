namespace Zephan.Merge;

/// <summary>
/// A current merge task in the strip: the props it wants, how many the board holds, and its stars (and energy, in the
/// standing event). When the board holds them all, a claim button bounces in; the claim flies the props in.
/// </summary>
public sealed partial class MergeTaskUnit : MergeBarUnit
{
    const float ClaimDelay = 0.9f, ShrinkSeconds = 0.8f, CloseSeconds = 0.4f, EnergyPerStar = 10;

    int[] m_PropsIdArray = [];
    int[] m_PropsNumArray = [];
    int m_MergeTaskId, m_MergeTaskStarNum;
    bool m_IsCanFinish;
    Action? m_Unsubscribe;

    public override string UnitName => MergeTopBar.TaskUnit;

    public int MergeTaskId => m_MergeTaskId;

    public bool IsCanFinish => m_IsCanFinish;

    static bool IsDefault => GameManager.MergePlayerData.MergeDataType == MergeDataType.Default;

    public override void OnSpawn(MergeBarUnitLogic logic, Node container, MergeTopBar gameTopBar, object? unitData)
    {
        base.OnSpawn(logic, container, gameTopBar, unitData);
        m_MergeTaskId = unitData as int? ?? 0;
        Node.Name = $"Task{m_MergeTaskId}";
        if (MergeTables.Current<DRMergeTask>().GetDataRow(m_MergeTaskId) is not { } row || row.MergeTaskPropsId.Count is 0 or > 2)
        {
            Log.Error("MergeTaskUnit OnInit() - propsId Array length {0} is available", 0);
            return;
        }

        m_Unsubscribe = GameManager.Event.Listen<PropChangeEventArgs>(_ => Refresh());
        (m_PropsIdArray, m_PropsNumArray, m_MergeTaskStarNum, m_IsCanFinish) =
            ([.. row.MergeTaskPropsId], [.. row.MergeTaskPropsNum], row.MergeTaskStarNum, false);
        m_MergeTaskEnergyIcon.Active = IsDefault;
        m_ClaimButton.SetListener(OnClaimButtonClick);
        m_TaskTargets[1].Active = m_PropsIdArray.Length == 2;
        m_TaskTargets[0].Position = new Vector2(m_PropsIdArray.Length == 2 ? -TargetGap : 0, TargetY);
        for (var i = 0; i < m_PropsIdArray.Length; i++)
        {
            if (MergeTables.Prop(m_PropsIdArray[i]) is { } prop)
                m_TasksImage[i].Show(Prop.Picture(prop.AssetName));
            m_TasksText[i].Text = $"0/{m_PropsNumArray[i]}";
        }

        m_MergeTaskStarNumText.Text = $"+{m_MergeTaskStarNum}";
        m_MergeTaskEnergyNumText.Text = $"+{(int)(m_MergeTaskStarNum * EnergyPerStar)}";
        Refresh();
        m_TipButtons[0].SetListener(() => OpenRoute(0));
        m_TipButtons[1].SetListener(() => OpenRoute(1));
    }

    /// <summary>The view is made ready for the next task that the pool gives it to.</summary>
    public override void OnUnspawn()
    {
        m_Unsubscribe?.Invoke();
        m_Unsubscribe = null;
        m_ClaimButton.Node.KillTweens();
        m_ClaimButton.Node.Scale = Vector2.One;
        m_ClaimButton.SetListener(null);
        m_ClaimButton.Node.Active = false;
        (m_NormalBg.Active, m_CanFinishBg.Active) = (true, false);
        (m_MergeTaskStarIcon.Active, m_MergeTaskEnergyIcon.Active) = (true, true);
        base.OnUnspawn();
    }

    public override void OnRelease()
    {
        OnUnspawn();
        base.OnRelease();
    }

    public override void OnShow(bool skipAnim)
    {
        if (skipAnim)
            return;
        Node.KillTweens();
        Node.Scale = Vector2.One;
    }

    /// <summary>Counts the free props that the task wants; when all are there, the claim button comes.</summary>
    public void Refresh()
    {
        var reached = true;
        for (var i = 0; i < m_PropsIdArray.Length; i++)
        {
            var have = GameManager.Merge.GetPropNumOnChessboard(m_PropsIdArray[i], true);
            var isReached = have >= m_PropsNumArray[i];
            m_TasksText[i].Text = isReached ? $"{m_PropsNumArray[i]}/{m_PropsNumArray[i]}" : $"{have}/{m_PropsNumArray[i]}";
            (m_TasksText[i].Node.Active, m_Ticks[i].Active) = (!isReached, isReached);
            reached &= isReached;
        }

        var canFinish = reached || MergeTopBar.IsCheating;
        (m_NormalBg.Active, m_CanFinishBg.Active) = (!canFinish, canFinish);
        if (canFinish && !m_ClaimButton.Node.Active)
            BounceClaimButtonIn();
        m_ClaimButton.Node.Active = canFinish;
        if (canFinish == m_IsCanFinish)
            return;
        m_IsCanFinish = canFinish;
        m_GameTopBar.DeferredRefreshLayout = true;
    }

    void BounceClaimButtonIn()
    {
        var button = m_ClaimButton.Node;
        button.KillTweens();
        button.Scale = new Vector2(0.55f);
        new Sequence()
            .Append(button.ScaleTo(1.1f, 0.15f).Then(() =>
            {
                if (MergeMainBoard.Current is { } board)
                    board.Guide.ShowMergeGuide4(button.WorldPosition, Node.WorldPosition);
            }))
            .Append(button.ScaleTo(0.95f, 0.15f))
            .Append(button.ScaleTo(1, 0.15f))
            .For(button);
        GameManager.Sound.PlayAudio("merge_taskcomplete");
    }

    /// <summary>
    /// Looks at the board again first: props that another claim took, or that hop after an accelerator, are not there to
    /// be paid for twice. When they are short the unit shows what is missing, and nothing is paid.
    /// </summary>
    void OnClaimButtonClick()
    {
        if (RewardManager.Instance.GettingRewardCount > 0)
            return;

        PropsManager.Instance?.FinishMergeGuide(MergeGuideType.Guide4);
        if (!MergeTopBar.IsCheating && !GameManager.MergeTask.CheckMergeTaskCanFinish(m_MergeTaskId))
        {
            Refresh();
            return;
        }

        var data = GameManager.MergePlayerData;
        data.IncreaseMergeTaskStar(m_MergeTaskStarNum);
        if (IsDefault)
            data.IncreaseEnergy((int)(m_MergeTaskStarNum * EnergyPerStar));
        m_Unsubscribe?.Invoke();
        m_Unsubscribe = null;
        m_ClaimButton.SetListener(null);
        m_ClaimButton.Node.KillTweens();
        m_ClaimButton.Node.ScaleTo(0, 0.15f).For(m_ClaimButton.Node).Then(() => m_ClaimButton.Node.Active = false);
        GameManager.MergeTask.FinishMergeTask(m_MergeTaskId);
        m_GameTopBar.AcceptMergeTasks();

        var target = m_NormalBg.WorldPosition;
        for (var i = 0; i < m_PropsIdArray.Length; i++)
        {
            var props = GameManager.Merge.GetPropListOnChessboard(m_PropsIdArray[i], true);
            props.ForEach(static prop => prop.Square?.SetNormalState());
            foreach (var prop in props.Take(m_PropsNumArray[i]))
                prop.ShowAcquiredByMergeTaskAnim(target, null);
        }

        GameManager.Merge.SavePropDistributedMap(false);
        GameManager.Event.Fire(this, ChessboardLayoutChangeEventArgs.Create());
        GameManager.Task.AddDelayTriggerTask(ClaimDelay, ShowMergeTaskStarFlyAnim);
        GameManager.Sound.PlayAudio("merge_taskcompleteclick");
    }

    /// <summary>
    /// The view shrinks away among the parked views while its empty container closes, so that its neighbours close the
    /// gap; its stars and energy fly to the chain. New tasks grow in when the place has closed.
    /// </summary>
    public void ShowMergeTaskStarFlyAnim()
    {
        if (Node.IsDestroyed || m_Container is not { } container || !m_GameTopBar.Units.Contains(m_Logic))
            return;

        var (starFrom, energyFrom) = (m_MergeTaskStarIcon.WorldPosition, m_MergeTaskEnergyIcon.WorldPosition);
        var (bar, logic) = (m_GameTopBar, m_Logic);
        Node.SetParent(bar.BarUnitPool, keepWorldPlace: true);
        Node.ScaleTo(0, ShrinkSeconds).For(Node).Then(() => bar.UnspawnGameBarUnit(logic));

        var width = container.Size.X;
        container.ScaleTo(0, CloseSeconds).EachFrame(() => container.Size = container.Size with { X = width * container.Scale.X })
            .For(container).Then(() =>
            {
                bar.SpawnMergeTasks(false);
                GameManager.Event.Fire(bar, MergeTaskChangeEventArgs.Create());
            });

        if (bar.GetGameBarUnit(MergeTopBar.RewardUnit)?.Instance is MergeRewardTaskUnit chain)
        {
            chain.ShowGetShowMergeTaskStarAnim(starFrom);
            if (IsDefault)
                chain.ShowGetShowMergeTaskEnergyAnim(energyFrom, (int)(m_MergeTaskStarNum * EnergyPerStar));
        }

        (m_MergeTaskStarIcon.Active, m_MergeTaskEnergyIcon.Active) = (false, false);
    }

    void OpenRoute(int index)
    {
        if (index < m_PropsIdArray.Length)
            Popups.Open("MergeRouteMenu", userData: m_PropsIdArray[index]);
    }

    /// <summary>The count as the task shows it, for the journeys that read it.</summary>
    public string CountText(int index) => index < m_PropsIdArray.Length ? m_TasksText[index].Text : "";
}
