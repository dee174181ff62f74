/*
 * Checks the pinata count on the task manager itself, without opening its menu: candies stop at
 * 45, completed stages wait to be claimed, and a party that is over takes no more candies until
 * the next one resets it. Restarts move the clock from one phase to the next.
 */
using Zephan.Events;
namespace Zephan.Tests.Events;

public sealed class PinataTests
{
    static PinataTaskManager Pinata => GameManager.Task.PinataTaskManager;

    static void Win()
    {
        // Stands in for a won level: one candy is collected, confirmed, and then cleared so that
        // the next call starts afresh.
        GameManager.Task.AddTargetCollection(TaskTarget.CollectCandies, 1);
        GameManager.Task.ConfirmTargetCollection();
        GameManager.Task.ClearTargetCollection();
    }

    [Fact]
    public void A_party_counts_candies_to_45_and_the_next_one_starts_from_nothing()
    {
        // The player has joined the weekend's team battle already, so that its invitation stays away.
        using var game = TestGame.Start(new GameSetup
        {
            Level = 65,
            Now = new DateTime(2027, 1, 10, 23, 59, 0),
            Saved = { ["PlayerData.TeamRankInited"] = true },
        }).PastTheRace();
        Assert.Equal(new DateTime(2027, 1, 11), GameManager.PlayerData.GetDateTime(PinataTaskManager.EndTimeKey));
        Pinata.CurrentTargetNum = 44;
        Win();
        // The first win makes 44 + 1 = 45, and this one must leave it there.
        Win();
        Assert.Equal((45, 3), (Pinata.CurrentTargetNum, Pinata.CheckTaskCompletedNum()));
        // One claimed stage of three leaves 2.
        Pinata.CurrentTargetStage = 1;
        Assert.Equal((2, true), (Pinata.CheckTaskCompletedNum(), Pinata.CheckTaskCompleted()));

        // A day later is past the midnight end, so the win adds nothing and the old count stays.
        game.Restart(after: TimeSpan.FromDays(1)).PastTheRace();
        Win();
        Assert.Equal((45, TaskTarget.None), (Pinata.CurrentTargetNum, Pinata.GetTaskTarget()));

        // Four more days reach the next party.
        game.Restart(after: TimeSpan.FromDays(4)).PastTheRace();
        Assert.Equal((0, 0, new DateTime(2027, 1, 18)),
            (Pinata.CurrentTargetNum, Pinata.CurrentTargetStage, GameManager.PlayerData.GetDateTime(PinataTaskManager.EndTimeKey)));
    }
}
