/*
 * Checks the guides that teach aiming, swapping, undoing and a new kind of ball, and the dark mask
 * with a hole that the common guide lays over the screen. A guide comes up by the level's number
 * or after a missed shot, blocks or allows input while it stands, and must not come back once it
 * has been seen. The tests therefore start at the guide's level or clear its saved flag, act as
 * the player would, and then try to raise it again.
 */
namespace Zephan.Tests.LevelUI;

public sealed class GuideTests
{
    const string Board = "r r g g b b y y r r g | g b b y y r r g g b | y y r r g g b b y y r | b b y y r r g g b b";

    [Fact]
    public void Only_a_tap_in_the_hole_reaches_what_lies_beneath_and_each_tap_is_told_once()
    {
        using var game = Play(Text(Board), Setup() with { WindowSize = new(600, 1300) });
        var pause = game.Find("Pause");
        var taps = new List<string>();
        CommonGuideMenu menu = null!;
        // The form arrives through the callback, so menu may not be used until the wait below has
        // seen it on screen.
        UIComponent.Instance.ShowUIForm(CommonGuideMenu.FormName, UIGroups.Popup, form => menu = (CommonGuideMenu)form);
        game.WaitFor(CommonGuideMenu.FormName);
        void Listen()
        {
            // Plain assignment replaces the earlier handlers, so listening again cannot make one
            // tap count twice.
            menu.guideImage.onAreaClick = () => taps.Add("any");
            menu.guideImage.onTargetAreaClick = () => taps.Add("hole");
            menu.guideImage.onNonTargetAreaClick = () => taps.Add("dark");
        }

        menu.guideImage.OnInit(pause.WorldPosition, 90);
        Listen();
        // This tap comes before the mask's input delay has passed, so it must be swallowed without
        // telling anyone.
        game.Tap(Screen.Size / 2).Step(2);
        Assert.Empty(taps);

        // The middle of the screen lies outside the hole: the tap is told as "any" and then
        // "dark", and does not reach the Pause button.
        game.Wait(CommonGuideImage.InputDelay).Tap(Screen.Size / 2).Step(2);
        Assert.Equal(["any", "dark"], taps);
        Assert.False(game.Shows("GamePauseMenu"));

        Listen();
        // The tap is slightly off the button's centre but still in the hole, so it is told and
        // also opens the pause menu beneath.
        game.Tap(Camera.WorldToScreen(pause.WorldPosition + new Vector2(0.04f, -0.03f))).WaitFor("GamePauseMenu");
        Assert.Equal(["any", "dark", "any", "hole"], taps);
    }

    [Fact]
    public void The_first_level_shows_how_to_aim_until_the_player_presses_the_board()
    {
        using var game = TestGame.Start();
        game.WaitFor(ShootGuideManager.FormName);
        Assert.True(game.Launcher.ballAimer.isGuiding);
        Assert.True(GameManager.DataNode.GetData(GuideFlags.Shoot, false));

        // Pressing the board both removes the guide and starts a real aim, so the player's first
        // press is not lost.
        game.Aim(10);
        Assert.False(game.Shows(ShootGuideManager.FormName));
        Assert.True(game.Launcher.IsAiming);
        Assert.NotNull(game.Launcher.ballAimer.FinalReachableSquare);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_second_level_lets_the_player_aim_only_once_he_has_swapped_or_the_guide_is_gone(bool swaps)
    {
        using var game = Play(Text(Board), Setup(Constant.GameConfig.showChangeBallGuideLevel));
        game.WaitFor(ChangeBallGuideManager.FormName);
        // While the guide stands the aim finds no square, so the release below fires nothing.
        Assert.Null(game.Aim(10).Launcher.ballAimer.FinalReachableSquare);
        game.Release().Wait(0.2f);

        // Either way out has to give the aim back: the swap the guide asks for, or the guide being
        // hidden without one.
        if (swaps)
            game.SwapBalls();
        else
            UIComponent.Instance.HideUIForm(game.Find<ChangeBallGuideManager>());
        game.WaitUntilGone(ChangeBallGuideManager.FormName);
        Assert.NotNull(game.Aim(10).Launcher.ballAimer.FinalReachableSquare);
    }

    [Fact]
    public void A_missed_shot_teaches_the_undo_once_ever_with_a_free_undo()
    {
        var setup = Setup();
        // The setup marks this guide as already seen, so its flag is taken out to make it due.
        setup.Saved.Remove(Constant.PlayerData.HasShownTurnBackGuide);
        using var game = Play(Text(Board), setup);
        var undos = GameManager.PlayerData.TurnbackPropNum;

        game.Miss().WaitFor(CommonGuideMenu.FormName);
        Assert.Contains(game.Texts(CommonGuideMenu.FormName), text => text.Contains("UNDO"));
        // The guide hands out one undo of its own, which the tap below uses up, leaving the
        // player's stock as it was before the miss.
        Assert.Equal(undos + 1, GameManager.PlayerData.TurnbackPropNum);
        Assert.True(GameManager.PlayerData.GetBool(Constant.PlayerData.HasShownTurnBackGuide));

        game.Tap($"{CommonGuideMenu.FormName}/Undo").WaitUntilGone(CommonGuideMenu.FormName).WaitForTurn();
        // The undo gives the missed move back, from 19 to 20.
        Assert.Equal((undos, 20), (GameManager.PlayerData.TurnbackPropNum, game.MovesLeft));
        game.Miss();
        Assert.False(game.Shows(CommonGuideMenu.FormName));
    }

    [Fact]
    public void A_new_ball_is_lifted_above_the_mask_while_its_guide_is_up_and_once_an_attempt()
    {
        using var game = Play(Text("r r 17 17 g g | g 17 b"), Setup(Constant.GameConfig.showStoneBallGuideLevel));
        game.WaitFor(CommonGuideMenu.FormName);
        // The list is taken once, so the same three nodes are compared before and after the guide
        // closes.
        var stones = GameManager.Level.AllBalls.Where(ball => ball.Index == 17).Select(ball => ball.ball!.Node).ToList();
        Assert.Equal(3, stones.Count);
        Assert.All(stones, stone => Assert.Equal(new Sorting(SortLayer.UI, 32), stone.Sorting));

        game.Tap($"{CommonGuideMenu.FormName}/OK").WaitUntilGone(CommonGuideMenu.FormName);
        // Here the layer that results from the node's place in the tree is checked, because a
        // stone left under a lifted parent would still draw above the board.
        Assert.All(stones, stone => Assert.NotEqual(SortLayer.UI, stone.SortingInTree.Layer));
        game.Miss();
        Assert.False(game.Shows(CommonGuideMenu.FormName));
    }
}
