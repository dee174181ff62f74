/*
 * Fires feedback events and shoots balls, then checks which tip GameComboManager shows, queues or
 * drops. Praise that comes while a tip is showing is dropped, whereas a ready skill waits its turn
 * and reports when its tip has arrived. The manager is a single static instance, so its state has
 * to be reset between levels.
 */
using Zephan.Tests.Board;

namespace Zephan.Tests.LevelUI;

public sealed class FeedbackTests
{
    static GameComboManager Feedback => GameComboManager.Instance!;

    [Fact]
    public void The_second_match_in_a_row_shows_the_combo_and_a_miss_starts_the_count_again()
    {
        using var game = BoardGame.Start("b b b b b b b b b b b | r r . . r r");
        game.Shoot(2, 5);
        Assert.False(game.Game.Shows(GameComboManager.ComboAsset));
        // The first match showed nothing, so the count appears from the second match on, as x2.
        game.Launch(2, 1).Game.WaitFor(GameComboManager.ComboAsset);
        Assert.Contains("x2", game.Game.Texts(GameComboManager.ComboAsset));

        game.Settle().Launch(4, 9).Settle();
        Assert.Equal(0, GameManager.Level.ComboTimes);
    }

    [Fact]
    public void A_large_clear_is_praised_once_in_a_while_and_a_ready_skill_is_announced_once_and_flies_to_its_button()
    {
        using var game = Levels.Play(BoardGame.Text("r r r r r r r r r r r | g g g g g g g g g g", "gggg"));
        var arrived = new List<SkillPropType>();
        var unsubscribe = GameManager.Event.Listen<SkillTipAnimFinishedEventArgs>(tip => arrived.Add(tip.SkillType));

        game.Fire(ShowInspireTipEventArgs.Create(GameComboManager.GreatTip))
            .Fire(ShowInspireTipEventArgs.Create(GameComboManager.IncredibleTip))
            .Fire(EnergySkillReadyEventArgs.Create(SkillPropType.Bomb, true))
            .Fire(EnergySkillReadyEventArgs.Create(SkillPropType.Bomb, true));
        Assert.True(Feedback.IsShowingTip);
        // Of the four events only one tip waits: the second praise is dropped and the repeated
        // bomb is queued once.
        Assert.Equal([GameComboManager.BombTip], Feedback.WaitingTips);
        Assert.True(game.Find(GameComboManager.GreatTip).Active);

        game.Wait(3);
        Assert.Equal([SkillPropType.Bomb], arrived);
        Assert.False(Feedback.IsShowingTip);
        unsubscribe();
    }

    [Fact]
    public void A_tip_cut_short_by_leaving_the_level_does_not_hold_up_the_next()
    {
        using var game = Levels.Play(BoardGame.Text("r r r r r r r r r r r"));
        game.Fire(ShowInspireTipEventArgs.Create(GameComboManager.GreatTip));
        Assert.True(Feedback.IsShowingTip);

        // Release and init in the middle of a tip stand for leaving one level and entering the
        // next. If the showing state survived them, the tip fired afterwards would never appear.
        Feedback.OnRelease();
        Feedback.OnInit();
        game.Wait(9).Fire(ShowInspireTipEventArgs.Create(GameComboManager.ExcellentTip));
        Assert.True(game.Find(GameComboManager.ExcellentTip).Active);
    }
}
