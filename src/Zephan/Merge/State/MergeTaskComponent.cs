using AppFramework.DataTable;
using System.Globalization;

namespace Zephan.Merge;

/// <summary>
/// The merge tasks of the event in play: which are current, front first, and which are finished. A task can be
/// accepted once its predecessors are finished, and finishing one brings in its supplementary tasks.
/// </summary>
public sealed class MergeTaskComponent : AppFrameworkComponent
{
    IDataTable<DRMergeTask>? m_MergeTaskDataTable;
    readonly List<int> m_CurrentMergeTaskIds = [];
    readonly List<int> m_FinishedMergeTaskIds = [];

    static MergePlayerDataComponent Data => GameManager.MergePlayerData;

    public int CurrentMergeTaskCount => m_CurrentMergeTaskIds.Count;

    public IReadOnlyList<int> CurrentMergeTaskIds => m_CurrentMergeTaskIds;

    public IReadOnlyList<int> FinishedMergeTaskIds => m_FinishedMergeTaskIds;

    IDataTable<DRMergeTask> Table => m_MergeTaskDataTable ??= MergeTables.Current<DRMergeTask>();

    public void Initialize()
    {
        m_MergeTaskDataTable ??= MergeTables.Current<DRMergeTask>();
        GetCurrentMergeTaskIds();
        GetFinishedMergeTaskIds();
    }

    public void Shutdown()
    {
        m_MergeTaskDataTable = null;
        m_CurrentMergeTaskIds.Clear();
        m_FinishedMergeTaskIds.Clear();
    }

    /// <summary>
    /// An empty saved list begins again from the root tasks that are not finished: a first start has none finished,
    /// and a player who finished every current task is not offered a finished one again.
    /// </summary>
    public void GetCurrentMergeTaskIds()
    {
        m_CurrentMergeTaskIds.Clear();
        var saved = Data.CurrentMergeTaskIds;
        if (saved.Length == 0)
        {
            var finished = ReadIds(Data.FinishedMergeTaskIds);
            m_CurrentMergeTaskIds.AddRange(Table.Where(row => row.PredecessorTasks.Count == 0 && !finished.Contains(row.Id))
                .Select(row => row.Id));
            return;
        }

        m_CurrentMergeTaskIds.AddRange(ReadIds(saved));
    }

    public void GetFinishedMergeTaskIds()
    {
        m_FinishedMergeTaskIds.Clear();
        foreach (var id in ReadIds(Data.FinishedMergeTaskIds))
        {
            if (!m_FinishedMergeTaskIds.Contains(id))
                m_FinishedMergeTaskIds.Add(id);
        }
    }

    public List<int> GetAcceptableMergeTaskIds() =>
    [
        .. Table.Where(row => !m_CurrentMergeTaskIds.Contains(row.Id) && !m_FinishedMergeTaskIds.Contains(row.Id)
            && row.PredecessorTasks.All(m_FinishedMergeTaskIds.Contains)).Select(row => row.Id),
    ];

    /// <summary>Each accepted task goes to the front, up to the limit.</summary>
    public void AcceptMergeTasks(List<int> mergeTasksId)
    {
        if (m_CurrentMergeTaskIds.Count >= Data.MaxCurMergeTasksNum)
            return;

        foreach (var id in mergeTasksId)
        {
            if (m_CurrentMergeTaskIds.Contains(id))
            {
                Log.Error("AcceptMergeTasks Fail - Task id {0} is already accepted", id);
                continue;
            }

            if (m_FinishedMergeTaskIds.Contains(id))
            {
                Log.Error("AcceptMergeTasks Fail - Task id {0} is already finished", id);
                continue;
            }

            m_CurrentMergeTaskIds.Insert(0, id);
            if (m_CurrentMergeTaskIds.Count == Data.MaxCurMergeTasksNum)
                break;
        }

        SaveCurrentMergeTaskIds();
    }

    public void FinishMergeTask(int taskId)
    {
        m_CurrentMergeTaskIds.Remove(taskId);
        if (!m_FinishedMergeTaskIds.Contains(taskId))
            m_FinishedMergeTaskIds.Add(taskId);
        if (Table.GetDataRow(taskId) is { SupplementaryTasks.Count: > 0 } row)
            AcceptMergeTasks(row.SupplementaryTasks);
        SaveCurrentMergeTaskIds();
        SaveFinishedMergeTaskIds();
    }

    /// <summary>Whether the board holds, free, what the task wants. One prop counts for every place that names its id.</summary>
    public bool CheckMergeTaskCanFinish(int mergeTaskId)
    {
        if (Table.GetDataRow(mergeTaskId) is not { } row)
            return false;

        // A loop, where pairs of an id and its place would have the board's first frame compile code for them.
        for (var i = 0; i < row.MergeTaskPropsId.Count; i++)
        {
            if (GameManager.Merge.GetPropNumOnChessboard(row.MergeTaskPropsId[i], true) < row.MergeTaskPropsNum[i])
                return false;
        }

        return true;
    }

    /// <summary>Whether a current task wants props of this id.</summary>
    public bool IsWanted(int propId) =>
        m_CurrentMergeTaskIds.Any(id => Table.GetDataRow(id)?.MergeTaskPropsId.Contains(propId) ?? false);

    public void SaveCurrentMergeTaskIds() => Data.CurrentMergeTaskIds = string.Join(',', m_CurrentMergeTaskIds);

    public void SaveFinishedMergeTaskIds() => Data.FinishedMergeTaskIds = string.Join(',', m_FinishedMergeTaskIds);

    static List<int> ReadIds(string text) =>
        [.. text.Split(',').Select(piece => int.TryParse(piece, CultureInfo.InvariantCulture, out var id) ? id : (int?)null).OfType<int>()];
}
