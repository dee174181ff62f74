/*
 * Checks how the map turns between its five areas by drags, flicks, tab taps and the Escape key,
 * and that a resized window leaves them in place. Each test starts its own game at level 3 or 60,
 * moves about, and waits for the map to come to rest. AssertRestsOn then compares the current
 * area, the area's place on the screen, the tabs and the bar's marker, which must all agree. Two
 * further tests follow the calls a page gets as it comes and goes, and count the idle frames that
 * allocate memory.
 */
using Zephan.Map;

namespace Zephan.Tests.Map;

public sealed class PagingTests
{
    static readonly Vector2 Middle = new(540, 1100);

    static MapAreaManager Pages => MapAreaManager.Instance!;

    /// <summary>
    /// The game opens on area 3. A slow drag turns the page at 320 but not at 260, while a quick
    /// one needs far less: 80 in 0.1 s turns it and 40 does not. The last row moves 400 sideways
    /// but 700 down, so it counts as vertical and turns nothing.
    /// </summary>
    [Theory]
    [InlineData(-320, 0, 0.6f, 4)]
    [InlineData(320, 0, 0.6f, 2)]
    [InlineData(-260, 0, 0.6f, 3)]
    [InlineData(-80, 0, 0.1f, 4)]
    [InlineData(-40, 0, 0.1f, 3)]
    [InlineData(-400, 700, 0.4f, 3)]
    public void ALongDragOrAQuickFlickTurnsOnePage(float x, float y, float seconds, int area)
    {
        using var game = TestGame.Start(level: 3).WaitForMap();

        game.Drag(Middle, Middle + new Vector2(x, y), seconds).WaitForMap();

        AssertRestsOn(game, area);
    }

    [Theory]
    [InlineData(540)]
    [InlineData(1700)]
    public void TheBarAndDragsReachEveryAreaButNothingBeyond(int windowWidth)
    {
        using var game = TestGame.Start(new GameSetup { Level = 3, WindowSize = new(windowWidth, 960) }).WaitForMap();
        var middle = Screen.Size / 2;

        AssertRestsOn(game.Tap("ShopTab").WaitForMap(), 1);
        AssertRestsOn(game.Drag(middle, middle + new Vector2(400, 0)).WaitForMap(), 1);
        // The second 5 is a drag past the last area, which must spring back, as the drag to the
        // right did on area 1.
        foreach (var area in (int[])[2, 3, 4, 5, 5])
            AssertRestsOn(game.Drag(middle, middle - new Vector2(400, 0)).WaitForMap(), area);
        // TeamTab is tapped with no wait after HomeTab, so the second tap has to win over a turn
        // that has only just begun.
        AssertRestsOn(game.Tap("HomeTab").Tap("TeamTab").WaitForMap(), 4);
    }

    [Fact]
    public void TheAreasStayInPlaceWhenTheWindowIsResizedAsTheMapOpens()
    {
        // The window's edge is dragged to and fro while the game starts, so that the map opens in the frame of a resize,
        // before the column has been fitted to the new width.
        var wider = false;
        using var game = TestGame.Start(new GameSetup
        {
            Level = 3,
            Frame = step =>
            {
                // The width flips between 1700 and 1600, so each of these frames brings a real
                // change of size. It stops once the map procedure runs, and the checks below see a
                // settled width.
                if (GameManager.IsInit && GameManager.Procedure.CurrentProcedure is not Zephan.Flow.ProcedureMapPlaying)
                    Screen.Resize(new((wider = !wider) ? 1700 : 1600, 960));
                step();
            },
        }).WaitForMap();

        AssertRestsOn(game.Tap("SettingsTab").WaitForMap(), 5);
        AssertRestsOn(game.Tap("ShopTab").WaitForMap(), 1);
    }

    [Fact]
    public void APageIsStartedOnTheWayInRefocusedOnArrivalAndResetOnceLeft()
    {
        using var game = TestGame.Start(level: 3).WaitForMap();
        var page = new Page();
        Assets.Provide("Page", new Prefab("Page", () => Component.Create(page).Node));
        // Without autoInit the form is only created here, so the "init" in the list has to come
        // from the paging itself.
        UIComponent.Instance.CreateUIForm("Page", UIComponent.Instance.GetUIGroup("Area4"), autoInit: false);

        // There is no wait between SettingsTab and HomeTab, yet leaving area 4 and passing back
        // over it adds only one "reset" to the list.
        game.Tap("TeamTab").WaitForMap().Tap("SettingsTab").Tap("HomeTab").WaitForMap();

        Assert.Equal(["reset", "init", "refocus", "reset"], page.Calls);
    }

    [Fact]
    public void ADragFromAButtonIsNoClickAndAPopupEndsIt()
    {
        using var game = TestGame.Start(level: 3).WaitForMap();
        game.Drag("LevelButton", new Vector2(-60, 0)).WaitForMap().Wait(0.5f);
        Assert.Null(UIComponent.Instance.CurrentPopup);

        game.Escape().WaitForMap().Press(Middle).MoveTo(Middle + new Vector2(100, 0), 0.5f).Escape().WaitFor("QuitGameMenu");
        // Both moves go to the right, towards lower areas, so resting on 5 shows that neither the
        // drag cut short by the popup nor the one made over it turned the page.
        game.Release().Drag(Middle, Middle + new Vector2(400, 0)).Tap("QuitGameMenu/Close").WaitUntilGone("QuitGameMenu");

        AssertRestsOn(game, 5);
    }

    [Theory]
    [InlineData("HomeTab")]
    [InlineData("AreasTab")]
    public void AnIdleFrameAllocatesNothing(string tab)
    {
        using var game = TestGame.Start(level: 60).WaitForMap().Tap("TeamTab").Tap(tab).Wait(12);
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(27, 48));

        // Timers of the services do a little every few seconds.
        Assert.InRange(Enumerable.Range(0, 300).Count(_ => Allocates()), 0, 15);

        // Tells whether one step and its painting allocated at all, not how much. The counter
        // covers the calling thread alone, so work done on other threads does not show here.
        bool Allocates()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Step();
            Painter.Draw(surface.Canvas, 27, 48);
            return GC.GetAllocatedBytesForCurrentThread() > before;
        }
    }

    static void AssertRestsOn(TestGame game, int area)
    {
        Assert.Equal(area, Pages.CurrentArea);
        Assert.Equal(0, UIComponent.Instance.GetUIGroup($"Area{area}")!.Node.WorldPosition.X, 0.0001f);
        // The area itself is already at rest; the pause gives the bar's marker time to reach its
        // tab.
        game.Wait(0.3f);
        var bar = MapBottomSlider.Open!;
        // The tab of the current area is the one that cannot be tapped; the other four must be.
        Assert.Equal([area], Enumerable.Range(1, 5).Where(number => !game.CanTap(bar.ButtonOf(number).Node.Name)));
        Assert.Equal(bar.ButtonOf(area).Node.Position.X, game.Find("map_bar_marker").Position.X, 0.01f);
    }

    /// <summary>
    /// Notes the order of its life-cycle calls. The overrides do not call the base methods, so the
    /// list holds nothing but what the paging asked for.
    /// </summary>
    sealed class Page : UIForm
    {
        public List<string> Calls { get; } = [];

        public override void OnInit(object? userData = null) => Calls.Add("init");

        public override void OnReset() => Calls.Add("reset");

        public override void OnRefocus() => Calls.Add("refocus");
    }
}
