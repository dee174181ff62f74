namespace Zephan.Merge;

/// <summary>
/// The strip at the top of the board: the star chain first, then the props that wait for the board, then a unit per
/// current task. Each unit has a container of its own, which the strip lines up; containers are kept and views pooled,
/// so a unit that leaves gives both to the next. New units grow in, tasks that can be claimed move to the front, and
/// layout waits for the next frame.
/// </summary>
public sealed partial class MergeTopBar : UIForm
{
    public const string RewardUnit = "MergeRewardTaskUnit", WaitingUnit = "AdditionalPropUnit", TaskUnit = "MergeTaskUnit";

    const float BackSeconds = 0.3f, ScrolledFar = 0.1f, PoolSeconds = 10;
    const int PoolCapacity = 50;

    /// <summary>Views made ahead of the first opening wait for it, however long the map stands before the tap.</summary>
    const float UntilOpened = 2147483648f;

    /// <summary>The views made ahead that no unit has taken yet.</summary>
    static readonly HashSet<Node> MadeAhead = [];

    readonly LinkedList<MergeBarUnitLogic> m_GameBarUnitLogicList = [];
    readonly List<MergeBarUnitLogic> updating = [];

    // Every container ever made, after a head that holds none: those up to the terminal node are in use, the rest free.
    LinkedList<Node?>? m_GameBarUnitContainerList;
    LinkedListNode<Node?>? m_FirstNode, m_TerminalNode;
    IObjectPool<MergeBarUnitObject>? m_GameBarUnitInstancePool;
    bool m_DeferredRebuildLayout, m_DeferredRefreshLayout;
    int m_CanFinishTaskNum;

    public override string Name => nameof(MergeTopBar);

    public bool DeferredRebuildLayout { set => m_DeferredRebuildLayout |= value; }

    public bool DeferredRefreshLayout { set => m_DeferredRefreshLayout |= value; }

    public IEnumerable<MergeBarUnitLogic> Units => m_GameBarUnitLogicList;

    /// <summary>Whether every unit's view has come into the strip.</summary>
    public bool AreUnitsIn
    {
        get
        {
            foreach (var unit in m_GameBarUnitLogicList)
            {
                if (unit.Instance is null)
                    return false;
            }

            return true;
        }
    }

    /// <summary>The views of the units, pooled by kind.</summary>
    public IObjectPool<MergeBarUnitObject> UnitPool => m_GameBarUnitInstancePool!;

    /// <summary>Where views wait while they are in the pool, and where a leaving task shrinks away.</summary>
    public Node BarUnitPool => m_BarUnitPool;

    public Node Content => m_Content;

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        var pools = GameManager.ObjectPool;
        m_GameBarUnitInstancePool = pools.GetObjectPool<MergeBarUnitObject>()
            ?? pools.CreateObjectPool<MergeBarUnitObject>(PoolSeconds, PoolCapacity, PoolSeconds);
        if (m_GameBarUnitContainerList is null)
        {
            m_GameBarUnitContainerList = new LinkedList<Node?>();
            m_TerminalNode = m_FirstNode = m_GameBarUnitContainerList.AddFirst((Node?)null);
        }

        Listen<AdditionalPropAddEventArgs>(OnAdditionalPropAdd);
        SpawnGameBarUnit<MergeRewardTaskUnit>(RewardUnit, 0, null, true, null, false);
        if (GameManager.MergePlayerData.GetAllAdditionalPropIds().Count > 0)
            SpawnGameBarUnit<AdditionalPropUnit>(WaitingUnit, 0, null, true);
        AcceptMergeTasks();
        SpawnMergeTasks(true);
        m_DeferredRefreshLayout = true;
        m_ScrollRect.Offset = 0;

