using Zephan.Flow;

namespace Zephan.Tests.Level;

/// <summary>The levels that teach a move are built so that the move works there, as the player first meets them.</summary>
public sealed class TeachingLevelTests
{
    [Fact]
    public void TheBounceGuideSwingsTheAimOffTheWallOntoMatchesOfTheBall()
    {
        using var game = TestGame.Start(LevelBot.Setup(Constant.GameConfig.showBounceGuideLevel));
        game.EnterLevel().WaitFor(BounceGuideMenuManager.FormName);
        var aimer = game.Launcher.ballAimer;
        List<(int Bounces, int Matches)> aims = [];
        for (var frame = 0; frame < 4 * Time.StepsPerSecond; frame++)
        {
            if (game.Step().Launcher.ballAimer.FinalReachableSquare is not null)
                aims.Add((aimer.BounceTime, aimer.MatchCount));
        }

        Assert.NotEmpty(aims);
        Assert.All(aims, aim => Assert.True(aim.Bounces > 0, "An aim of the guide reaches the board without a bounce."));
        Assert.Contains(aims, aim => aim.Matches >= 2);
    }

    /// <summary>The cannon fills with matches in a row: on level 11 every shot finds one, so the first few fill it.</summary>
    [Fact]
    public void LevelElevenFillsTheCannonWithItsFirstShots()
    {
        const int MatchesThatFill = 8;
        using var game = TestGame.Start(LevelBot.Setup(11));
        game.EnterLevel();
        var cannon = Hud.SkillPanel!.StraightPunch;
        for (var shot = 0; shot < MatchesThatFill && !cannon.CanFreeUse; shot++)
            game.PassGuides().ShootBestMatch();
        Assert.True(cannon.CanFreeUse, $"The cannon was not full after {MatchesThatFill} shots.");
    }
}
