namespace Zephan.Merge;

/// <summary>The cell of one step of the star chain in the reward list: its number, its cost, its reward, and whether it is paid, current or ahead.</summary>
public sealed class MergeRewardColumn : Component
{
    public const float Height = 150;

    Sprite barBg = null!, indexBg = null!, rewardBg = null!, rewardImage = null!;
    Label indexText = null!, rewardText = null!, starText = null!;
    Node lockImage = null!, tickImage = null!;
    DRMergeRewardTask m_Data = null!;
    MergeRewardMenu m_MergeRewardMenu = null!;

    enum Standing { Granted, Current, Ahead }

    public DRMergeRewardTask Data => m_Data;

    Standing State => m_Data.Id.CompareTo(m_MergeRewardMenu.CurrentId) switch
    {
        < 0 => Standing.Granted,
        0 => Standing.Current,
        _ => Standing.Ahead,
    };

    public void OnInit(DRMergeRewardTask data, MergeRewardMenu mergeRewardMenu)
    {
        (m_Data, m_MergeRewardMenu) = (data, mergeRewardMenu);
        Node.Name = $"Step{MergeRewardMenu.IndexOf(data)}";
        InitIndexArea();
        InitRewardArea();
    }

    /// <summary>The number on the chain, and the piece of the chain: its foot, a link, or its top.</summary>
    public void InitIndexArea()
    {
        var index = MergeRewardMenu.IndexOf(m_Data);
        indexText.Text = $"{index}";
        starText.Text = $"{m_Data.StarConsumedNum}";
        barBg.Show(index == 1 ? "merge_chain_end" : index == m_MergeRewardMenu.StepCount ? "merge_chain_top" : "merge_chain_link");
        indexBg.Show(State switch { Standing.Current => "button_amber", Standing.Granted => "button_green", _ => "button_blue" });
    }

    /// <summary>A paid step shows a tick; the others their reward, locked while ahead.</summary>
    public void InitRewardArea()
    {
        var state = State;
        var isItem = m_Data.RewardType != MergeItemType.Prop;
        rewardBg.Show(state == Standing.Current ? "merge_chain_card" : "merge_task_card");
        rewardImage.Show(state == Standing.Granted ? null : MergeChain.Picture(m_Data));
        rewardImage.Node.Size = new Vector2(isItem ? 84 : 104);
        if (isItem)
            rewardText.SetItemText(m_Data.RewardNum, (TotalItemType)m_Data.RewardId, false);
        else
            rewardText.Text = $"x{m_Data.RewardNum}";
        (rewardText.Node.Active, rewardImage.Node.Active) = (state != Standing.Granted, state != Standing.Granted);
        (lockImage.Active, tickImage.Active) = (state == Standing.Ahead, state == Standing.Granted);
    }

    public void OnRelease() => rewardImage.Show(null);

    protected override Node Build() => Ui.Group(
            Ui.Picture(null, out barBg).Sized(40, Height).At(-250, 0),
            Ui.Picture(null, out indexBg).Sized(110, 90).At(-250, 0).With(Kit.Number("", out indexText, 40)),
            Ui.Row(6, Ui.Icon("merge_star", 50), Kit.Number("", out starText, 40)).At(-80, 0),
            Ui.Group(
                    Ui.Picture(null, out rewardBg).Sized(200, 130),
                    Ui.Icon(null, 104, out rewardImage),
                    Ui.Icon("merge_tick", 70).As(out tickImage),
                    Kit.Number("", out rewardText, 32).At(60, -40),
                    Ui.Icon("merge_lock", 48).At(-74, 44).As(out lockImage))
                .Sized(200, 130).At(180, 0))
        .Sized(740, Height).Named(nameof(MergeRewardColumn));
}

/// <summary>A step of the chain in the reward list; its cell comes from a pool while it is near the view.</summary>
public sealed class MergeRewardScrollColumn(string columnName, DRMergeRewardTask data, MergeRewardMenu mergeRewardMenu, float height)
    : PooledColumn<MergeRewardColumn>(columnName, Pool, height, mergeRewardMenu.ScrollArea)
{
    public const string Pool = "MergeRewardColumnPool";

    public MergeRewardColumn? Cell => View;

    protected override void Show(MergeRewardColumn view) => view.OnInit(data, mergeRewardMenu);

    protected override void Clear(MergeRewardColumn view) => view.OnRelease();
}
