/*
 * Checks which level is offered once a player has won the last one, 4000: a random replay level
 * that is kept until it is won and is not drawn again soon.
 */
using Zephan.Tests.Core;

namespace Zephan.Tests.Board;

public class LevelChoiceTests : Root
{
    static LevelComponent Level => GameManager.Level;

    [Fact]
    public void Past_the_last_level_a_replay_level_stays_until_it_is_won()
    {
        Data.NowLevel = 4000;
        Assert.Equal(4000, Level.GetTargetLevel());

        Data.NowLevel = 4001;
        var replay = Level.GetTargetLevel();
        Assert.InRange(replay, 33, 4000);
        Assert.Equal((replay, replay), (Level.GetTargetLevel(), Level.GetRandomLevel()));
    }

    [Fact]
    public void A_replay_level_is_never_a_recent_one_nor_a_lesson_nor_a_bonus_level()
    {
        // Saved history that cannot be read must not stop the choice, and is gone from the text
        // compared at the end.
        Data.SetString("PlayedRandomLevels", "rubbish,,-4");
        List<int> played = [];
        for (var round = 0; round < 600; round++)
        {
            // Forgets the current replay level; otherwise each round would get the same one back.
            GameManager.DataNode.SetData(LevelComponent.CurrentRandomLevel, 0);
            var level = Level.GetRandomLevel();
            Assert.DoesNotContain(level, played.TakeLast(50).Concat([61, 76, 101, 1001, 1326, 2001]));
            Assert.False(level <= 2100 && level % 50 == 0);
            played.Add(level);
        }
        Assert.Equal(string.Join(',', played.TakeLast(50)), Data.GetString("PlayedRandomLevels"));
    }
}
