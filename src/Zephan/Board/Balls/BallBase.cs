using static Zephan.Core.Constant.GameConfig;

namespace Zephan.Board;

/// <summary>
/// The view of a ball, and the hooks through which the board tells its kind what is happening. Views are pooled: whatever
/// <see cref="OnInit"/> and play change, <see cref="OnReset"/> puts back. Routines on a view stop when it falls or is reset.
/// </summary>
public abstract partial class BallBase : Component
{
    public const int ColliderLayer = 8;

    /// <summary>How far below the top panel a ball's centre must be for all of it to show.</summary>
    const float UncoveredMargin = 49;

    /// <summary>The end balls of odd rows reach this far toward the wall, so that no shot slips through the gap.</summary>
    const float WallGap = 0.052f;

    /// <summary>No kind draws farther from its ball than the board is wide, nor does what hangs from a ball.</summary>
    internal const float DrawReach = 1.1f;

    /// <summary>Shot, falling or flying.</summary>
    public static readonly Sorting Airborne = new(SortLayer.Effect, 100);

    /// <summary>For a kind whose picture reaches over its neighbours.</summary>
    protected static readonly Sorting Protruding = new(SortLayer.Ball, 12);

    static readonly Sorting InLauncher = new(SortLayer.UI, 11);

    /// <summary>Both are set before <see cref="OnInit"/>.</summary>
    public BallData ballData = null!;

    public BallInfo ballInfo = null!;

    public Solid Colider { get; private set; } = null!;

    public string AssetName => ballData.AssetName;

    public BallType Type => ballData.Type;

    public virtual BallColor Color => ballData.Color;

    public virtual BallColor AnotherColor => ballData.AnotherColor;

    public virtual BallPower Power => ballData.Power;

    public Square? FilledSquare => ballInfo?.FilledSquare;

    public int Row => ballInfo?.row ?? 0;

    public int Col => ballInfo?.col ?? 0;

    public bool IsAvailable => ballInfo?.IsAvailable ?? false;

    protected static BallComponent Field => BallComponent.Instance;

    protected static LevelComponent Level => GameManager.Level;

    /// <summary>Holds the pictures, in canvas units around the ball's centre.</summary>
    protected Node Body { get; private set; } = null!;

    /// <summary>
    /// Where the view is drawn on the board. Its pictures keep their tree order there, and wherever it is lifted to.
    /// </summary>
    protected virtual Sorting RestingLayer => new(SortLayer.Ball, 10);

    /// <summary>The order of a kind whose lower rows must be drawn over higher ones.</summary>
    public static int OrderAt(int row, int col, int baseOrder) => baseOrder + row * 11 + col;

    /// <param name="ballStateIndex">What <see cref="GetBallStateData"/> gave before an undo; 0 for a fresh ball.</param>
    public virtual void OnInit(int ballStateIndex) { }

    public virtual void OnReset()
    {
        StopRoutines();
        hitAnimRoutine = null;
        Node.KillTweens();
        Body.KillTweens();
        Node.Scale = Body.Scale = Vector2.One;
        Node.Rotation = Body.Rotation = 0;
        Node.Alpha = 1;
        Node.Sorting = RestingLayer;
        (Colider.Enabled, Colider.Offset, Colider.Size) = (false, default, squareSize);
    }

    public virtual void OnShow()
    {
        SetNormalLayer();
        Node.Active = true;
    }

    public virtual void OnHide() => Node.Active = false;

    public virtual void OnFirstTurnBegin() { }

    public virtual void OnNewTurnBegin() { }

    public virtual void OnEnterGamePlayingState() { }

    /// <summary>Ends the ball. Its square is free by now, but <see cref="Row"/> and <see cref="Col"/> still name it.</summary>
    public virtual void OnBallDestroy(bool showEffect, bool forceDestroy, BallData? destroyByBall)
    {
        if (showEffect)
            ShowDestroyEffect(destroyByBall);
        Field.ReleaseBall(ballInfo);
    }

    /// <summary>
    /// A neighbour of colour <paramref name="ballColor"/> has popped, in a match of <paramref name="matchColor"/> if any.
    /// </summary>
    public virtual void OnAroundBallDestroy(BallColor matchColor, BallColor ballColor)
    {
        if (!ballInfo.isChanging)
            ballInfo.ActiveAttachment?.OnAroundBallDestroy();
    }

    /// <summary>Names the shot that is about to take this ball.</summary>
    public virtual void OnDestroyBy(BallInfo shot) { }

