namespace Zephan.Ranks;

/// <summary>
/// The rows of a ranked table in their list, as every table shows them: laid out still, sliding in from the right one
/// after another, and the own row pinned at the list's foot while its own place is scrolled out of sight. The list
/// scrolls only once its rows stand in their places.
/// </summary>
public sealed class RankList(ScrollArea scrollArea, Node pinned, Node? clip = null)
{
    const float OffScreenX = 1100, Overshoot = -20, SlideSeconds = 0.5f, SettleSeconds = 0.2f, NextRowAfter = 0.1f;

    ScrollColumn? ownColumn;
    bool hasOwn;
    Tween? slide;

    public ScrollArea ScrollArea => scrollArea;

    /// <summary>The rows are sliding in: taps on tabs and news of the table wait.</summary>
    public bool IsSliding { get; private set; }

    /// <summary>The list holds the own row.</summary>
    public bool HasOwn => hasOwn;

    /// <summary>Empties the list and stops its rows.</summary>
    public void Clear()
    {
        slide?.Kill();
        (slide, IsSliding, ownColumn, hasOwn) = (null, false, null, false);
        scrollArea.scrollRect.Scrolled -= ShowPinned;
        scrollArea.OnReset();
        pinned.Active = false;
    }

    /// <summary>Adds a row at the end; the own row is the one that the pinned copy stands for.</summary>
    public void Add(ScrollColumn column, bool isOwn = false)
    {
        scrollArea.AddColumnLast(column);
        if (isOwn)
            (hasOwn, ownColumn) = (true, column);
    }

    /// <summary>Lays the rows out from the top, still: the list does not scroll until they stand in place.</summary>
    public void LayOut(float rowHeight)
    {
        (scrollArea.recycleWidth, scrollArea.currentIndex) = (rowHeight, 0);
        scrollArea.OnInit();
        scrollArea.scrollRect.Interactable = false;
        pinned.Active = false;
    }

    /// <summary>The rows that have their nodes slide in one after another; then the list scrolls.</summary>
    /// <param name="played">How far the slide has played already, summed from the frames' steps since it was due.</param>
    public void SlideIn(object owner, float played = 0)
    {
        if (IsSliding)
            return;

        IsSliding = true;
        var rows = Rows().ToList();
        foreach (var row in rows)
            row.Position = row.Position with { X = OffScreenX };

        var sequence = new Sequence();
        foreach (var (i, row) in rows.Index())
        {
            sequence.Insert(i * NextRowAfter, new Sequence()
                .Append(row.MoveXTo(Overshoot, SlideSeconds).Eased(Ease.InCubic))
                .Append(row.MoveXTo(0, SettleSeconds).Eased(Ease.InOutCubic)));
        }

        // The slide ends with its last row: rows out of sight have no node and are not waited for.
        slide = sequence.Call(() =>
        {
            (IsSliding, slide) = (false, null);
            LetScroll();
        }).PlayedFor(played).For(owner);
    }

    /// <summary>Puts every row in its place at once, and lets the list scroll.</summary>
    public void Place()
    {
        foreach (var row in Rows())
            row.Position = row.Position with { X = 0 };
        LetScroll();
    }

    /// <summary>The own row is pinned at the foot while its own place in the list is out of sight.</summary>
    public void ShowPinned()
    {
        if (ownColumn?.Instance is not { } own)
        {
            pinned.Active = hasOwn;
        }
        else
        {
            var viewport = scrollArea.viewport;
            var (y, top, bottom) = (own.WorldPosition.Y, viewport.WorldPosition.Y + viewport.Height / 2, pinned.WorldPosition.Y);
            pinned.Active = !(bottom <= y && y <= top);
        }

        // The rows end above the pinned one, so that none lies half hidden behind it, out of reach of a tap.
        clip?.Stretched(new Insets(0, 0, 0, pinned.Active ? pinned.AnchoredPosition.Y + pinned.Size.Y : 0));
    }

    void LetScroll()
    {
        ShowPinned();
        scrollArea.scrollRect.Scrolled -= ShowPinned;
        scrollArea.scrollRect.Scrolled += ShowPinned;
        scrollArea.scrollRect.Interactable = true;
    }

    IEnumerable<Node> Rows() => scrollArea.Columns.Select(column => column.Instance).OfType<Node>();
}
