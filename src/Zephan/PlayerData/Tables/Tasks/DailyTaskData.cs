/*
 * Holds a day's three targets and rewards as flat columns, and picks one stage's pair of texts to
 * parse into item and amount lists.
 */
namespace Zephan.PlayerData;

/// <summary>The task of one day, in three stages.</summary>
public sealed record DailyTaskData(
    int Day, TaskTarget Target,
    int TargetNum1 = 0, string Reward1 = "", string Reward1Num = "",
    int TargetNum2 = 0, string Reward2 = "", string Reward2Num = "",
    int TargetNum3 = 0, string Reward3 = "", string Reward3Num = "")
{
    /// <summary>
    /// Stages count from 1, and any number but 2 or 3 falls to the first: 0 and 4 both give
    /// Reward1.
    /// </summary>
    public List<TotalItemType> GetRewardTypeList(int stage) => CommaList.Items(RewardOf(stage).Items);

    public List<int> GetRewardNumList(int stage) => CommaList.Amounts(RewardOf(stage).Amounts);

    (string Items, string Amounts) RewardOf(int stage) => stage switch
    {
        3 => (Reward3, Reward3Num),
        2 => (Reward2, Reward2Num),
        _ => (Reward1, Reward1Num),
    };
}
