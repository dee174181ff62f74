namespace Zephan.Map;

// From the pointer to a page: a press becomes a drag, or a vertical gesture that the map leaves to its lists.
public sealed partial class MapAreaManager
{
    // Screen units.
    const float DragHorizontalStartLimit = 10, DragVerticalStartLimit = 15;

    // World units that the map has moved.
    const float DragChangeAreaLimit = 0.15f, SlideChangeAreaLimit = 0.03f;
    const float DragSpeed = 0.5f, FlickSeconds = 0.25f, MoveDirectionFadeTime = 0.1f;

    DragMoveDirection dragMoveDirection;
    Vector2 startMousePos;
    float dragDeltaX, pressTimer, moveDirectionFadeTimer;
    bool isDragStart, raisedClickCatcher;

    bool IsHeld => Status is MapAreaState.Pressing or MapAreaState.Draging;

    bool TakesInput =>
        !isLock && GameManager.Procedure.CurrentProcedure is ProcedureMapPlaying && UIComponent.Instance.CurrentPopup is null;

    static GameFullScreenClickArea ClickCatcher => UIComponent.Instance.fullScreenClickArea;

    // A reward's panel and a stand-in are no popups, but they too lie over the map; so does the click catcher that a
    // presentation of rewards raises, though not the one that a drag of the map raises for itself.
    bool IsPointerOnOverlay => Pointer.HitTop(Pointer.Position) is { SortingInTree: { Layer: SortLayer.UI } sorting } hit
        && sorting.Order >= UIOrder.Popups.Order && (hit != ClickCatcher.Node || !raisedClickCatcher);

    void HandleInput()
    {
        if (Pointer.WentDown && TakesInput && !IsPointerOnOverlay)
            BeginPress();
        if (!IsHeld)
            return;

        // A popup or a lock that comes in the middle of a press ends it; else the click catcher would stay up for good.
        if (TakesInput)
            FollowPress(Pointer.Position);
        if (!TakesInput || !Pointer.IsDown)
            EndPress();
    }

    void BeginPress()
    {
        (Status, startMousePos, counter, pressTimer, dragDeltaX) = (MapAreaState.Pressing, Pointer.PressPosition, 0, 0, 0);
        if (dragMoveDirection == DragMoveDirection.Horizontal)
            dragMoveDirection = DragMoveDirection.None;
    }

    void FollowPress(Vector2 currentMousePos)
    {
        pressTimer += Time.Delta;
        if (dragMoveDirection != DragMoveDirection.Horizontal)
            FindDirection(Vector2.Abs(currentMousePos - startMousePos));
        if (dragMoveDirection != DragMoveDirection.Horizontal)
            return;

        Status = MapAreaState.Draging;
        AnnounceDrag(true);
        DragMoveMapArea(startMousePos, currentMousePos);
    }

    void FindDirection(Vector2 way)
    {
        if (way.Y > DragVerticalStartLimit)
            (dragMoveDirection, moveDirectionFadeTimer) = (DragMoveDirection.Vertical, 0);
        else if (way.X > DragHorizontalStartLimit && dragMoveDirection == DragMoveDirection.None)
            dragMoveDirection = DragMoveDirection.Horizontal;
    }

    void FadeVerticalLock()
    {
        if (dragMoveDirection != DragMoveDirection.Vertical)
            return;

        if (moveDirectionFadeTimer > MoveDirectionFadeTime)
            (dragMoveDirection, moveDirectionFadeTimer) = (DragMoveDirection.None, 0);
        else
            moveDirectionFadeTimer += Time.Delta;
    }

    void DragMoveMapArea(Vector2 start, Vector2 end)
    {
        ClickCatcher.OnShow();
        (raisedClickCatcher, startMousePos) = (true, end);
        var moveDelta = DragSpeed * (start.X - end.X) * Camera.WorldPerScreenUnit;
        if (MathF.Abs(currentAreaPos - moveDelta) > PlaceOf(ShopArea))
            return;

        dragDeltaX -= moveDelta;
        MoveRowTo(currentAreaPos - moveDelta);
        MapBottomSlider.Open?.AutoMoveSelectedImgae(moveDelta);
    }

    void EndPress()
    {
        if (dragMoveDirection == DragMoveDirection.Horizontal)
            dragMoveDirection = DragMoveDirection.None;
        Status = MapAreaState.Moving;
        if (dragDeltaX == 0)
            return;

        CheckCurrentArea();
        MapBottomSlider.Open?.ChangeActiveButton(CurrentArea);
    }

    void CheckCurrentArea()
    {
        if (MathF.Abs(dragDeltaX) > (pressTimer < FlickSeconds ? SlideChangeAreaLimit : DragChangeAreaLimit))
            CurrentArea -= MathF.Sign(dragDeltaX);
    }

    /// <summary>Tells the pages' lists to hold still, or that they may scroll again.</summary>
    void AnnounceDrag(bool isDragging)
    {
        if (isDragStart == isDragging)
            return;

        isDragStart = isDragging;
        GameManager.Event.FireNow(this, MapAreaStateChangeEventArgs.Create(Status));
    }
}
