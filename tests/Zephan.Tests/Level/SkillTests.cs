/*
 * Plays levels with skill props and boosts through taps, shots and fired events, then reads back
 * the stock, the launcher and the moves left. A prop can be paid from the player's stock or from
 * energy that fills up during the level, and the tests keep the two apart. Each test starts its
 * own game and disposes it at the end. The panel and the player's data are reached through
 * statics, so they can only be read while that game runs.
 */
using static Zephan.Level.SkillPropType;

namespace Zephan.Tests.Level;

public sealed class SkillTests
{
    /// <summary>
    /// Rows of 11 and 10 balls alternate, in runs of two to four of one colour.
    /// </summary>
    static readonly string Wall = Text(
        "b b b g g g y y y p p | r r r b b g g y y y | y y y r r b b g g g g | g g g y y r r b b b | p p p g g y y r r r r",
        "ppbb");

    static GameSkillPanelManager Panel => Hud.SkillPanel!;

    [Theory]
    [InlineData(Transverse_Elimination)]
    [InlineData(Bomb)]
    [InlineData(Wild_Card)]
    [InlineData(Straight_Punch)]
    public void ABoughtPropIsPaidWhenItIsFiredAndCostsNoMove(SkillPropType prop)
    {
        using var game = Play(Wall);
        var waiting = game.Launcher.ShootBall;
        GameManager.PlayerData.ChangeSkillPropNum(prop, 1);
        // Closing the cancel panel must give back the ball that was waiting and leave the stock at
        // 1, so arming alone costs nothing.
        game.Tap($"GameSkillPanel/{prop}").Tap("GameSkillCancelPanel/Close").Wait(0.5f);
        Assert.Equal((1, waiting), (GameManager.PlayerData.GetSkillPropNum(prop), game.Launcher.ShootBall));

        var balls = GameManager.Level.CurrentTargetCount;
        game.Tap($"GameSkillPanel/{prop}").Wait(0.5f).Shoot(5).Wait(3);
        Assert.Equal((0, 20), (GameManager.PlayerData.GetSkillPropNum(prop), game.MovesLeft));
        // At least three balls have to go, yet one must stay, or the level would be won and the
        // miss below could not be played.
        Assert.InRange(GameManager.Level.CurrentTargetCount, 1, balls - 3);
        Assert.Single(game.Sent("Prop_Use"));

        Assert.Equal(19, game.Miss().MovesLeft);
        // The stock is 0 by now, so the same tap opens the shop instead of arming the prop.
        game.Tap($"GameSkillPanel/{prop}").WaitFor("SkillPropShopMenu");
    }

    [Fact]
    public void FullEnergyIsAnnouncedOnceAndIsSpentBeforeTheStock()
    {
        using var game = Play(Wall);
        GameManager.PlayerData.ChangeSkillPropNum(Straight_Punch, 1);
        // A plain sum would be 0.375, and the further 0.125 below would make only 0.5. The skill
        // fills there because -1 empties the energy to 0 and no lower: 0.875 + 0.125 = 1.
        foreach (var amount in new[] { 0.5f, -1, 0.875f })
            game.Fire(EnergySkillFillEventArgs.Create(Straight_Punch, amount));
        Assert.False(Panel.StraightPunch.CanFreeUse);

        game.Fire(EnergySkillFillEventArgs.Create(Straight_Punch, 0.125f)).Wait(5);
        // A skill that is already full must not lose its free use to a later drain.
        game.Fire(EnergySkillFillEventArgs.Create(Straight_Punch, -1));
        Assert.True(Panel.StraightPunch.CanFreeUse);
        Assert.Equal(1, GameManager.Task.GetTargetCollectNum(TaskTarget.GenerateCannons));

        game.Tap($"GameSkillPanel/{Straight_Punch}").Wait(0.5f);
        Assert.Null(game.Aim(50).Launcher.ballAimer.FinalReachableSquare);
        game.Shoot(5).Wait(3);
        // The free use is gone and the one bought prop is still in stock, which shows the order of
        // payment.
        Assert.Equal((false, 1), (Panel.StraightPunch.CanFreeUse, GameManager.PlayerData.GetSkillPropNum(Straight_Punch)));
    }

    [Fact]
    public void AFullBombArmsItselfButNotUnderThePlayersAim()
    {
        var setup = Setup();
        setup.Remote[Constant.RemoteConfig.AutoUseFreeProp] = true;
        using var game = Play(Wall, setup);
        // The end of the tip's flight is fired by hand, while the aim is still held, so the bomb
        // has to wait for the release and the next turn.
        game.Aim(0).Fire(EnergySkillFillEventArgs.Create(Bomb, 1)).Fire(SkillTipAnimFinishedEventArgs.Create(Bomb));
        Assert.Equal(None, game.Launcher.usingSkillPropType);
        game.Release().WaitForTurn();
        Assert.Equal(Bomb, game.Launcher.usingSkillPropType);
    }

    [Fact]
    public void AnArrowPointsAtAPropLeftFullForThreeTurns()
    {
        using var game = Play(Wall);
        game.Fire(EnergySkillFillEventArgs.Create(Bomb, 1)).Miss().Miss().Wait(3);
        Assert.False(game.Shows("TipArrow"));
        game.Miss().Wait(3);
        Assert.True(game.Shows("TipArrow"));
    }

    [Fact]
    public void APropIsLockedByThePlayersLevelOrByTheLevelsFlags()
    {
        using var game = Play(Wall.Replace("POWERUPS 1/1", "POWERUPS 0/1"), Setup(12));
        // Wild_Card is held back by the player's level: he is at 12, and its hint names 17.
        Assert.Equal([true, true, true, false], Panel.skills.Select(skill => Panel.CheckSkillIsLocked(skill.Type)));
        game.Tap($"GameSkillPanel/{Wild_Card}").WaitFor("WeakHintMenu");
        Assert.Equal(["Win level 17 to unlock"], game.Texts("WeakHintMenu"));
    }

    [Theory]
    [InlineData(LevelTargetType.AllEliminate, 1, 2)]
    [InlineData(LevelTargetType.Bonus, 2, 0)]
    public void OnlyABoostFromTheStockIsSpentAndNoneInABonusLevel(LevelTargetType goal, int left, int used)
    {
        using var game = TestGame.Start(Setup());
        Assets.Provide($"{LevelNumber}", Text("r y g b p r y g b p r", goal: goal));
        (GameManager.PlayerData.Boost1Num, GameManager.PlayerData.Boost2Num) = (2, 2);
        // A value of 2 marks a boost that is not taken from the stock, and 1 one that is, so
        // Boost1Num stays at 2 while Boost2Num drops to 1. Both must be set before the level is
        // entered.
        GameManager.DataNode.SetData("UsedBoost1", 2);
        GameManager.DataNode.SetData("UsedBoost2", 1);
        game.EnterLevel();
        Assert.Equal((2, left), (GameManager.PlayerData.Boost1Num, GameManager.PlayerData.Boost2Num));
        Assert.Equal(used, game.Sent("Use_Boost").Length);
    }
}
