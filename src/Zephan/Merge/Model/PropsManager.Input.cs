/*
 * Turns the pointer into selection, drags, drops and clicks on the board. PollInput runs each
 * frame and passes a press through OnInputDown, OnInput while held, and OnInputUp. They share the
 * pressed square, the grabbed prop and m_startDrag, which parts a drag from a click. ResetProp may
 * clear the grab in the middle of a drag, so the release checks it again.
 */
namespace Zephan.Merge;

partial class PropsManager
{
    /// <summary>Canvas units that a press must travel before it drags.</summary>
    const float dragMoveLimit = 50;

    bool m_startDrag;
    Vector2 m_StartInputPos;
    bool m_IsInputDown;
    MergeSquare? m_PressedSquare;

    /// <summary>The square under a point of the board's space, by the grid's own arithmetic.</summary>
    public MergeSquare? SquareAt(Vector2 local)
    {
        // Rows count downwards while Y grows upwards, hence the opposite signs: the point (138,
        // 138) lies one column right of the centre and one row above it.
        var (col, row) = (MathF.Round(local.X / MergeSquare.Size + MergeComponent.CenterCol),
            MathF.Round(MergeComponent.CenterRow - local.Y / MergeSquare.Size));
        return GameManager.Merge.GetSquare((int)row, (int)col);
    }

    /// <summary>The board takes the press only where nothing lies over it: no popup, no dark part of a guide.</summary>
    bool IsBoardUnderPointer() =>
        Pointer.HitTop(Pointer.Position) is { } hit && hit.GetAbove<MergeSquare>() is not null && hit.IsWithin(Board);

    MergeSquare? SquareUnderPointer() => SquareAt(Board.ToLocal(Camera.ScreenToWorld(Pointer.Position)));

    void PollInput()
    {
        if (Pointer.WentDown)
            OnInputDown();
        else if (Pointer.IsDown)
            OnInput();
        // Tested apart from the branches above, so a press and release within one frame still end
        // properly.
        if (Pointer.WentUp)
            OnInputUp();
    }

    void OnInputDown()
    {
        (m_IsInputDown, m_CurGrabProp, m_startDrag, m_PressedSquare) = (false, null, false, null);
        // The fields are reset before these checks, so a refused press leaves m_IsInputDown false,
        // and the hold and the release then do nothing with it.
        if (UIComponent.Instance.CurrentPopup is { } popup && popup.Name != MergeMainBoard.FormName)
            return;
        if (GameManager.Merge.CurMergeGuide is MergeGuideType.Guide4 or MergeGuideType.Guide5 or MergeGuideType.Guide6
            || !IsBoardUnderPointer())
            return;

        var square = SquareUnderPointer();
        if (GameManager.Merge.CurMergeGuide == MergeGuideType.Guide7 && square?.FilledProp?.PropId == GameManager.MergePlayerData.StorageBoxId)
            return;

        if (square?.FilledProp is { IsPetrified: false, MovementState: PropMovementState.Static } prop)
        {
            m_StartInputPos = Pointer.Position;
            // The setter moves the earlier selection into LastSelectedProp, which
            // MergeSquare.OnClick compares on release to tell a second tap from a first.
            SelectedProp = prop;
            m_CurGrabProp = prop;
            m_ShowMergeHintTimer = ShowMergeHintInterval;
        }

        (m_IsInputDown, m_PressedSquare) = (true, square);
    }

    void OnInput()
    {
        if (!m_IsInputDown)
            return;

        if (!m_startDrag)
        {
            // Travel of exactly 50 is still a click. A webbed prop can be selected but never
            // starts a drag.
            if (m_CurGrabProp is not { IsImmovable: false } grabbed || Vector2.Distance(Pointer.Position, m_StartInputPos) <= dragMoveLimit)
                return;

            m_startDrag = true;
            grabbed.OnDragStart();
            m_SelectedBox.Hide();
            m_ShowMergeHintTimer = ShowMergeHintInterval;
            return;
        }

        // Acts only when the prop under the pointer changes, so enter and exit calls stay paired;
        // off the squares the last hover stays.
        if (SquareUnderPointer() is not { } square || square.FilledProp == m_CurHoverProp)
            return;

        m_CurHoverProp?.OnHoverExit();
        m_CurHoverProp = null;
        if (square.FilledProp is { } under && under != m_CurGrabProp)
        {
            m_CurHoverProp = under;
            under.OnHoverEnter(m_CurGrabProp!);
        }
    }

    void OnInputUp()
    {
        var wasDrag = m_startDrag;
        if (m_startDrag && m_CurGrabProp is { } dragged)
        {
            var drop = SquareUnderPointer();
            // A drop on its own square counts as no target, the same null that ResetProp passes.
            if (drop == dragged.Square)
                drop = null;
            if (drop?.FilledProp is { } target)
                drop = target.OnPutOn(dragged);
            // If OnPutOn took the dragged prop off the board, ResetProp has already ended its drag
            // and cleared the grab, so it must not end twice.
            if (m_CurGrabProp == dragged)
                dragged.OnDragEnd(drop);
        }

        m_CurHoverProp?.OnHoverExit();
        var pressed = m_IsInputDown ? m_PressedSquare : null;
        (m_CurHoverProp, m_CurGrabProp, m_startDrag, m_IsInputDown, m_PressedSquare) = (null, null, false, false, null);

        // A press that became a drag gives no click; a press that stayed on its square is the square's click.
        if (!wasDrag && pressed is not null && pressed == SquareUnderPointer())
            pressed.OnClick();
    }
}
