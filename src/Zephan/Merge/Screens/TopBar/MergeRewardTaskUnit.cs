/*
 * Runs the reward chain as a loop around Refresh, which redraws the unit from the player data.
 * When a reward is reached, Refresh grants it, moves the saved state on and calls Present, which
 * leads to ShowRewardFlyAnim and its Restart, and Restart refreshes again. Several reached rewards
 * are thus paid one per round. MergeTaskUnit starts the star and energy flights after a claim, and
 * the star's landing also ends in a Refresh.
 */
namespace Zephan.Merge;

/// <summary>
/// The star chain in the strip: the stars gathered, the progress to the current reward and its picture. Stars of
/// claimed tasks fly in; a reached reward is paid, and past the last step every 5 stars pay 100 coins.
/// </summary>
public sealed partial class MergeRewardTaskUnit : MergeBarUnit
{
    const int EndlessStars = 5, EndlessCoins = 100;
    const float FillSeconds = 0.5f, RefreshDelay = 0.3f, RewardDelay = 0.5f;

    int m_CurRewardTaskId;
    string m_CurRewardSpriteName = "";

    public override string UnitName => MergeTopBar.RewardUnit;

    /// <summary>Where a flight to the chain lands.</summary>
    public Vector2 RewardPosition => m_RewardImage.Node.WorldPosition;

    static MergePlayerDataComponent Data => GameManager.MergePlayerData;

    /// <summary>
    /// A reward already reached when the unit spawns is paid here, and its animation starts without
    /// the usual delay.
    /// </summary>
    public override void OnSpawn(MergeBarUnitLogic logic, Node container, MergeTopBar gameTopBar, object? unitData)
    {
        base.OnSpawn(logic, container, gameTopBar, unitData);
        m_CurRewardTaskId = Data.CurMergeRewardTaskId;
        m_CurRewardSpriteName = "";
        Refresh(false);
        m_Button.SetListener(() => Popups.Open("MergeRewardMenu"));
    }

    /// <summary>
    /// The ring moves only through this call, so a timed fill stands still if it is not passed on.
    /// </summary>
    public override void OnUpdate(float elapseSeconds, float realElapseSeconds) => m_CircleFillArea.OnUpdate(elapseSeconds, realElapseSeconds);

    /// <summary>Shows the chain and pays at most one reached reward; paying it shows it, which refreshes again.</summary>
    public void Refresh(bool showAnim)
    {
        var rows = MergeTables.Current<DRMergeRewardTask>();
        // The id goes by ref, so the lookup can change it before Progress reads it below.
        var row = MergeChain.CurrentRow(rows, ref m_CurRewardTaskId);
        var stars = Data.MergeTaskStarNum;
        m_TotalMergeTaskStarText.Text = $"{stars}";
        var progress = MergeChain.Progress(rows, m_CurRewardTaskId, stars);
        var seconds = showAnim ? FillSeconds : 0;
        if (row is not null)
        {
            // The cast keeps the fraction: 3 stars of 4 give 0.75, where whole numbers would give
            // 0.
            m_CircleFillArea.SetValue((float)progress / row.StarConsumedNum, seconds);
            ShowPicture(MergeChain.Picture(row));
            m_RewardNumText.Node.Active = row.RewardType == MergeItemType.Item && row.RewardNum > 1;
            if (m_RewardNumText.Node.Active)
                m_RewardNumText.SetItemText(row.RewardNum, (TotalItemType)row.RewardId);
            if (progress < row.StarConsumedNum)
                return;

            // Granting and moving to the next id both come before the animation, so a Refresh
            // during the delay looks at the next step instead of paying this one again.
            MergeChain.Grant(row);
            var granted = row.Id;
            AcceptNextRewardTask();
            Present(row.RewardType, showAnim);
            GameManager.Firebase.RecordMessageByEventWithParameter(MergeConstant.MergeConfig.Merge_MainTask, new Parameter("TaskLevel", granted));
            return;
        }

        var paid = Data.GetInfinteTaskCoinRewardTime;
        // Takes off the stars already paid for: with a progress of 12 and 1 payment, 7 remain, so
        // the ring is full and 100 coins are due; the next round has 2 payments, leaving 2 stars
        // and a ring at 0.4.
        var endless = Math.Max(0, progress - EndlessStars * paid);
        m_CircleFillArea.SetValue((float)endless / EndlessStars, seconds);
        ShowPicture(GameUtility.GetRewardSpriteKey(TotalItemType.Coin, EndlessCoins));
        m_RewardNumText.Node.Active = true;
        m_RewardNumText.SetItemText(EndlessCoins, TotalItemType.Coin);
        if (endless < EndlessStars)
            return;

        // The coins are only queued here; the Item type passed to Present makes ShowRewardFlyAnim
        // open the panel that shows them.
        RewardManager.Instance.AddNeedGetReward(TotalItemType.Coin, EndlessCoins, true);
        Data.GetInfinteTaskCoinRewardTime = paid + 1;
        Present(MergeItemType.Item, showAnim);
        // Uses the count from before this payment, so the first endless reward reports the current
        // id itself and the next one id + 1.
        GameManager.Firebase.RecordMessageByEventWithParameter(MergeConstant.MergeConfig.Merge_MainTask,
            new Parameter("TaskLevel", m_CurRewardTaskId + paid));
    }

