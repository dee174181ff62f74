/*
 * Moves the view between rest, drag, glide and bounce. Drags and glides advance a share of the
 * remaining way in OnFrame, while a bounce runs on tweens that OnBounceStart sets up. Each motion
 * raises the view to the moving layer, and its end brings it back to the rest layer. Endings go
 * through the MovementState property, which tells the model, whereas starts write the field
 * directly.
 */
namespace Zephan.Merge;

partial class Prop
{
    /// <summary>Of the way left, the share that a frame covers while dragged, and while gliding.</summary>
    const float DragFollow = 0.4f, GlideFollow = 0.2f, Arrived = 2;

    const float JumpSeconds = 0.5f, SideSeconds = 0.5f, UpDownSeconds = 0.3f, SettleDelay = 0.35f;

    // The jump aims a touch past the square, so that it lands with a little skid.
    const float Nudge = 2, LowJump = 10, HighJump = 30;

    Vector2 SquarePosition => m_PropLogic?.Square?.Position ?? Node.Position;

    protected override void OnFrame()
    {
        if (m_ShowAnimTime > 0)
            m_ShowAnimTime -= Time.Delta;
        if (m_PropLogic is null)
            return;

        if (m_MovementState == PropMovementState.Draging && PropsManager.Instance is { } manager)
        {
            // The finger is converted to board space, the space of Node.Position. From 100 away
            // the view covers 40, then 24 of the remaining 60, so it trails the finger a little.
            var finger = manager.Board.ToLocal(Camera.ScreenToWorld(Pointer.Position));
            Node.Position += (finger - Node.Position) * DragFollow;
        }
        else if (m_MovementState == PropMovementState.Moveing)
        {
            if (m_PropLogic.Square is { } square)
            {
                var left = square.Position - Node.Position;
                // A share of the rest never quite reaches zero: 100 shrinks to 80, then 64. Under
                // 2 the view snaps onto the square. A model that lost its square ends the glide
                // where it is.
                if (left.Length() >= Arrived)
                {
                    Node.Position += left * GlideFollow;
                    return;
                }

                Node.Position = square.Position;
            }

            // Set before OnMoveEnd, so the model hears of the rest while the view is still on the
            // moving layer.
            MovementState = PropMovementState.Static;
            OnMoveEnd();
        }
    }

    /// <summary>Static places the view on its square without changing the state; the others start their motion.</summary>
    public void SetMovementState(PropMovementState movementState)
    {
        switch (movementState)
        {
            case PropMovementState.Static:
                Node.Position = SquarePosition;
                break;
            case PropMovementState.Moveing:
                m_MovementState = PropMovementState.Moveing;
                OnMoveStart();
                break;
            case PropMovementState.Bouncing:
                m_MovementState = PropMovementState.Bouncing;
                OnBounceStart();
                break;
        }
    }

    public virtual void OnDragStart()
    {
        ClearAnim();
        Node.Scale = Vector2.One;
        m_MovementState = PropMovementState.Draging;
        SetLayer(MovingOrder);
    }

    /// <summary>The model has taken its new square, if any; the view glides there and the board saves.</summary>
    public virtual void OnDragEnd()
    {
        if (m_PropLogic?.Square is not null)
        {
            m_MovementState = PropMovementState.Moveing;
            OnMoveStart();
        }
        else
        {
            MovementState = PropMovementState.Static;
        }

        GameManager.Merge.SavePropDistributedMap(false);
        GameManager.Event.Fire(this, ChessboardLayoutChangeEventArgs.Create());
    }

    public virtual void OnMoveStart()
    {
        Node.KillTweens();
        SetLayer(MovingOrder);
    }

    public virtual void OnMoveEnd()
    {
        SetLayer(RestOrder);
        if (m_PropLogic is { IsSelected: true })
            PropsManager.Instance?.ShowSelectedBox(Node.Position);
    }

    public virtual void OnBounceStart()
    {
        SetLayer(MovingOrder);
        var (from, to) = (Node.Position, SquarePosition);
        var isSideways = MathF.Abs(to.X - from.X) > 0;
        // Going right from x 0 to 100, the jump aims at 98 and the settling moves cover the last
        // 2; a straight up or down jump gets no nudge.
        var nudge = new Vector2(to.X < from.X ? Nudge : to.X > from.X ? -Nudge : 0, isSideways ? Nudge / 2 : 0);
        var seconds = isSideways ? SideSeconds : UpDownSeconds;
        // Must come before the new tweens, since it may kill those on the node.
        ClearAnim();

        Node.JumpTo(to + nudge, to.Y < from.Y ? HighJump : LowJump, 1, JumpSeconds).Eased(Ease.Linear).For(Node).Then(() =>
        {
            MovementState = PropMovementState.Static;
            OnBounceEnd();
        });
        // Settling starts at 0.35 seconds, before the jump ends at 0.5. The view therefore already
        // counts as static while it settles, until 0.85 after a sideways jump or 0.65 after a
        // vertical one.
        Node.MoveXTo(to.X, seconds).Eased(Ease.Linear).Delayed(SettleDelay).For(Node);
        Node.MoveYTo(to.Y, seconds).Eased(Ease.OutBounce).Delayed(SettleDelay).For(Node).Then(() => Node.Position = SquarePosition);
    }

    public virtual void OnBounceEnd()
    {
        SetLayer(RestOrder);
        if (m_PropLogic is not { } model)
            return;
        if (model.IsSelected)
            PropsManager.Instance?.ShowSelectedBox(Node.Position);
        model.ShowPropGenerateEffect();
        MergeGuide.Current?.OnPropLanded(model);
    }

    /// <summary>Where a prop dropped here must go: this square after a merge or after this prop steps aside, else none.</summary>
    public virtual MergeSquare? OnPutOn(PropLogic prop)
    {
        if (m_MovementState != PropMovementState.Static || m_PropLogic is not { IsPetrified: false, Square: { } square } model)
            return null;
        // Merging is tried before the immovable check, so a prop that cannot step aside can still
        // be merged with.
        if (model.TryMergeProp(prop))
            return square;
        if (model.IsImmovable || GameManager.Merge.GetNearestEmptySquare(square, true) is not { } free)
            return null;

        // Moves this prop's model off first, which leaves the square for the caller to give to the
        // dropped prop.
        model.SetNewSqaure(free, PropMovementState.Moveing);
        return square;
    }

    public virtual void OnHoverEnter(PropLogic hoverProp)
    {
        // The last prop of a route has nothing to become, so two of them show no glow; nor does a
        // prop hovering over itself.
        if (hoverProp != m_PropLogic && hoverProp.PropId == m_PropLogic?.PropId
            && GameManager.Merge.GetMergeRouteList(hoverProp.PropId) is { } route && route[^1] != hoverProp.PropId)
            ShowPropCanMergeEffect();
    }

    public virtual void OnHoverExit() => RecyclePropCanMergeEffect();
}
