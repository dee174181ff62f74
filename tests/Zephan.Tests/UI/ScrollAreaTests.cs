/*
 * Checks a scrolling list that keeps only the rows near the viewport alive. Fill puts the area
 * into the popup group, adds the rows and initialises it; Run then steps frames and updates the
 * area by hand. A row counts as alive while it has an Instance, which Spawn creates and Unspawn
 * destroys, and Alive gives the first and last such index. The view is 1000 high and rows are 200,
 * so five fit.
 */
namespace Zephan.Tests.UI;

public sealed class ScrollAreaTests : LayerTest
{
    const float RowHeight = 200;

    readonly ScrollArea area = Component.Create<ScrollArea>();
    readonly List<Row> rows = [];

    (int First, int Last) Alive =>
        (rows.FindIndex(row => row.Instance is not null), rows.FindLastIndex(row => row.Instance is not null));

    [Theory]
    [InlineData(2, 0, 7)]
    [InlineData(15, 11, 19)]
    [InlineData(28, 23, 29)]
    public void OnlyTheRowsAroundTheCentredOneAreAlive(int centred, int first, int last)
    {
        Fill(30, centred);
        // Centred on 15, four rows on either side live, 11 to 19; near either end the range stops
        // at the list's edge.
        Assert.Equal((first, last), Alive);
    }

    [Fact]
    public void TheWindowFollowsTheWheelThroughALongList()
    {
        Fill(1000);
        Input.Move(Screen.Size / 2);
        Input.Wheel(-50);
        Run(2);

        // The centre index is one above the row's index in the list: 53 here, while rows[52]
        // stands in the middle.
        Assert.Equal(53, area.GetViewportCenterIndex());
        Assert.InRange(Alive.First, 47, 50);
        Assert.InRange(Alive.Last, 54, 57);
        Assert.Equal(0, rows[52].Instance!.WorldPosition.Y, 0.01f);
    }

    [Fact]
    public void AFlungDragCarriesTheWindowOnAndLeavesOnlyTheRowsInViewAlive()
    {
        Fill(1000);
        var start = Screen.Size / 2;
        Input.Press(start);
        for (var step = 1; step <= 6; step++)
        {
            Input.Move(start + new Vector2(0, 60 * step));
            // A frame or more has to pass between moves, so that the drag has a speed to carry on
            // with after the release.
            Run(0.02f);
        }

        var centreAtRelease = area.GetViewportCenterIndex();
        Input.Release(start + new Vector2(0, 360));
        Run(2);

        var centre = area.GetViewportCenterIndex();
        Assert.True(centre > centreAtRelease + 2, $"The list stopped at {centre}, having been let go at {centreAtRelease}.");
        Assert.InRange(Alive.First, centre - 6, centre);
        Assert.InRange(Alive.Last, centre, centre + 6);
        // Alive gives only the two ends, so the count is needed to rule out a gap between them.
        Assert.Equal(Alive.Last - Alive.First + 1, rows.Count(row => row.Instance is not null));
    }

    [Fact]
    public void RemovingAndAddingKeepTheRowsInViewAliveAndInLine()
    {
        Fill(100);
        area.CenterTheTargetColumn(50, 0.5f);
        Run(1);

        area.RemoveColumnByIndex(49, refreshLayout: true);
        // The test's own list keeps the removed row, so beyond 49 its indices run one ahead of the
        // area's: rows[51] is now column 50.
        Assert.Equal(0, rows[51].Instance!.WorldPosition.Y, 0.001f);

        area.AddColumnLast(new Row(area), refreshLayout: true);
        Run(1);
        Assert.Equal(0, rows[52].Instance!.WorldPosition.Y, 0.001f);
        // An index equal to Count lies past the last column and is refused.
        Assert.False(area.AddColumnAfter(area.Count, new Row(area), refreshLayout: true));
    }

    [Theory]
    [InlineData(5, RowHeight)]
    [InlineData(2, RowHeight)]
    [InlineData(3, 0)]
    public void AListThatFitsStaysAtTheTop(int count, float recycleWidth)
    {
        Fill(count, centred: count - 1, recycleWidth);

        Assert.Equal(1, area.CenterTheTargetColumn(count - 1, 0));
        // The centre index is 3 even with two rows, so it follows the viewport and can exceed the
        // number of rows.
        Assert.Equal((0, 3, (0, count - 1)), (area.scrollRect.Offset, area.GetViewportCenterIndex(), Alive));
    }

    void Fill(int count, int centred = 0, float recycleWidth = RowHeight)
    {
        UI.GetUIGroup(UIGroups.Popup)!.Node.Add(area.Node.Sized(800, 1000));
        (area.recycleWidth, area.currentIndex) = (recycleWidth, centred);
        rows.AddRange(Enumerable.Range(0, count).Select(_ => new Row(area)));
        rows.ForEach(row => area.AddColumnLast(row));
        // Initialising comes last, once the size, the starting index and the rows are in place.
        area.OnInit();
    }

    void Run(float seconds)
    {
        for (var frame = 0; frame < MathF.Round(seconds * Time.StepsPerSecond); frame++)
        {
            Frames();
            area.OnUpdate(Time.Delta, Time.Step);
        }
    }

    sealed class Row(ScrollArea area) : ScrollColumn("Row", RowHeight, area)
    {
        public override void Spawn(Action callback)
        {
            // Without this check a repeated call would add a second node and lose the reference to
            // the first, which Unspawn could then no longer destroy.
            if (Instance is not null)
                return;
            Instance = ScrollArea.content.Add(new Node());
            callback();
        }

        public override void Unspawn()
        {
            Instance?.Destroy();
            Instance = null;
        }

        public override void Release() => Unspawn();

        public override float Refresh() => 0;
    }
}
