/*
 * Tests how a player's behaviour score sets the help given in a level, and how random balls are
 * dealt. Behaviour changes a running score, settling makes it count, and ConfirmDifficulty turns
 * the settled score into a step from 0 to 4 that picks the balls per bomb. The constructor
 * provides the configuration before Init reads it.
 */
using Zephan.Tests.Core;

namespace Zephan.Tests.Board;

public class AdaptiveDifficultyTests : Root
{
    const string Config = """
        IsActivated true
        StageMaxLevel 2/5
        FillBombFallBallNum 50/40/30/20/10
        NormalLevelScoreThreshold 0/20/40/60/80
        HardLevelScoreThreshold 0/50/60/70/99
        ScoreOfBehaviour 0/0/0/0/60/-70|0/0/0/0/7/0
        """;

    readonly BehaviourScoreManager manager = new();

    public AdaptiveDifficultyTests()
    {
        StartCloud();
        Assets.Provide(nameof(BehaviourScoreConfig), Config);
        manager.Init();
        Data.NowLevel = 2;
    }

    [Theory]
    [InlineData(2, 20, LevelDifficulty.NORMAL, 50)]
    [InlineData(2, 21, LevelDifficulty.NORMAL, 40)]
    [InlineData(2, 95, LevelDifficulty.NORMAL, 10)]
    [InlineData(2, 95, LevelDifficulty.HARD, 20)]
    [InlineData(1, 95, LevelDifficulty.NORMAL, 50)]
    public void The_settled_score_decides_the_help(int level, int score, LevelDifficulty difficulty, int ballsPerBomb)
    {
        // A threshold belongs to the step below it: on a normal level 20 still gives 50 balls and
        // 21 gives 40. A score of 95 passes 80 for the last step, but on a hard level it stays
        // under 99 and gives 20. Level 1 keeps 50 whatever the score.
        Data.NowLevel = level;
        Data.SetInt("PlayerData.BehaviorScore", score);
        var isMostHelp = manager.ConfirmDifficulty(0, difficulty) == 4;

        Assert.Equal(ballsPerBomb, manager.FillBombFallBallNum);
        Assert.Equal(isMostHelp ? 1 : 0, Data.GetInt("PlayerData.HelpPassTriggerTime"));
        Assert.Equal(isMostHelp, Analytics.Exists(line => line.StartsWith("Help_Passlevel")));
    }

    [Fact]
    public void The_score_moves_by_the_stage_within_its_bounds_and_counts_once_it_is_settled()
    {
        const ScoreChangeBehaviourType start = ScoreChangeBehaviourType.LevelStart, win = ScoreChangeBehaviourType.LevelSuccess;
        // The sums are 7, then 67, then 127 cut to 100, then 30, then -40 raised to 0, then 60.
        Assert.Equal([7, 67, 100, 30, 0, 60],
            [After(2, start), After(5, start), After(0, start), After(0, win), After(0, win), After(0, start)]);

        // The running 60 has no effect until it is settled; it then gives step 2, being above 40
        // but not above 60.
        Assert.Equal(0, manager.ConfirmDifficulty(0, LevelDifficulty.NORMAL));
        manager.SettleBehaviourScore();
        Assert.Equal(2, manager.ConfirmDifficulty(0, LevelDifficulty.NORMAL));

        // The flag raises the step by one for five calls, after which it falls back to 2.
        GameManager.DataNode.SetData("UseRecommendedBoost", true);
        Assert.Equal(
            [3, 3, 3, 3, 3, 2], Enumerable.Range(0, 6).Select(_ => manager.ConfirmDifficulty(0, LevelDifficulty.NORMAL)));

        int After(int helpCount, ScoreChangeBehaviourType behaviour)
        {
            manager.ChangeBehaviourScore(helpCount, behaviour);
            return manager.BehaviourScore;
        }
    }

    [Theory]
    [InlineData(0.3f, 0, 0.25, 0)]
    [InlineData(0.625f, 0.1f, 0.625 * 0.9, 0.1)]
    [InlineData(0.3f, 0.5f, 0.25 * 0.97, 0.03)]
    public void Random_cells_favour_a_colour_and_slip_in_elves(
        float favoured, float elves, double commonestShare, double elfShare)
    {
        // Four colours are switched on, so an even deal gives each 0.25, which a favour of 0.3
        // leaves as it is. A favour of 0.625 applies to the cells left after the elves: 0.625
        // times 0.9. With the favour at 0.3, an elf setting of 0.5 yields only 0.03.
        var dealer = new RandomBallDealer([1, 1, 0, 0, 0, 1, 0, 1], elves, favoured);
        var dealt = Enumerable.Range(0, 4000).Select(_ => dealer.ConfirmRandomBallIndex(BallIndexes.RandomColor)).ToList();

        Assert.Empty(dealt.Except([1, 2, 62, 64, 23, 41, 90, 92]));
        // The deal is random, so shares over 4000 balls are compared within a tolerance.
        Assert.Equal(commonestShare, dealt.CountBy(ball => ball).Max(count => count.Value) / 4000.0, tolerance: 0.03);
        Assert.Equal(elfShare, dealt.Count(ball => ball is 23 or 41 or 90 or 92) / 4000.0, tolerance: 0.015);
    }
}
