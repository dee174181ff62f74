/*
 * Covers looking at areas rather than building them: the list of area cards, restyling a finished
 * object in the viewer, zooming and panning, and the held press. `ScrollTo` turns the wheel until
 * a card's button can be tapped, and `View` goes on from there into the viewer and waits for the
 * brush. The viewer draws on its own canvas apart from the map, so a change has to be checked in
 * both places and in the save.
 */
using Zephan.Map;
using static Zephan.Tests.Map.DecorationGame;

namespace Zephan.Tests.Map;

public sealed class DecorationViewingTests
{
    const string Viewed = "Area2Canvas/";
    /// <summary>
    /// These count from 1, as the tap areas and piece names do; the saved list counts from 0, hence
    /// the `- 1` in the checks.
    /// </summary>
    const int Fence = 5, Gate = 6, LetterBox = 8;

    [Fact]
    public void TheListScrollsToTheLastAreaWhichIsLocked()
    {
        using var game = Start(2, []).ScrollTo(1);
        Assert.False(game.Shows("Area2Card/View") || game.Shows("Area10Card"));

        // The pointer has to be over the list for the wheel to reach it. This turn is opposite to
        // the one in `ScrollTo`.
        game.MoveTo(Screen.Size / 2).WaitUntil(() => game.Wheel(1).Shows("Area10Card/Area10_Empty"));

        Assert.True(game.Shows("Area10Card/icon_lock") && !game.Shows("Area1Card"));
    }

    [Fact]
    public void TheCardOfTheAreaBeingBuiltShowsWhatHasBeenBuiltAndTheRestBare()
    {
        using var game = Start(1, [1, 1, 1, 0, 2], stars: 2);
        game.Tap("AreasTab").WaitForMap().WaitFor("Area1Card/Area1_2_5_1").WaitFor("Area1Card/Area1_1_3");
        Assert.False(game.Shows("Area1Card/Area1_2_6"));

        // Building between two visits to the tab proves that the card is drawn from current
        // progress.
        game.Tap("HomeTab").WaitForMap().Pay(5).WaitFor("BgUICanvas/Area1_2_6").Settle();
        game.Tap("AreasTab").WaitForMap().WaitFor("Area1Card/Area1_2_6");
    }

    [Fact]
    public void ADependantFollowsEveryPreviewAndOnlyAConfirmedOneIsKept()
    {
        using var game = Start(1, [1, 1, 1, 1, 1, 1, 0, 1]).View(1);

        // The gate follows the fence, so choosing a style through the gate previews it on both.
        // Escape must bring both back to style 1 and leave the save alone.
        game.TapObject(LetterBox).Wait(0.5f).TapObject(Gate).Tap("Style2").WaitFor(Viewed + "Area1_2_6");
        game.Escape().WaitFor("DecorationBrush").WaitFor(Viewed + "Area1_1_6").WaitFor(Viewed + "Area1_1_5_2");
        Assert.Equal(1, Saved(1)[Fence - 1]);

        game.TapObject(Fence).Tap("Style2").Tap("Confirm").Tap("DecorationViewBottom/Done").Tap("DecorationViewBottom/Quit");
        // Only the fence was tapped, yet the gate on the map has to change with it.
        game.WaitFor("BgUICanvas/Area1_2_6").WaitUntil(() => game.CanTap("Area1Card/View"));
        Assert.Equal(2, Saved(1)[Fence - 1]);
        Assert.False(MapAreaManager.Instance!.isLock || game.Shows("DecorationBrush"));
    }

    [Fact]
    public void TheWheelZoomsAboutThePointerAndADragPansWithinTheScene()
    {
        using var game = Start(2, []).View(1);
        var (area, pointer) = (game.Find(Viewed + "DecorationArea_1"), new Vector2(700, 1200));
        // The scene point under the pointer is noted before zooming; if the zoom were about the
        // screen's middle, that point would drift away.
        var underPointer = area.ToLocal(Camera.ScreenToWorld(pointer));

        game.Drag(pointer, pointer / 2);
        // At scale 1 a drag must not move the scene at all.
        Assert.Equal(Vector2.Zero, area.Position);

        game.MoveTo(pointer).Wheel(20).Wait(1);
        // Twenty notches are far more than needed, so this also checks that the scale stops at 2.
        Assert.Equal(2, area.Scale.X);
        Assert.True(Vector2.Distance(underPointer, area.ToLocal(Camera.ScreenToWorld(pointer))) < 1);

        game.Drag(new Vector2(540, 1800), new Vector2(540, 400));
        // The long drag asks for more than there is, so the scene's edge must stop at the edge of
        // the view and leave no gap.
        Assert.InRange(area.WorldRect.Max.Y - Camera.View.Max.Y, 0, 0.01f);

        game.Wheel(-20).Wait(1);
        Assert.Equal((Vector2.Zero, Vector2.One), (area.Position, area.Scale));
    }

    /// <summary>
    /// The threshold is half a second: one second in place succeeds, 0.2 seconds is too short, and
    /// a drift of 60 fails however long the press lasts. "start" is heard first in each case.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "start over")]
    [InlineData(0.2f, 0, "start fail")]
    [InlineData(1, 60, "start fail")]
    public void AHeldPressCountsOnlyIfItStaysLongEnoughInOnePlace(float seconds, float drift, string expected)
    {
        using var game = TestGame.Open();
        var (click, heard) = (new DecorationContinuousClick(0.5f), new List<string>());
        Stage.Scene.Add(Ui.Canvas("Area", default, new Node().Sized(400, 400).Having(click)));
        click.InitContinuousClick(_ => heard.Add("start"), () => heard.Add("over"), () => heard.Add("fail"));

        game.Press(Screen.Size / 2).MoveTo(Screen.Size / 2 + new Vector2(drift, 0)).Wait(seconds).Release();

        Assert.Equal(expected, string.Join(' ', heard.Take(2)));
    }
}