        // Those made ahead are taken by now; from here on a view that rests unused for a while is let go.
        m_GameBarUnitInstancePool.ExpireTime = PoolSeconds;
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);

        // A unit may leave the strip while it updates.
        updating.Clear();
        updating.AddRange(m_GameBarUnitLogicList);
        foreach (var unit in updating)
            unit.Instance?.OnUpdate(elapseSeconds, realElapseSeconds);

        if (m_DeferredRefreshLayout)
        {
            m_DeferredRefreshLayout = false;
            RefreshLayout();
        }

        if (m_DeferredRebuildLayout)
        {
            m_DeferredRebuildLayout = false;
            RebuildLayout();
        }
    }

    /// <summary>Every view goes back to the pool and every container becomes free, for the next opening to take again.</summary>
    public override void OnReset()
    {
        foreach (var unit in m_GameBarUnitLogicList)
            unit.Unspawn(m_BarUnitPool);
        m_GameBarUnitLogicList.Clear();

        // Free, a container takes no room in the strip until a unit's view comes into it; a place that was closing
        // after a claim closes no more, and calls for no new tasks.
        foreach (var container in m_GameBarUnitContainerList ?? [])
        {
            container?.KillTweens();
            container?.Active = false;
        }
        (m_DeferredRebuildLayout, m_DeferredRefreshLayout) = (false, false);
        m_TerminalNode = m_FirstNode;
        base.OnReset();
    }

    public override void OnRelease()
    {
        OnReset();
        if (m_GameBarUnitInstancePool is not null)
        {
            GameManager.ObjectPool.DestroyObjectPool<MergeBarUnitObject>();
            m_GameBarUnitInstancePool = null;
            MadeAhead.Clear();
        }

        base.OnRelease();
    }

    /// <summary>
    /// Makes the views that the strip's first opening shows, the chain's, the waiting props' and one for each current
    /// task, on their way to its pool, where they wait hidden: that opening then takes them rather than building them in
    /// its first frames. Once the strip has a pool, its views come and go as the board is used.
    /// </summary>
    public static void BuildUnitsAhead()
    {
        var pools = GameManager.ObjectPool;
        if (pools.HasObjectPool<MergeBarUnitObject>())
            return;

        MadeAhead.Clear();
        var pool = pools.CreateObjectPool<MergeBarUnitObject>(PoolSeconds, PoolCapacity, UntilOpened);
        MakeAhead(pool, RewardUnit, 1);
        if (GameManager.MergePlayerData.GetAllAdditionalPropIds().Count > 0)
            MakeAhead(pool, WaitingUnit, 1);
        MakeAhead(pool, TaskUnit, GameManager.MergeTask.CurrentMergeTaskCount + GameManager.MergeTask.GetAcceptableMergeTaskIds().Count);
    }

    /// <summary>Whether the view is one made ahead and not taken before: it is not any more.</summary>
    public static bool TakeMadeAhead(Node view) => MadeAhead.Remove(view);

    /// <summary>A view made for a pool that has since gone is let go as it comes.</summary>
    static void MakeAhead(IObjectPool<MergeBarUnitObject> pool, string name, int count)
    {
        for (var i = 0; i < count; i++)
        {
            GameManager.Resource.InstantiateAsync(name, GameManager.ObjectPool.Node, false).Completed += done =>
            {
                if (done.Status != ResourceOperationStatus.Succeeded || done.Result is not { } made)
                    return;
                if (GameManager.ObjectPool.GetObjectPool<MergeBarUnitObject>() != pool)
                {
                    GameManager.Resource.ReleaseInstance(done);
                    return;
                }

                made.Active = false;
                MadeAhead.Add(made);
                pool.Register(MergeBarUnitObject.Create(name, made), spawned: false);
            };
        }
    }

    public MergeBarUnitLogic? GetGameBarUnit(string unitName) => GetGameBarUnitNode(unitName)?.Value;

    public List<MergeBarUnitLogic> GetGameBarUnits(string unitName) => [.. m_GameBarUnitLogicList.Where(unit => unit.Name == unitName)];

    public LinkedListNode<MergeBarUnitLogic>? GetGameBarUnitNode(string unitName)
    {
        for (var node = m_GameBarUnitLogicList.First; node is not null; node = node.Next)
        {
            if (node.Value.Name == unitName)
                return node;
        }

        return null;
    }

    /// <summary>The place of the first unit of that kind; the last place when there is none.</summary>
    public int GetGameBarUnitIndex(string unitName) => IndexWhere(unit => unit.Name == unitName);

    /// <summary>The place of that node's unit; the last place when it is not in the strip.</summary>
    public int GetGameBarUnitIndex(LinkedListNode<MergeBarUnitLogic> node) => IndexWhere(unit => unit == node.Value);

    /// <summary>The unit leaves the strip: its container becomes free, its view goes back to the pool.</summary>
    public void UnspawnGameBarUnit(MergeBarUnitLogic unit)
    {
        if (unit.Container is { } container && m_GameBarUnitContainerList!.Find(container) is { } held)
        {
            if (m_TerminalNode == held)
                m_TerminalNode = held.Previous;
            m_GameBarUnitContainerList.Remove(held);
            container.Active = false;
            container.SiblingIndex = m_Content.Children.Count - 1;
            m_GameBarUnitContainerList.AddLast(container);
        }

        m_GameBarUnitLogicList.Remove(unit);
        unit.Unspawn(m_BarUnitPool);
    }

    /// <summary>The tasks that the list may take now go in; the ids taken are returned.</summary>
    public List<int> AcceptMergeTasks()
    {
        var acceptable = GameManager.MergeTask.GetAcceptableMergeTaskIds();
        if (acceptable.Count > 0)
            GameManager.MergeTask.AcceptMergeTasks(acceptable);
        return acceptable;
    }

    /// <summary>Units for the current tasks that have none: at first in list order, later just before the tasks shown.</summary>
    public void SpawnMergeTasks(bool skipAnim = false)
    {
        var shown = GetGameBarUnits(TaskUnit);
        var tasks = MergeTables.Current<DRMergeTask>();
        var anchor = GetGameBarUnitNode(TaskUnit)?.Previous;
        foreach (var id in GameManager.MergeTask.CurrentMergeTaskIds)
        {
            if (shown.Any(unit => unit.Id == id))
                continue;
            if (tasks.GetDataRow(id) is null)
            {
                Log.Warning("Merge task {0} has no data row", id);
                continue;
            }

            if (anchor is not null && !skipAnim)
            {
                SpawnGameBarUnit<MergeTaskUnit>(TaskUnit, id, id, false, anchor);
                anchor = anchor.Next;
            }
            else
            {
                SpawnGameBarUnit<MergeTaskUnit>(TaskUnit, id, id, skipAnim);
                anchor = GetGameBarUnitNode(TaskUnit);
            }
        }

        m_DeferredRefreshLayout = true;
    }

    /// <param name="node">The unit beside which the new one goes; none for an end of the strip, chosen by <paramref name="isAfter"/>.</param>
    MergeBarUnitLogic SpawnGameBarUnit<T>(
        string unitName, int unitId, object? unitData, bool skipAnim, LinkedListNode<MergeBarUnitLogic>? node = null, bool isAfter = true)
        where T : MergeBarUnit
    {
        var container = TakeContainer();
        var logic = new MergeBarUnitLogic();
        logic.Spawn<T>(unitName, unitId, container, this, unitData, skipAnim);

        if (node is not null)
        {
            var index = GetGameBarUnitIndex(node);
            container.SiblingIndex = isAfter ? index + 1 : index;
            if (isAfter)
                m_GameBarUnitLogicList.AddAfter(node, logic);
            else
                m_GameBarUnitLogicList.AddBefore(node, logic);
        }
        else if (isAfter)
        {
            // The containers in use come first among the content's children, in the strip's order; the free ones follow.
            container.SiblingIndex = m_GameBarUnitLogicList.Count;
            m_GameBarUnitLogicList.AddLast(logic);
        }
        else
        {
            container.SiblingIndex = 0;
            m_GameBarUnitLogicList.AddFirst(logic);
        }

        return logic;
    }

    /// <summary>The first free container, or a new one when none is free.</summary>
    Node TakeContainer()
    {
        if (m_TerminalNode?.Next is { Value: { } free } next)
        {
            m_TerminalNode = next;
            free.Scale = Vector2.One;
            return free;
        }

        var container = new Node("Container") { Scale = Vector2.One };
        m_Content.Add(container);
        m_TerminalNode = m_GameBarUnitContainerList!.AddLast(container);
        return container;
    }

    int IndexWhere(Func<MergeBarUnitLogic, bool> match)
    {
        var index = 0;
        foreach (var unit in m_GameBarUnitLogicList)
        {
            if (match(unit))
                return index;
            index++;
        }

        return m_GameBarUnitLogicList.Count - 1;
    }

    /// <summary>
    /// Claimable tasks first, each group in its order, the waiting props just before the tasks: only the containers'
    /// order changes. A strip scrolled far slides back when more tasks can be claimed.
    /// </summary>
    void RefreshLayout()
    {
        var tasks = GetGameBarUnits(TaskUnit);
        if (tasks.Count == 0)
            return;

        var claimable = tasks.Where(unit => IsCheating || GameManager.MergeTask.CheckMergeTaskCanFinish(unit.Id)).ToList();
        var first = GetGameBarUnitIndex(TaskUnit);
        if (GetGameBarUnit(WaitingUnit)?.Container is { } waiting)
            waiting.SiblingIndex = first - 1;
        foreach (var (i, unit) in claimable.Concat(tasks.Except(claimable)).Index())
        {
            if (unit.Container is { } container)
                container.SiblingIndex = first + i;
        }

        if (m_ScrollRect.Fraction > ScrolledFar && claimable.Count > m_CanFinishTaskNum)
        {
            m_ScrollRect.Interactable = false;
            Tween.Value(() => m_ScrollRect.Offset, offset => m_ScrollRect.Offset = offset, 0, BackSeconds).For(m_ScrollRect)
                .Then(() => m_ScrollRect.Interactable = true);
        }

        m_CanFinishTaskNum = claimable.Count;
        m_DeferredRebuildLayout = true;
    }

    /// <summary>Lines the containers up now rather than when the frame is drawn.</summary>
    static void RebuildLayout() => Layout.ArrangeStale();

    void OnAdditionalPropAdd(AdditionalPropAddEventArgs e)
    {
        var data = GameManager.MergePlayerData;
        if (!data.CheckHasAdditionalPropId())
            return;

        if (GetGameBarUnit(WaitingUnit) is { } waiting)
        {
            (waiting.Instance as AdditionalPropUnit)?.Refresh(false);
        }
        else
        {
            var firstTask = GetGameBarUnitNode(TaskUnit);
            SpawnGameBarUnit<AdditionalPropUnit>(WaitingUnit, 0, null, false, firstTask, firstTask is null);
            m_DeferredRefreshLayout = true;
        }

        var setting = GameManager.Setting;
        if (setting.GetBool(MergeConstant.PlayerData.MergeGuide5) || !Node.IsInteractableInTree || e.ChangeWay != "Task")
            return;
        setting.SetBool(MergeConstant.PlayerData.MergeGuide5, true);
        GameManager.Task.AddDelayTriggerTask(0.3f, () =>
        {
            if (data.CheckHasAdditionalPropId() && MergeMainBoard.Current is { } board && GetGameBarUnit(WaitingUnit)?.Container is { } unit)
                board.Guide.ShowMergeGuide5(unit.WorldPosition, unit.WorldPosition);
        });
    }

    /// <summary>The debug overlay's switch that lets every task be claimed.</summary>
    public static bool IsCheating => GameManager.DataNode.GetData("EnableMergeTaskCheat", false);
}
