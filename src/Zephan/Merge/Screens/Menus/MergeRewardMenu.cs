namespace Zephan.Merge;

/// <summary>The whole star chain, the last step at the top, with the progress to the current reward.</summary>
public sealed partial class MergeRewardMenu : PopupMenuForm
{
    const int EndlessStars = 5, EndlessCoins = 100, FirstId = 100;

    int m_CurrentIndex;

    static MergePlayerDataComponent Data => GameManager.MergePlayerData;

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        Listen(m_CloseButton, OnClose);
        var rows = MergeTables.Current<DRMergeRewardTask>();
        var currentId = Data.CurMergeRewardTaskId;
        var current = MergeChain.CurrentRow(rows, ref currentId);
        var progress = MergeChain.Progress(rows, currentId, Data.MergeTaskStarNum);

        m_Content.DestroyChildren();
        var all = rows.GetAllDataRows();
        foreach (var row in all.Reverse())
            m_Content.Add(MergeRewardColumn.Of(row, currentId, all.Length));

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

        // The current step's cell comes to the middle of the list once the list has its size.
        m_CurrentIndex = all.Length - 1 - Array.FindIndex(all, row => row.Id == currentId);
    }

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        base.OnShow(showSuccessAction, userData);
        m_Scroll.Offset = Math.Clamp(m_CurrentIndex * MergeRewardColumn.Height - (ViewHeight - MergeRewardColumn.Height) / 2, 0, m_Scroll.MaxOffset);
    }

    public override void OnClose() => Popups.Close(this);

    /// <summary>The index that a step's cell shows: 1 for the first step.</summary>
    public static int IndexOf(DRMergeRewardTask row) => row.Id - FirstId;
}
