namespace Zephan.Map;

/// <summary>Pages through the map's five areas, and wakes and resets the forms that come into view and leave it.</summary>
/// <param name="areaIncludeGroup">The groups that move with the pages, from back to front.</param>
public sealed partial class MapAreaManager(UIGroup[] areaIncludeGroup) : Component
{
    public const int ShopArea = 1, MainArea = 3, TeamArea = 4, SettingsArea = 5;

    /// <summary>From one area to the next, in widths of the screen's column.</summary>
    public const float Pitch = 1.02f;

    const float SettleStep = 0.025f, SnapDistance = 0.001f, MeasureDelay = 0.05f;

    /// <summary>Set by a feature that has taken the map over.</summary>
    public bool isLock;

    readonly HashSet<int> needReleaseAreaList = [];

    // The groups hang below one moving node, so that paging never fights their own slides.
    Node row = null!;

    // World units. The position is how far the row is from showing the main area.
    float currentAreaPos, areaWidth = 1;
    float counter, screenWidth;
    bool isInit;

    public static MapAreaManager? Instance { get; private set; }

    public MapAreaState Status { get; private set; }

    public int LastArea { get; private set; }

    /// <summary>The area that is shown, or that the map is on its way to.</summary>
    public int CurrentArea
    {
        get;
        set
        {
            if (!IsArea(value) || value == field)
                return;

            (LastArea, field) = (field, value);
            needReleaseAreaList.Add(LastArea);
            RefreshUIGroup();
        }
    } = MainArea;

    public void OnInit()
    {
        (screenWidth, isInit) = (Screen.Width, true);
        RefreshAreaWidth();
    }

    public void OnReset()
    {
        (isInit, pressTimer) = (false, 0);
        needReleaseAreaList.Clear();
    }

    /// <summary>Glides to an area, and takes the bottom bar's selection along.</summary>
    public void SetTargetArea(int areaIndex)
    {
        if (!IsArea(areaIndex))
            return;

        (CurrentArea, Status, counter) = (areaIndex, MapAreaState.Moving, 0);
        MapBottomSlider.Open?.ChangeActiveButton(areaIndex);
    }

    /// <summary>
    /// The areas lie a design width and a seam apart, as their groups are placed. Measured off the column, it would be the
    /// whole window's width when the map opens in the frame of a resize, before the safe area has fitted the column to the
    /// new width, and each page but the main one would rest out of sight.
    /// </summary>
    public void RefreshAreaWidth() => areaWidth = Screen.DesignSize.X * Pitch * Node.WorldScale.X;

    /// <summary>Starts the forms of the current area afresh.</summary>
    public void RefreshUIGroup()
    {
        foreach (var form in FormsOf(CurrentArea))
        {
            form.OnReset();
            form.OnInit();
        }
    }

    protected override Node Build()
    {
        var seams = Enumerable.Range(ShopArea, SettingsArea - ShopArea).Select(Seam);
        row = new Node("Row", [.. areaIncludeGroup.Select(group => group.Node), .. seams]).Stretched();
        return Ui.Group(row).Stretched().Clipping();
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed() => Instance = Instance == this ? null : Instance;

    protected override void OnFrame()
    {
        if (!isInit)
            return;

        if (Status == MapAreaState.Moving)
            AutoMoveMapArea();
        HandleInput();
        FadeVerticalLock();
        if (screenWidth == Screen.Width)
            return;

        screenWidth = Screen.Width;
        GameManager.Task.AddDelayTriggerTask(MeasureDelay, RefreshAreaWidth);
    }

    static bool IsArea(int number) => number is >= ShopArea and <= SettingsArea;

    // A golden post fills the gap between an area and the next.
    static Node Seam(int area) => Ui.Picture("map_seam").Stretched().Wide(Screen.DesignSize.X * (Pitch - 1))
        .At((area + 0.5f - MainArea) * Screen.DesignSize.X * Pitch, 0);

    float PlaceOf(int area) => areaWidth * (MainArea - area);

    UIForm[] FormsOf(int area) =>
        Array.Find(areaIncludeGroup, group => group.GroupName == UIGroups.Area(area))?.GetAllUIForms() ?? [];

    void MoveRowTo(float position) =>
        (currentAreaPos, row.AnchoredPosition) = (position, new Vector2(position / Node.WorldScale.X, 0));

    // Each frame covers a growing share of what is left of the way.
    void AutoMoveMapArea()
    {
        var target = PlaceOf(CurrentArea);
        counter = MathF.Abs(currentAreaPos - target) > SnapDistance ? counter + SettleStep : 1;
        MoveRowTo(counter < 1 ? float.Lerp(currentAreaPos, target, counter) : target);
        if (counter >= 1)
            OnAreaMoveFinished();
    }

    void OnAreaMoveFinished()
    {
        (counter, Status) = (0, MapAreaState.Static);
        AnnounceDrag(false);
        if (raisedClickCatcher)
            ClickCatcher.OnHide();
        raisedClickCatcher = false;
        if (needReleaseAreaList.Count == 0)
            return;

        foreach (var form in FormsOf(CurrentArea))
        {
            if (form.CheckInitComplete())
                form.OnRefocus();
            else
                form.InitUIFormComplete += (_, _) => form.OnRefocus();
        }

        needReleaseAreaList.Remove(CurrentArea);
        UIForm[] leftBehind = [.. needReleaseAreaList.SelectMany(FormsOf)];
        needReleaseAreaList.Clear();
        Array.ForEach(leftBehind, form => form.OnReset());
    }
}
