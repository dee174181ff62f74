namespace Zephan.UI;

// Where the entries lie, which of them have nodes, and scrolling to one. Distances run down from the top of the content.
public sealed partial class ScrollArea
{
    // The window: the entries from the one index to the other have nodes.
    int minIndex, maxIndex;

    // How far the list was scrolled when the window last moved. It moves in whole steps.
    float windowOffset;

    /// <summary>How far the list can be scrolled; zero when it fits.</summary>
    float Travel => scrollRect.MaxOffset;

    float Offset => scrollRect.Offset;

    /// <summary>1 at the top, 0 at the bottom.</summary>
    float NormalizedPosition
    {
        get => 1 - scrollRect.Fraction;
        set => scrollRect.Fraction = 1 - value;
    }

    int MinColumnCount => (int)MathF.Ceiling(viewport.Height / recycleWidth);
    int MaxColumnCount => MinColumnCount + columnCountDelta;

    public void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        var scrolled = Offset - windowOffset;
        if (!isInit || recycleWidth <= 0 || MathF.Abs(scrolled) < recycleWidth)
            return;

        windowOffset += recycleWidth * MathF.Round(scrolled / recycleWidth);
        CentreWindowOnViewport();
        RefreshScrollColumnList();
    }

    /// <summary>An entry's middle under the content; but the top line for the first, and the bottom line past the last.</summary>
    public Vector2 GetColumnLocalPosition(int index) => new(0,
        index <= 0 ? -ContentPaddingTop
        : index >= Count ? ContentPaddingBottom - content.Height
        : -MiddleOf(index));

    /// <summary>One more than the index of the entry in the middle of the viewport.</summary>
    public int GetViewportCenterIndex()
    {
        var middle = Offset + viewport.Height / 2 - ContentPaddingTop;
        if (recycleWidth > 0)
            return (int)MathF.Round(middle / recycleWidth + 0.5f);

        var index = 0;
        while (index < Count && middle >= 0)
            middle -= scrollColumnList[index++].Height;
        return index;
    }

    /// <summary>Scrolls an entry to the middle, and returns the normalized position aimed at.</summary>
    public float CenterTheTargetColumn(int targetIndex, float duration, Ease ease = Ease.OutQuad)
    {
        var offset = ContentPaddingTop + (targetIndex + 0.5f) * recycleWidth - viewport.Height / 2;
        var target = Travel > 0 ? Math.Clamp(1 - offset / Travel + centerVerticalDelta, 0, 1) : 1;
        ScrollTo(target, duration, ease);
        return target;
    }

    /// <summary>Follows an entry that was added below the middle.</summary>
    public void AutoMoveScrollRect(int index, float columnHeight, float duration)
    {
        if (Travel > 0 && NormalizedPosition > 0 && GetViewportCenterIndex() < index)
            ScrollTo(NormalizedPosition - columnHeight / Travel, duration, Ease.OutQuad);
    }

    void ScrollTo(float target, float duration, Ease ease)
    {
        scrollRect.KillTweens(complete: true);
        scrollRect.StopMoving();
        if (duration <= 0)
        {
            NormalizedPosition = target;
            return;
        }

        scrollRect.Interactable = false;
        Tween.Value(NormalizedPosition, target, duration, value => NormalizedPosition = value)
            .Eased(ease)
            .For(scrollRect)
            .Then(() => scrollRect.Interactable = true);
    }

    float MiddleOf(int index)
    {
        var top = ContentPaddingTop;
        for (var i = 0; i < index; i++)
            top += scrollColumnList[i].Height;
        return top + scrollColumnList[index].Height / 2;
    }

    void LayOut()
    {
        content.Height = ContentPaddingTop + scrollColumnList.Sum(column => column.Height) + ContentPaddingBottom;
        scrollRect.Offset = Math.Clamp(Offset, 0, Travel);
    }

    void Relayout()
    {
        LayOut();
        windowOffset = Offset;
        if (isInit && recycleWidth > 0)
            CentreWindowOnViewport();
        else
            RefreshMinMaxIndex();

        RefreshScrollColumnList();
        foreach (var column in scrollColumnList)
            Place(column);
    }

    void RefreshMinMaxIndex()
    {
        windowOffset = Offset;
        if (recycleWidth <= 0)
        {
            (minIndex, maxIndex) = (0, Count - 1);
            return;
        }

        var (halfView, reach) = (MinColumnCount / 2, MinColumnCount + columnCountDelta / 2);
        (minIndex, maxIndex) =
            currentIndex <= halfView ? (0, reach)
            : currentIndex + halfView >= Count ? (Count - reach, Count - 1)
            : (currentIndex - MaxColumnCount / 2, currentIndex + MaxColumnCount / 2);
    }

    void CentreWindowOnViewport()
    {
        var middle = GetViewportCenterIndex() - 1;
        (minIndex, maxIndex) = (middle - MaxColumnCount / 2, middle + MaxColumnCount / 2);
    }

    void RefreshScrollColumnList()
    {
        for (var i = 0; i < Count; i++)
        {
            if (i >= minIndex && i <= maxIndex)
            {
                Spawn(scrollColumnList[i]);
                continue;
            }

            scrollColumnList[i].Unspawn();
            OnUnspawn();
        }
    }

    void Spawn(ScrollColumn column) => column.Spawn(() =>
    {
        Place(column);
        column.Instance?.Active = true;
        OnSpawn();
    });

    // Anchored to the top, a node keeps its place when the content grows.
    void Place(ScrollColumn column)
    {
        if (column.Instance is not { } node || scrollColumnList.IndexOf(column) is not (>= 0 and var index))
            return;

        (node.AnchorMin, node.AnchorMax) = (node.AnchorMin with { Y = 1 }, node.AnchorMax with { Y = 1 });
        node.Position = new Vector2(0, -MiddleOf(index));
    }
}
