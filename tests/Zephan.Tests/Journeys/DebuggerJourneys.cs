/*
 * Drives the debug overlay as a tester would, by the text on its controls. The tests open it by
 * taps or by setting ActiveWindow, pass through the FPS control to a page, and check the effect on
 * the log, the saved data or the level in play. DebuggerControls serves them all: Control turns a
 * text into the node to tap, ScrollTo brings it into view, and TapControl joins the two.
 */
using AppFramework;

namespace Zephan.Tests.Journeys;

public sealed class DebuggerJourneys
{
    [Fact]
    public void Ten_taps_on_the_hidden_control_open_the_overlay_and_its_console_filters_by_level()
    {
        using var game = TestGame.Start(level: 12);
        game.WaitForMap();
        var debugger = GameManager.Debugger;
        // Taps nine times, one short of the number needed, so the check below proves that the
        // tenth opens it.
        for (var tap = 1; tap < 10; tap++)
            game.Tap("MapBottomSlider/Debug");
        Assert.False(game.Step().ShowsControl("<b>DEBUGGER</b>"));

        game.Tap("MapBottomSlider/Debug").Step(2);
        Assert.True(debugger.ActiveWindow);
        Assert.True(GameManager.Setting.GetBool("HasOpenDebug"));

        Log.Warning("The well is dry.");
        Log.Info("The bucket is full.");
        game.TapControl("FPS:").TapControl("Console", exact: true);
        Assert.True(game.ShowsControl("The well is dry."));
        Assert.True(game.ShowsControl("The bucket is full."));

        // Tapping the level's control switches it off: messages of that level vanish while the
        // warning stays.
        game.TapControl("Info(");
        Assert.True(game.ShowsControl("The well is dry."));
        Assert.False(game.ShowsControl("The bucket is full."));

        // Selecting a message makes it the one that COPY takes; the copied text may go on after
        // the message itself.
        game.TapControl("The well is dry.").TapControl("COPY");
        Assert.StartsWith("The well is dry.", Stage.Desktop.Clipboard);

        game.TapControl("Clear All");
        Assert.False(game.ShowsControl("The well is dry."));
        game.TapControl("<b>Close</b>");
        Assert.True(game.ShowsControl("<b>DEBUGGER</b>"));
    }

    [Fact]
    public void The_operations_jump_to_a_level_add_goods_and_clear_all_data()
    {
        using var game = TestGame.Start(level: 12, coins: 700);
        game.WaitForMap();
        GameManager.Debugger.ActiveWindow = true;
        var stars = GameManager.PlayerData.StarNum;
        game.Step(2).TapControl("FPS:").TapControl("Other", exact: true);

        // The field starts at the current level, 12. Two backspaces empty it, 23 is typed, and the
        // tap on >> adds one, giving 24.
        game.TapControl("12", exact: true).PressKey(Key.Backspace).PressKey(Key.Backspace).Type("23").PressKey(Key.Enter).Step(2);
        game.TapControl(">>").TapControl("Open Target Level");
        Assert.Equal(24, GameManager.PlayerData.NowLevel);
        game.Step(5);
        Assert.Contains("24", game.Find("MapBottomPanel/LevelButton").GetBelow<Label>()!.Text);

        game.TapControl("Max Star").TapControl("Add Double Time 15min");
        Assert.Equal(stars + 999, GameManager.PlayerData.StarNum);
        // A range, because the clock runs on while the overlay is stepped, so slightly less than
        // 15 minutes may be left.
        Assert.InRange(GameManager.PlayerData.GetDoubleRewardTime(), 14.5f, 15);

        game.TapControl("Clear all Saved Data").Step(5);
        Assert.Equal((1, 0), (GameManager.PlayerData.NowLevel, GameManager.PlayerData.StarNum));
        Assert.Contains("1", game.Find("MapBottomPanel/LevelButton").GetBelow<Label>()!.Text);
        Assert.NotEqual(700, game.Coins);
    }

    /// <summary>
    /// The target field starts at the current level, so opening it unchanged keeps 12, while
    /// clearing goes back to 1. Neither may disturb the level being played.
    /// </summary>
    [Theory]
    [InlineData("Open Target Level", 12)]
    [InlineData("Clear all Saved Data", 1)]
    public void In_a_level_the_data_changes_and_the_level_in_play_goes_on(string operation, int nowLevel)
    {
        using var game = TestGame.Start(level: 12).EnterLevel();
        GameManager.Debugger.ActiveWindow = true;
        game.Step(2).TapControl("FPS:").TapControl("Other", exact: true).TapControl(operation).Wait(3);
        Assert.Equal(("GamePlayingState", nowLevel), (game.LevelState, GameManager.PlayerData.NowLevel));

        game.TapControl("Fast Pass Level").Wait(1);
        Assert.Equal("GameWinState", game.LevelState);
    }
}

/// <summary>The overlay's controls, found by the text that they show.</summary>
static class DebuggerControls
{
    public static bool ShowsControl(this TestGame game, string text, bool exact = false) => Control(text, exact) is not null;

    /// <summary>
    /// Fails with the missing text named, instead of tapping nothing. The two steps let the overlay
    /// redraw before the next look-up.
    /// </summary>
    public static TestGame TapControl(this TestGame game, string text, bool exact = false)
    {
        var control = Control(text, exact) ?? throw new InvalidOperationException($"The overlay shows no '{text}'.");
        return game.ScrollTo(control).Tap(control).Step(2);
    }

    /// <summary>Turns the wheel over the control's scroll view until the control is in it.</summary>
    static TestGame ScrollTo(this TestGame game, Node control)
    {
        // A control in a list sits in the content, and the content in the clipping view, hence two
        // parents up. Elsewhere the view is null or does not clip, and the loop does not run.
        var view = control.Parent?.Parent;
        for (var turns = 0; view is { ClipsChildren: true } && turns < 40; turns++)
        {
            var (place, room) = (control.WorldRect.Centre.Y, view.WorldRect);
            if (place > room.Min.Y && place < room.Max.Y)
                break;
            // The turn depends on the side the control lies on: with a view from 100 to 300, a
            // centre at 50 gives -1 and one at 350 gives 1. The limit of 40 turns ends the search
            // if it never comes in.
            game.MoveTo(Camera.WorldToScreen(room.Centre)).Wheel(place < room.Min.Y ? -1 : 1).Step(2);
        }

        return game;
    }

    /// <summary>
    /// Takes the first live label that matches and returns the button above it, else the text
    /// field, else the label's own node. Short texts need exact, as "12" would also match inside a
    /// longer text.
    /// </summary>
    static Node? Control(string text, bool exact) => GameManager.Debugger.Node.GetAllBelow<Label>()
        .Where(label => label.Node.IsLive && (exact ? label.Text == text : label.Text.Contains(text, StringComparison.Ordinal)))
        .Select(label => label.Node.GetAbove<Button>()?.Node ?? label.Node.GetAbove<TextField>()?.Node ?? label.Node)
        .FirstOrDefault();
}
