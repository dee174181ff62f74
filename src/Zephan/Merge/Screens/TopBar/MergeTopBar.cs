namespace Zephan.Merge;

/// <summary>
/// The strip at the top of the board: the star chain first, then the props that wait for the board, then a unit per
/// current task. New units grow in, tasks that can be claimed move to the front, and layout waits for the next frame.
/// </summary>
public sealed partial class MergeTopBar : UIForm
{
    public const string RewardUnit = "MergeRewardTaskUnit", WaitingUnit = "AdditionalPropUnit", TaskUnit = "MergeTaskUnit";

    const float GrowSeconds = 0.2f, BackSeconds = 0.3f, ScrolledFar = 0.1f;

    readonly List<MergeBarUnitLogic> m_GameBarUnitLogicList = [], updating = [];
    bool m_DeferredRebuildLayout, m_DeferredRefreshLayout;
    int m_CanFinishTaskNum;

    public override string Name => nameof(MergeTopBar);

    public bool DeferredRebuildLayout { set => m_DeferredRebuildLayout |= value; }

    public bool DeferredRefreshLayout { set => m_DeferredRefreshLayout |= value; }

    public IReadOnlyList<MergeBarUnitLogic> Units => m_GameBarUnitLogicList;

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        Listen<AdditionalPropAddEventArgs>(OnAdditionalPropAdd);
        SpawnGameBarUnit<MergeRewardTaskUnit>(RewardUnit, 0, null, true, null, false);
        if (GameManager.MergePlayerData.GetAllAdditionalPropIds().Count > 0)
            SpawnGameBarUnit<AdditionalPropUnit>(WaitingUnit, 0, null, true);
        AcceptMergeTasks();
        SpawnMergeTasks(true);
        m_DeferredRefreshLayout = true;
        m_ScrollRect.Offset = 0;
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        // A unit may leave the strip while it updates.
        updating.Clear();
        updating.AddRange(m_GameBarUnitLogicList);
        foreach (var unit in updating)
            unit.Instance.OnUpdate(elapseSeconds, realElapseSeconds);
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

    public override void OnReset()
    {
        foreach (var unit in m_GameBarUnitLogicList)
            Unspawn(unit);
        m_GameBarUnitLogicList.Clear();
        (m_DeferredRebuildLayout, m_DeferredRefreshLayout) = (false, false);
        base.OnReset();
    }

    public MergeBarUnitLogic? GetGameBarUnit(string unitName) => m_GameBarUnitLogicList.Find(unit => unit.Name == unitName);

    public List<MergeBarUnitLogic> GetGameBarUnits(string unitName) => m_GameBarUnitLogicList.FindAll(unit => unit.Name == unitName);

    public void UnspawnGameBarUnit(MergeBarUnitLogic unit)
    {
        if (!m_GameBarUnitLogicList.Remove(unit))
            return;
        Unspawn(unit);
        m_DeferredRebuildLayout = true;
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
        var anchor = shown.Count > 0 ? m_GameBarUnitLogicList.IndexOf(shown[0]) : -1;
        foreach (var id in GameManager.MergeTask.CurrentMergeTaskIds)
        {
            if (shown.Any(unit => unit.Id == id))
                continue;
            if (tasks.GetDataRow(id) is null)
            {
                Log.Warning("Merge task {0} has no data row", id);
                continue;
            }

            if (anchor >= 0 && !skipAnim)
                SpawnGameBarUnit<MergeTaskUnit>(TaskUnit, id, id, false, anchor++);
            else
                SpawnGameBarUnit<MergeTaskUnit>(TaskUnit, id, id, skipAnim);
        }

        m_DeferredRefreshLayout = true;
    }

