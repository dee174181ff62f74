/*
 * Drives a level from the map through loading, play, pause and the move to the next level. Most
 * tests fire the game's start event instead of tapping, and wait until the level's state is
 * GamePlayingState. Two tests step frame by frame instead and note when each part first appears,
 * to show that the loading work is spread over frames.
 */
using Zephan.Flow;

namespace Zephan.Tests.Journeys;

public sealed class LevelProcedureTests
{
    /// <summary>
    /// False also while another procedure runs or none does, so it can be polled during scene
    /// changes.
    /// </summary>
    static bool IsPlaying => GameManager.Procedure.CurrentProcedure is ProcedureGame { GameStateName: "GamePlayingState" };

    /// <summary>
    /// The callback runs after the game has started and before the level does, which is the moment
    /// to change what entering the level will read, such as the number of lives.
    /// </summary>
    static TestGame StartLevel(Action? onMap = null)
    {
        var game = TestGame.Start(level: 3);
        onMap?.Invoke();
        GameManager.Event.Fire(null, GameStartEventArgs.Create());
        return game.WaitUntil(() => IsPlaying).Wait(2);
    }

    /// <summary>
    /// The two cases sit on either side of the limit: 179 seconds away leave no popup, 180 bring
    /// the pause menu.
    /// </summary>
    [Theory]
    [InlineData(179, null)]
    [InlineData(180, "GamePauseMenu")]
    public void ALongAbsencePausesTheLevel(int seconds, string? popup)
    {
        using var game = StartLevel();
        game.Minimise(TimeSpan.FromSeconds(seconds)).Wait(1);

        Assert.Equal(popup, UIComponent.Instance.CurrentPopup?.Name);
    }

    [Fact]
    public void TheLevelsSceneItsProcedureItsStatesAndItsBoardComeInFramesOfTheirOwn()
    {
        // The start menu reads the level, so that it is at hand when the scene is built.
        using var game = TestGame.Start(level: 12);
        game.Tap("MapBottomPanel/LevelButton").Tap("LevelStartMenu/Play");
        (string Name, Func<bool> Came)[] steps =
        [
            ("scene", () => GameManager.Scene.ActiveSceneName == "game"), ("procedure", () => game.Procedure == "ProcedureGame"),
            ("states", () => game.LevelState != ""), ("board", () => GameManager.Level.AllBalls.Count > 0),
        ];
        var arrivals = new Dictionary<string, int>();
        // Looks before it steps, so what is there already counts as frame 0. It gives up after ten
        // seconds of frames, and a part that never came then fails the assertions below.
        for (var frame = 0; arrivals.Count < steps.Length && frame < 10 * Time.StepsPerSecond; frame++, game.Step())
        {
            foreach (var (name, came) in steps)
            {
                if (!arrivals.ContainsKey(name) && came())
                    arrivals[name] = frame;
            }
        }

        // The sort is stable, so two parts that came in the same frame could still pass this check
        // of the order.
        Assert.Equal(steps.Select(step => step.Name), arrivals.OrderBy(arrival => arrival.Value).Select(arrival => arrival.Key));
        // Catches such ties: arrivals in frames 5, 6, 6 and 7 give three distinct values instead
        // of four.
        Assert.Equal(steps.Length, arrivals.Values.Distinct().Count());
        game.WaitUntil(() => IsPlaying);
    }

    [Fact]
    public void TheLevelsPanelsAreMadeInFramesOfTheirOwn()
    {
        using var game = TestGame.Start(level: 12);
        GameManager.Event.Fire(null, GameStartEventArgs.Create());
        // Counting starts when the preload state is reached. Panels that were made before it would
        // all be noted as frame 0 and fail the test.
        game.WaitUntil(() => GameManager.Procedure.CurrentProcedure is ProcedureGame { GameStateName: "GamePreloadState" });

        (string Name, string Group)[] panels =
        [
            (GameTopPanelManager.FormName, UIGroups.Top), (BallLauncherManager.FormName, UIGroups.Bottom),
            (GameSkillPanelManager.FormName, UIGroups.Bottom), (Hud.TurnbackButtonForm, UIGroups.Bottom),
        ];
        var arrivals = new Dictionary<string, int>();
        for (var frame = 0; arrivals.Count < panels.Length && frame < 10 * Time.StepsPerSecond; frame++, game.Step())
        {
            foreach (var (name, group) in panels)
            {
                if (!arrivals.ContainsKey(name) && UIComponent.Instance.GetUIGroup(group)?.GetUIForm(name) is not null)
                    arrivals[name] = frame;
            }
        }

        // Demands only separate frames, in whatever order; a missing panel also makes the count
        // too small.
        Assert.Equal(panels.Length, arrivals.Values.Distinct().Count());
        game.WaitUntil(() => IsPlaying);
    }

    [Fact]
    public void TheBackKeyPausesAndResumes()
    {
        using var game = StartLevel();
        // The pause of a second lets the menu settle before the same key has to close it.
        game.Escape().WaitFor("GamePauseMenu").Wait(1).Escape().WaitUntilGone("GamePauseMenu");
    }

    [Fact]
    public void TheNextLevelNeedsALifeAndWithoutOneTheMapReturns()
    {
        // Of the 5 lives 2 are left on the map, and the start takes one, so a single life remains
        // for the first move onward.
        using var game = StartLevel(onMap: () => GameManager.PlayerData.ConsumeLifeNum(3));

        GameManager.Event.Fire(this, GameNextEventArgs.Create());
        // The old level is still being played just after the event, so the first wait sees it go;
        // the second alone could pass at once.
        game.WaitUntil(() => !IsPlaying).WaitUntil(() => IsPlaying);
        Assert.Equal(0, GameManager.PlayerData.LifeNum);

        GameManager.Event.Fire(this, GameNextEventArgs.Create());
        // With 0 lives the same event leads back to the map instead of to another level.
        game.WaitUntil(() => game.Procedure == "ProcedureMapPlaying");
    }

    [Fact]
    public void TheStartReportsPaidAndInfiniteBoostsApart()
    {
        using var game = TestGame.Start(level: 3);
        GameManager.PlayerData.ChangeInfiniteBoostTime(BoostType.Boost2, minutes: 30);
        // Boost1 is used without infinite time and Boost2 with it, so each must be reported in its
        // own half of the list.
        GameManager.DataNode.SetData("UsedBoost1", 1);
        GameManager.DataNode.SetData("UsedBoost2", 2);
        GameManager.Event.Fire(this, GameStartEventArgs.Create());
        game.WaitUntil(() => game.Procedure == "ProcedureGame").Step();

        var begin = game.Events.Single(sent => sent.GetProperty("name").GetString() == "Level_Begin");
        // The first three places are for paid boosts and the last three for infinite ones: Boost1
        // is the 1 in first place, Boost2 the 1 in fifth, which is its second place in the
        // infinite half.
        Assert.Equal("[1,0,0,0,1,0]", begin.GetProperty("parameters").GetProperty("BoostUse").GetString());
    }
}
