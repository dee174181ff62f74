namespace Zephan.Board;

/// <summary>A ball that a dove carries to a free square, by its own colour if it can, or else off the screen.</summary>
public sealed class FlyingBall(BallInfo ballInfo, float flySpeed = 1.4f) : FlyingObjectBase
{
    const float LandingReach = 0.01f;
    const float ExitX = 0.7f, ExitDip = -0.05f, ExitSeconds = 0.5f;

    readonly BallRef carried = ballInfo;
    Square? targetSquare;
    Tween? exit;

    /// <summary>The seconds that it still hovers before it sets off.</summary>
    public float StayTime { get; set; }

    /// <summary>Null once something else has ended the ball.</summary>
    BallInfo? Ball => carried.Ball is { isDestroyed: false, isRecycled: false } ball ? ball : null;

    // A reserved square has to be given up first.
    public override bool IsObjectAvailable() => Ball is not null || targetSquare is not null;

    public override bool ObjectFlyingProcess()
    {
        if (Ball is not { ball: { } view } ball)
        {
            Log.Warning("Flying Ball is destroyed");
            GiveUpTarget();
            return true;
        }

        // The flight lasts until the ball is counted: it may be the one that wins the level.
        if (exit is not null)
            return !exit.IsActive && End(showEffect: false);

        if (StayTime > 0)
            StayTime -= Time.Delta;
        else if (!GameManager.Scene.IsMainCameraMove)
            return Fly(ball, view);
        return false;
    }

    public override void Release() => End(showEffect: true);

    static bool HasBallBeside(Square square)
    {
        foreach (var place in GameManager.Level.Grid.Around(square))
        {
            if (place?.Busy is { IsAvailable: true })
                return true;
        }
        return false;
    }

    bool Fly(BallInfo ball, BallBase view)
    {
        var node = view.Node;
        targetSquare ??= GameManager.Level.GetSameColorBallsSurroudingCanOccupySquare(view.Color);
        if (targetSquare is not { } square)
        {
            exit = node.JumpTo(node.Position with { X = node.Position.X > 0 ? ExitX : -ExitX }, ExitDip, 1, ExitSeconds);
            return false;
        }

        square.IsReserved = true;
        node.WorldPosition =
            ball.IsVisible ? Maths.Approach(node.WorldPosition, square.Position, flySpeed * Time.Delta) : square.Position;
        if (Vector2.Distance(node.WorldPosition, square.Position) > LandingReach)
            return false;

        node.WorldPosition = square.Position;
        GiveUpTarget();
        if (square.Busy is not null || !HasBallBeside(square))
            return false;

        ball.Occupy(square);
        ball.isFall = false;
        view.EnableCollider();
        view.SetNormalLayer();
        view.OnMoveEnd(BallMoveType.Fly);
        return true;
    }

    void GiveUpTarget()
    {
        targetSquare?.IsReserved = false;
        targetSquare = null;
    }

    bool End(bool showEffect)
    {
        if (Ball is { } ball && BallComponent.Instance.CountOut(ball))
            ball.Destroy(showEffect, forceDestroy: true);
        return true;
    }
}
