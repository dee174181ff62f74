namespace Zephan.Merge;

/// <summary>
/// The whole star chain, the last step at the top, with the progress to the current reward. Only the steps near the
/// view have cells, from a pool; the list opens on the current step.
/// </summary>
public sealed partial class MergeRewardMenu : PopupMenuForm
{
    public const string ColumnName = nameof(MergeRewardColumn);

    const int EndlessStars = 5, EndlessCoins = 100, FirstId = 100;

    static MergePlayerDataComponent Data => GameManager.MergePlayerData;

    public ScrollArea ScrollArea => m_ScrollArea;

    /// <summary>The id of the step that the stars go to now, past the last step when the chain is done.</summary>
    public int CurrentId { get; private set; }

    /// <summary>How many steps the chain has.</summary>
    public int StepCount { get; private set; }

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        Listen(m_CloseButton, OnClose);
        var rows = MergeTables.Current<DRMergeRewardTask>();
        var all = rows.GetAllDataRows();
        var currentId = Data.CurMergeRewardTaskId;
        var current = MergeChain.CurrentRow(rows, ref currentId);
        (CurrentId, StepCount) = (currentId, all.Length);
        foreach (var row in all.Reverse())
            m_ScrollArea.AddColumnLast(new MergeRewardScrollColumn(ColumnName, row, this, MergeRewardColumn.Height));

        m_ScrollArea.currentIndex = Math.Clamp(all.Length - currentId + FirstId, 0, Math.Max(0, all.Length - 1));
        m_ScrollArea.recycleWidth = MergeRewardColumn.Height;
        m_ScrollArea.OnInit();

        var progress = MergeChain.Progress(rows, currentId, Data.MergeTaskStarNum);
        if (current is not null)
        {
            (m_Slider.TotalNum, m_Slider.CurrentNum) = (current.StarConsumedNum, progress);
            m_Slider.SliderText.Text = $"{Math.Max(0, progress)} / {current.StarConsumedNum}";
            m_RewardImage.Show(MergeChain.Picture(current));
            m_RewardNumText.Text = current.RewardType == MergeItemType.Item ? "" : $"x{current.RewardNum}";
            if (current.RewardType == MergeItemType.Item)
                m_RewardNumText.SetItemText(current.RewardNum, (TotalItemType)current.RewardId);
        }
        else
        {
            var endless = Math.Max(0, progress - Data.GetInfinteTaskCoinRewardTime * EndlessStars);
            (m_Slider.TotalNum, m_Slider.CurrentNum) = (EndlessStars, endless);
            m_Slider.SliderText.Text = $"{endless} / {EndlessStars}";
            m_RewardImage.Show(GameUtility.GetRewardSpriteKey(TotalItemType.Coin, EndlessCoins));
            m_RewardNumText.SetItemText(EndlessCoins, TotalItemType.Coin);
        }
    }

    public override bool CheckInitComplete() => m_ScrollArea.CheckSpawnComplete();

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        m_ScrollArea.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public override void OnReset()
    {
        m_ScrollArea.OnReset();
        base.OnReset();
    }

    public override void OnRelease()
    {
        m_ScrollArea.OnRelease();
        GameManager.ObjectPool.DestroyObjectPool<ColumnObject>(MergeRewardScrollColumn.Pool);
        base.OnRelease();
    }

    public override void OnClose() => Popups.Close(this);

    /// <summary>The index that a step's cell shows: 1 for the first step.</summary>
    public static int IndexOf(DRMergeRewardTask row) => row.Id - FirstId;
}
