/*
 * Draws one row of the task list and answers taps on its reward. OnInit copies the task's data,
 * then InitIndexArea and InitRewardArea dress the nodes by State, which is worked out from the
 * task manager on each read. A tap opens one of the prompt boxes that belong to the menu, so the
 * rows share them.
 */
namespace Zephan.Pass;

/// <summary>One task of the chain in its list: its number on the chain's stem, its reward, and whether it is done, current or to come.</summary>
public sealed partial class MapTaskColumn : Component
{
    const float LevelRewardOffset = -70;

    /// <summary>
    /// Indexed by State, so the order must stay done, current, to come.
    /// </summary>
    static readonly (string IndexBg, MaterialPresetName Preset, string RewardBg)[] Looks =
    [
        ("IndexBg1", MaterialPresetName.Btn_Green, "TaskRewardBg1"),
        ("IndexBg2", MaterialPresetName.Btn_Yellow, "TaskRewardBg2"),
        ("IndexBg3", MaterialPresetName.Cou_Blue, "TaskRewardBg1"),
    ];

    MapTaskMenu mapTaskMenu = null!;
    List<TotalItemType> rewardType = [];
    List<int> rewardNum = [];
    int index;

    static BallEliminationTaskManager Tasks => GameManager.Task.BallEliminationTaskManager;

    /// <summary>0 done, 1 current, 2 to come.</summary>
    int State => Tasks.CheckAllTaskComplete() || index < Tasks.CurrentIndex ? 0 : index == Tasks.CurrentIndex ? 1 : 2;

    public void OnInit(BallEliminationTaskData data, MapTaskMenu menu)
    {
        (index, rewardType, rewardNum, mapTaskMenu) = (data.Index, data.RewardTypeList, data.RewardNumList, menu);
        button.OnInit(OnClick);
        InitIndexArea();
        InitRewardArea();
    }

    public void InitIndexArea()
    {
        indexText.Text = $"{index}";
        var last = Tasks.TaskCount;
        // Indices run from 1 to TaskCount and the list is shown in reverse, so index 1 is the
        // lower end of the stem and the last index the upper one. The end pieces are also shifted
        // up or down to meet their number.
        barBg.Show($"MenuAtlas[{(index == 1 ? "base1" : index == last ? "base3" : "base2")}]");
        barBg.Node.Position = new Vector2(StemX, index == 1 ? 28.2f : index == last ? -33.3f : 0);
        var look = Looks[State];
        indexBg.Show($"MenuAtlas[{look.IndexBg}]");
        indexText.SetMaterialPreset(look.Preset);
    }

    public void InitRewardArea()
    {
        var state = State;
        // More than one reward is drawn as a chest without a number.
        var isChest = rewardType.Count > 1;
        infiniteImage.Active = !isChest && rewardType is [TotalItemType.InfiniteBoost1 or TotalItemType.InfiniteBoost2 or TotalItemType.InfiniteBoost3];
        rewardBg.Show($"MenuAtlas[{Looks[state].RewardBg}]");
        (lockImage.Active, tickImage.Active) = (state == 2, state == 0);
        rewardImage.Node.Active = state != 0 && rewardType.Count > 0;
        rewardText.Node.Active = state != 0 && !isChest;
        // A done row keeps only its tick, and a row without rewards has no first entry to read
        // below.
        if (state == 0 || rewardType.Count == 0)
            return;

        if (isChest)
        {
            // Five or more rewards take the first chest, four the second, two or three the third.
            rewardImage.Show(rewardType.Count switch { >= 5 => "RewardChest1", 4 => "RewardChest2", _ => "RewardChest3" });
            rewardImage.Node.At(10, 11).Scaled(1.1f);
            return;
        }

        rewardImage.Show(GameUtility.GetRewardSpriteKey(rewardType[0], rewardNum[0]));
        // Place and scale are set in both branches, so a node that showed a chest before comes
        // back to its spot beside the number.
        rewardImage.Node.At(-53, 11).Scaled(0.85f);
        rewardText.SetItemText(rewardNum[0], rewardType[0], tight: false);
    }

    public void OnReset() => button.OnReset();

    public void OnRelease() => button.OnReset();

    public void OnClick()
    {
        // The tick is on exactly when InitRewardArea found the task done, and a done reward
        // explains nothing more.
        if (tickImage.Active)
            return;

        if (rewardType.Count >= 2)
        {
            mapTaskMenu.itemPromptBox.Init(rewardType, rewardNum);
            mapTaskMenu.itemPromptBox.ShowPromptBox(PromptBoxShowDirection.Up, rewardBg.Node.WorldPosition);
        }
        else if (rewardType is [TotalItemType.DoubleReward])
        {
            mapTaskMenu.levelRewardPromptBox.OnInit(LevelDifficulty.NORMAL, isDouble: true, LevelRewardOffset);
            mapTaskMenu.levelRewardPromptBox.ShowPromptBox(PromptBoxShowDirection.Down, rewardBg.Node.WorldPosition);
        }
    }
}