    /// <summary>
    /// Moves the field and the saved id together, so that a later spawn, which reads the saved one,
    /// continues at the same step.
    /// </summary>
    public void AcceptNextRewardTask() => Data.CurMergeRewardTaskId = ++m_CurRewardTaskId;

    /// <summary>A star from a claimed task lands on the reward, which swells, and the chain moves on.</summary>
    public void ShowGetShowMergeTaskStarAnim(Vector2 starStartPos)
    {
        var star = m_FlyMergeTaskStar;
        star.WorldPosition = starStartPos;
        star.Active = true;
        star.JumpTo(star.Parent!.ToLocal(RewardPosition), 14, 1, 0.3f).For(star).Then(() =>
        {
            star.Active = false;
            m_StarReachEffect.Active = true;
            var picture = m_RewardImage.Node;
            new Sequence().Append(picture.ScaleTo(1.15f, 0.15f)).Append(picture.ScaleTo(0.95f, 0.15f)).Append(picture.ScaleTo(1.05f, 0.15f))
                .Append(picture.ScaleTo(1, 0.15f).AtStart(() => m_StarReachEffect.Active = false)).For(picture);
            // Falls halfway through the 0.6 seconds of swelling, so the ring starts to fill while
            // the picture still moves.
            Tween.After(RefreshDelay, () => Refresh(true)).For(Node);
        });
    }

    /// <summary>The task's energy flies to the energy bar, which counts it when it lands.</summary>
    public void ShowGetShowMergeTaskEnergyAnim(Vector2 energyStartPos, int energyNum)
    {
        // The claim has already added the energy to the player data, so without a board only the
        // flight and its event are left out.
        if (MergeMainBoard.Current is not { } board)
            return;
        var energy = board.FlyMergeTaskEnergy;
        energy.WorldPosition = energyStartPos;
        energy.Active = true;
        energy.JumpTo(energy.Parent!.ToLocal(board.EnergyBar.EnergyImage.WorldPosition), 10, 1, 0.3f).For(energy).Then(() =>
        {
            energy.Active = false;
            GameManager.Event.Fire(this, EnergyNumChangeEventArgs.Create(energyNum));
        });
    }

    /// <summary>The reward pops out of the unit: items in the merge reward panel, props into the waiting props.</summary>
    public void ShowRewardFlyAnim(MergeItemType mergeItemType)
    {
        GameManager.Sound.PlayAudio("merge_rewardtaskcomplete");
        var picture = m_RewardImage.Node;
        // The picture ends at scale 0 and stays hidden until Restart, which for items is handed to
        // the reward panel as a callback.
        new Sequence().Append(picture.ScaleTo(1.3f, 0.2f)).Append(picture.ScaleTo(0, 0.2f)).For(picture).Then(() =>
        {
            if (mergeItemType == MergeItemType.Item)
            {
                RewardManager.Instance.ShowNeedGetRewards(RewardPanelType.MergeRewardPanel, false, Restart);
                return;
            }

            GameManager.Event.Fire(this, AdditionalPropAddEventArgs.Create(true, "Task"));
            Restart();
        });

        void Restart()
        {
            // The callback can come after the strip has gone.
            if (Node.IsDestroyed)
                return;
            // The ring has to be emptied first: it stands at 1, and SetValue would refuse the next
            // step's lower fraction.
            m_CircleFillArea.OnReset();
            Refresh(true);
            new Sequence().Append(picture.ScaleTo(1.1f, 0.2f)).Append(picture.ScaleTo(1, 0.2f)).For(picture);
        }
    }

    void Present(MergeItemType type, bool showAnim)
    {
        // The delay equals FillSeconds, so the ring is full before the reward pops out.
        if (showAnim)
            Tween.After(RewardDelay, () => ShowRewardFlyAnim(type)).For(Node);
        else
            ShowRewardFlyAnim(type);
    }

    void ShowPicture(string sprite)
    {
        // An unchanged picture keeps its scale, so endless coins, shrunk to 0, come back only
        // through Restart's sequence.
        if (sprite == m_CurRewardSpriteName)
            return;
        m_CurRewardSpriteName = sprite;
        m_RewardImage.Show(sprite);
        m_RewardImage.Node.Scale = Vector2.One;
        m_RewardImage.Node.Active = true;
    }
}
