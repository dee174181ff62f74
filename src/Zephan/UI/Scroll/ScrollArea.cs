namespace Zephan.UI;

/// <summary>
/// A vertical list of any length in which only the entries around the viewport have nodes. The owner adds the entries, calls
/// <see cref="OnInit"/>, and then <see cref="OnUpdate"/> in every frame.
/// </summary>
public sealed partial class ScrollArea : Component
{
    const float FollowSeconds = 0.2f;

    readonly List<ScrollColumn> scrollColumnList = [];
    bool isInit;

    public ScrollView scrollRect = null!;
    public Node viewport = null!, content = null!;

    /// <summary>The usual height of an entry, by which the window is found. At zero every entry keeps its node.</summary>
    public float recycleWidth;

    /// <summary>The entry that <see cref="OnInit"/> puts in the middle.</summary>
    public int currentIndex;

    /// <summary>How many entries keep their nodes beyond those that fill the viewport.</summary>
    public int columnCountDelta = 4;

    /// <summary>Added to the normalized position when an entry is centred.</summary>
    public float centerVerticalDelta;

    public event Action? OnSpawnAction, OnUnspawnAction;

    public float AreaPaddingTop { get; set; }
    public float AreaPaddingBottom { get; set; }
    public float ContentPaddingTop { get; set; }
    public float ContentPaddingBottom { get; set; }

    public int Count => scrollColumnList.Count;

    public IReadOnlyList<ScrollColumn> Columns => scrollColumnList;

    /// <param name="parent">What the area is fitted into; without one it stays where its layout put it.</param>
    public void OnInit(Node? parent = null)
    {
        if (parent is not null)
            AdjustScrollArea(parent);

        recycleWidth = MathF.Max(0, recycleWidth);
        LayOut();
        CenterTheTargetColumn(currentIndex, 0);
        RefreshMinMaxIndex();
        RefreshScrollColumnList();
        (scrollRect.Enabled, scrollRect.Interactable, isInit) = (true, true, true);
    }

    public void OnReset()
    {
        scrollRect.KillTweens();
        (isInit, scrollRect.Enabled, OnSpawnAction, OnUnspawnAction) = (false, false, null, null);
        scrollColumnList.ForEach(column => column.Unspawn());
        scrollColumnList.Clear();
    }

    public void OnRelease()
    {
        isInit = false;
        scrollColumnList.ForEach(column => column.Release());
        scrollColumnList.Clear();
    }

    public void AddColumnFirst(ScrollColumn column, bool refreshLayout = false)
    {
        scrollColumnList.Insert(0, column);
        if (refreshLayout)
            Relayout();
    }

    public void AddColumnLast(ScrollColumn column, bool refreshLayout = false) => InsertAndFollow(Count, column, refreshLayout);

    public bool AddColumnAfter(int index, ScrollColumn column, bool refreshLayout = false)
    {
        index = Math.Max(0, index);
        if (index >= Count)
            return false;

        InsertAndFollow(index + 1, column, refreshLayout);
        return true;
    }

    public bool RemoveColumnByIndex(int index, bool refreshLayout = false)
    {
        if (scrollColumnList.ElementAtOrDefault(index) is not { } column)
            return false;

        scrollColumnList.RemoveAt(index);
        column.Release();
        if (refreshLayout)
            Relayout();
        return true;
    }

    public bool RemoveColumnByID(string id, bool refreshLayout = false) =>
        RemoveColumnByIndex(scrollColumnList.FindIndex(column => column.Id == id), refreshLayout);

    public ScrollColumn? GetColumn(string name) => scrollColumnList.Find(column => column.ColumnName == name);

    public ScrollColumn[] GetColumns(string name) => [.. scrollColumnList.Where(column => column.ColumnName == name)];

    /// <summary>Shows every entry's data again, and returns the seconds of the longest animation.</summary>
    public float Refresh() => scrollColumnList.Aggregate(0f, (longest, column) => MathF.Max(longest, column.Refresh()));

    public bool CheckSpawnComplete() => scrollColumnList.TrueForAll(static column => column.CheckSpawnComplete());

    /// <summary>Fits the area between its paddings within the parent.</summary>
    public void AdjustScrollArea(Node parent)
    {
        if (parent.Height <= 0)
            return;

        Node.AnchorMin = new Vector2(0, AreaPaddingBottom / parent.Height);
        Node.AnchorMax = new Vector2(1, 1 - AreaPaddingTop / parent.Height);
    }

    public void SetColumnCountDelta(int count) => columnCountDelta = count;

    public void SetCenterDelta(float delta) => centerVerticalDelta = delta;

    public void OnSpawn() => OnSpawnAction?.Invoke();

    public void OnUnspawn() => OnUnspawnAction?.Invoke();

    protected override Node Build()
    {
        content = new Node("Content").Across(edge: 1, height: 0);
        viewport = new Node("Viewport").Having(scrollRect = new ScrollView(content)).Stretched();
        return Ui.Group(viewport).Stretched();
    }

    void InsertAndFollow(int index, ScrollColumn column, bool refreshLayout)
    {
        scrollColumnList.Insert(index, column);
        if (!refreshLayout)
            return;

        Relayout();
        AutoMoveScrollRect(index, column.Height, FollowSeconds);
    }
}
