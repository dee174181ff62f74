using static Zephan.Map.DecorationScreens;

namespace Zephan.Map;

/// <summary>
/// The scene of one area. The current one lies behind the map and is built there; with the user data true, an area is
/// opened over the list of areas to be viewed and restyled.
/// </summary>
public sealed partial class DecorationArea(int areaId) : AppFramework.Runtime.UIForm
{
    /// <summary>The data node that makes the next area start bare, so that it can be replayed.</summary>
    public const string StartsBare = "DecorationUseViewMode";

    const float BrushDelay = 0.1f;

    DecorationObject[] decorationObjects = null!;
    Vector2?[] brushPositions = null!;
    Routine? brushTask;
    bool isInViewMode;

    // The form's own copy: previews change it, and only a confirmation saves it.
    DecorationData decorationData = null!;

    public override string Name { get; } = DecorationDataManager.AreaResourceName(areaId);

    static DecorationDataManager Model => DecorationDataManager.Instance;

    public override void OnInit(object? userData)
    {
        isInViewMode = userData is true;
        InitArea();
        base.OnInit(userData);
    }

    public override void OnShow(object? userData)
    {
        Node.Active = true;
        base.OnShow(userData);
    }

    /// <param name="userData">True keeps it in sight, for a form that is taken straight back.</param>
    public override void OnHide(object? userData)
    {
        if (userData is not true)
            Node.Active = false;
        StopRoutines();
        base.OnHide(userData);
    }

    public override void OnReset()
    {
        StopRoutines();
        base.OnReset();
    }

    public override void OnRelease()
    {
        OnReset();
        Array.ForEach(decorationObjects, item => item.OnRelease());
        base.OnRelease();
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (Input.BackPressed && Node.Active && !IsUnderPopup)
            StepBack();
    }

    public override bool CheckInitComplete() => Array.TrueForAll(decorationObjects, static item => item.CheckInitComplete());

    /// <summary>Reloads the record and shows it.</summary>
    public void InitArea()
    {
        DataReset();
        var startsBare = GameManager.DataNode.GetData(StartsBare, false);
        foreach (var (position, item) in decorationObjects.Index())
            item.OnInit(startsBare ? DecorationData.Bare : TypeAt(position));
        GameManager.DataNode.SetData(StartsBare, false);

        InitDecorationObjects(isFirst: true, canClick: true);
        DisableDecoration();
    }

    /// <summary>Drops the edits that are not saved.</summary>
    public void DataReset() => decorationData = Model.TargetAreaDecorationData(areaId);

    /// <summary>Lets the player zoom and, with <paramref name="canClick"/>, tap what is built.</summary>
    public void InitDecorationObjects(bool isFirst, bool canClick)
    {
        if (isInViewMode && !isFirst)
            brushTask = After(Wait.Seconds(BrushDelay), ShowBrushes);

        canActiveScale = true;
        foreach (var (position, item) in decorationObjects.Index())
        {
            item.clickArea.InitClick(() => OnObjectTapped(position));
            if (canClick)
                item.SetClickAble(decorationData.IsDecorated(position));
        }

        if (isInViewMode)
            return;

        Open<DecorationBottomPanel>(UIGroups.Bottom)?.CheckAndRefreshBrushNum();
        EntryButton?.CheckAndRefreshBrushNum();
        EntryButton?.InitializeBtn();
    }

    public void DisableDecoration()
    {
        (canActiveScale, wheelTarget) = (false, null);
        brushTask?.Stop();
        Array.ForEach(decorationObjects, item => item.SetClickAble(false));
    }

    /// <summary>The world position of each object that can be restyled, in one array that follows the view.</summary>
    public Vector2?[] GetAllDecorationBrushesPosition()
    {
        for (var position = 0; position < brushPositions.Length; position++)
        {
            var anchor = decorationData.IsDecorated(position) ? decorationObjects[position].decorationBrushPosRef : null;
            brushPositions[position] = anchor?.WorldPosition;
        }

        return brushPositions;
    }

    protected override Node Build()
    {
        var layout = DecorationLayout.Of(areaId);
        sides = DecorationArt.Sides(areaId);
        decorationObjects = [.. layout.Objects.Select(item => Create(new DecorationObject(item)))];
        brushPositions = new Vector2?[decorationObjects.Length];

        var clickAreas = decorationObjects.Select(item => item.clickArea.Node)
            .OrderByDescending(node => node.Width * node.Height);
        return Ui.Group(
                DecorationArt.Backdrop(areaId).Blocking(),
                Create(new DriftingClouds(Color.TryParse(layout.CloudTint, out var tint) ? tint : Color.White)),
                new Node("Objects", [.. layout.BackToFront().Select(item => decorationObjects[item.PositionId - 1].Node)]),
                new Node("ClickAreas", [.. clickAreas]))
            .Sized(DecorationArt.SceneSize.X, DecorationArt.SceneSize.Y);
    }

    // The markers live among the popups, but they are a part of the area.
    static bool IsUnderPopup => Group(UIGroups.Popup)?.CurrentUIForm is not (null or DecorationBrushes);

    int TypeAt(int position) => decorationData.GetTargetDecorationType(position);

    bool CanChange(int position) => DecorationDataManager.ItemsOf(areaId)[position].CanChange != 0;

    void ShowBrushes()
    {
        var positions = GetAllDecorationBrushesPosition();
        UIComponent.Instance.ShowUIForm(nameof(DecorationBrushes), UIGroups.Popup, userData: positions);
    }

    void StepBack()
    {
        // The area behind the map leaves the key to one that is being viewed, or both would answer it.
        UIForm? panel = isInViewMode
            ? Shown(Open<DecorationViewBottom>(ViewGroup))
            : Shown(Open<DecorationBottomPanel>(UIGroups.Bottom));
        (panel ?? ChoosePanel(isInViewMode))?.OnClose();

        static SlidingPanel? Shown(SlidingPanel? panel) => panel is { IsHide: false } ? panel : null;
    }
}