    /// <summary>A shot has stuck next to the ball.</summary>
    public virtual void OnHitted()
    {
        if (IsAvailable)
            ballInfo.ActiveAttachment?.OnHitted();
    }

    public virtual void OnMoveStart(BallMoveType ballMoveType)
    {
        if (ballMoveType == BallMoveType.Hit)
            StopHitAnim();
        ballInfo.curMoveType = ballMoveType;
        ballInfo.ActiveAttachment?.OnMoveStart(ballMoveType);
    }

    public virtual void OnMoveEnd(BallMoveType ballMoveType)
    {
        ballInfo.curMoveType = BallMoveType.None;
        FitCollider();
        ballInfo.ActiveAttachment?.OnMoveEnd(ballMoveType);
    }

    /// <summary>The ball is in the launcher, and the player aims it.</summary>
    public virtual void OnAim(Vector2 direction, Square? finalReachableSquare, Square? firstBallOnLineSquare) { }

    public virtual void OnCancelAim() { }

    public virtual void OnShoot() { }

    /// <summary>The aim line points at the ball.</summary>
    public virtual void OnAimed() => ballInfo.ActiveAttachment?.OnAimed();

    public virtual void OnCancelAimed() => ballInfo?.ActiveAttachment?.OnCancelAimed();

    public virtual void OnShootBallChange(BallInfo shootBall) { }

    public virtual void OnStartFall(bool isFly) { }

    public virtual void SetShootLayer() => Node.Sorting = InLauncher;

    public virtual void SetNormalLayer() => Node.Sorting = RestingLayer;

    public virtual void SetLayer(SortLayer layer, int sortOrder) => Node.Sorting = new(layer, sortOrder);

    public void SetLayer(Sorting sorting) => SetLayer(sorting.Layer, sorting.Order);

    /// <summary>The one number that an undo keeps of the kind's own state.</summary>
    public virtual int GetBallStateData() => 0;

    /// <summary>The balls that this one would take with it.</summary>
    public virtual List<BallInfo>? GetAffectedBallsOnActivated() => null;

    /// <summary>Lets the aim find the ball where it now rests.</summary>
    public void EnableCollider()
    {
        FitCollider();
        Colider.Enabled = true;
    }

    /// <summary>Whether the ball is on screen, below the top panel.</summary>
    /// <param name="coverInclude">A ball that the panel partly covers counts too.</param>
    public bool CheckIsVisible(bool coverInclude)
    {
        // A ball of the top row must not miss its turn because a shot has made it wobble.
        var place = ballInfo is { curMoveType: BallMoveType.Hit, FilledSquare: { } square } ? square.Position : Node.WorldPosition;
        var point = Camera.WorldToScreen(place);
        var top = Screen.Height - Field.topBorderY - (coverInclude ? 0 : UncoveredMargin);
        return point.X > 0 && point.X < Screen.Width && point.Y > 0 && point.Y < top;
    }

    /// <summary>How far from its ball the kind's own pictures draw, however they are squashed, knocked or grown.</summary>
    protected virtual float BodyReach => DrawReach;

    /// <summary>The kind's pictures, from back to front.</summary>
    protected abstract Node BuildBody();

    /// <summary>
    /// Promises how far the view draws, so that the rows that lie beyond that from the screen are not looked at: as far as
    /// its own pictures, or as far as any kind while something, such as an attachment, hangs from it beside them.
    /// </summary>
    public void FitReach() => Node.Reach = Node.Children.Count > 1 ? DrawReach : BodyReach;

    protected sealed override Node Build()
    {
        var node = new Node("", Ui.Art(Body = new Node("Body", BuildBody()))) { Reach = BodyReach };
        Colider = node.Attach(new Solid { Layer = ColliderLayer, Size = squareSize, Enabled = false });
        return node;
    }

    protected void ShowDestroyEffect(BallData? destroyByBall) =>
        Field.ShowDestroyEffect(
            ballData.DestroyEffectKey, ballData.DestroySoundKey, Node.WorldPosition, destroyByBall: destroyByBall);

    void FitCollider()
    {
        var side = Row % 2 != 1 ? 0 : Col == 0 ? -1 : Col == Level.MaxCols - 2 ? 1 : 0;
        Colider.Offset = new(side * WallGap / 2, 0);
        Colider.Size = squareSize + new Vector2(Math.Abs(side) * WallGap, 0);
    }
}