    /// <param name="index">Where the unit goes in the strip; none for the end, or the front when <paramref name="isAfter"/> is false.</param>
    MergeBarUnitLogic SpawnGameBarUnit<T>(string unitName, int unitId, object? unitData, bool skipAnim, int? index = null, bool isAfter = true)
        where T : MergeBarUnit, new()
    {
        var view = Component.Create<T>();
        var logic = new MergeBarUnitLogic(unitName, unitId, view);
        var at = index ?? (isAfter ? m_GameBarUnitLogicList.Count : 0);
        m_GameBarUnitLogicList.Insert(Math.Clamp(at, 0, m_GameBarUnitLogicList.Count), logic);
        m_Content.Add(view.Node);
        view.OnSpawn(logic, this, unitData);
        view.OnShow(skipAnim);
        if (skipAnim)
        {
            m_DeferredRebuildLayout = true;
        }
        else
        {
            view.Node.Scale = Vector2.Zero;
            view.Node.ScaleTo(1, GrowSeconds).Eased(Ease.Linear).For(view.Node).Then(() => m_DeferredRebuildLayout = true);
        }

        m_DeferredRebuildLayout = true;
        return logic;
    }

    static void Unspawn(MergeBarUnitLogic unit)
    {
        unit.Instance.OnUnspawn();
        unit.Container.Destroy();
    }

    /// <summary>Claimable tasks first, each group in its order; the waiting props just before the tasks.</summary>
    void RefreshLayout()
    {
        var tasks = GetGameBarUnits(TaskUnit);
        if (tasks.Count == 0)
            return;

        var claimable = tasks.Where(unit => IsCheating || GameManager.MergeTask.CheckMergeTaskCanFinish(unit.Id)).ToList();
        List<MergeBarUnitLogic> order = [.. GetGameBarUnits(RewardUnit), .. GetGameBarUnits(WaitingUnit), .. claimable, .. tasks.Except(claimable)];
        m_GameBarUnitLogicList.Clear();
        m_GameBarUnitLogicList.AddRange(order);

        if (m_ScrollRect.Fraction > ScrolledFar && claimable.Count > m_CanFinishTaskNum)
        {
            m_ScrollRect.Interactable = false;
            Tween.Value(() => m_ScrollRect.Offset, offset => m_ScrollRect.Offset = offset, 0, BackSeconds).For(m_ScrollRect)
                .Then(() => m_ScrollRect.Interactable = true);
        }

        m_CanFinishTaskNum = claimable.Count;
        m_DeferredRebuildLayout = true;
    }

    /// <summary>Lines the containers up in the strip's order.</summary>
    void RebuildLayout()
    {
        foreach (var (index, unit) in m_GameBarUnitLogicList.Index())
            unit.Container.SiblingIndex = index;
    }

    void OnAdditionalPropAdd(AdditionalPropAddEventArgs e)
    {
        var data = GameManager.MergePlayerData;
        if (!data.CheckHasAdditionalPropId())
            return;

        if (GetGameBarUnit(WaitingUnit) is { } waiting)
        {
            ((AdditionalPropUnit)waiting.Instance).Refresh(false);
        }
        else
        {
            var firstTask = GetGameBarUnits(TaskUnit).FirstOrDefault();
            SpawnGameBarUnit<AdditionalPropUnit>(WaitingUnit, 0, null, false, firstTask is null ? null : m_GameBarUnitLogicList.IndexOf(firstTask));
            m_DeferredRefreshLayout = true;
        }

        var setting = GameManager.Setting;
        if (setting.GetBool(MergeConstant.PlayerData.MergeGuide5) || !Node.IsInteractableInTree || e.ChangeWay != "Task")
            return;
        setting.SetBool(MergeConstant.PlayerData.MergeGuide5, true);
        GameManager.Task.AddDelayTriggerTask(0.3f, () =>
        {
            if (data.CheckHasAdditionalPropId() && MergeMainBoard.Current is { } board && GetGameBarUnit(WaitingUnit) is { } unit)
                board.Guide.ShowMergeGuide5(unit.Container.WorldPosition, unit.Container.WorldPosition);
        });
    }

    /// <summary>The debug overlay's switch that lets every task be claimed.</summary>
    public static bool IsCheating => GameManager.DataNode.GetData("EnableMergeTaskCheat", false);
}
