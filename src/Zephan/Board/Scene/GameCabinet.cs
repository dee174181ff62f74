namespace Zephan.Board;

/// <summary>The board's part of the level scene: its walls and ceiling, and the parents of its balls and effects.</summary>
public sealed class GameCabinet : Component
{
    public const int BorderLayer = 9;
    public const string LeftColider = "LeftColider", RightColider = "RightColider", TopColider = "TopColider";

    /// <summary>
    /// Where the centre of a shot turns: just outside the outermost squares, with the ball's rim at the screen's edge.
    /// </summary>
    const float WallX = 0.52f;

    /// <summary>More than any level is high.</summary>
    const float WallLength = 200;

    /// <summary>The anchor that the grid hangs from.</summary>
    public Node top = null!;

    /// <summary>The bough over the top row. Its first child gives way to the ornament of a fairy level.</summary>
    public Node wave = null!;

    /// <summary>The parent of the effects that stay with the board when the camera moves.</summary>
    public Node moveByEffects = null!;

    public Node? fleeModeTop;
    public SightingLine sightingLine = null!;
    public Graphic blackBg = null!;

    Node borderLine = null!;

    public static GameCabinet Instance { get; private set; } = null!;

    public Node ballsRoot = null!;

    /// <summary>Its x is where shots bounce on the left; the right wall mirrors it.</summary>
    public Node leftBorder = null!;

    public float TopY => top.WorldPosition.Y;

    internal Node Backstage { get; private set; } = null!;

    public void ShowFleeModeTop()
    {
        wave.Children[0].Active = false;
        if (fleeModeTop is null)
            GameUtility.InstantiateAsync("FleeModeTop", wave, ornament => fleeModeTop = ornament);
    }

    /// <summary>Puts the plain bough back, in place of a fairy level's ornament.</summary>
    public void ShowPlainTop()
    {
        wave.Children[0].Active = true;
        GameUtility.UnloadInstance(fleeModeTop);
        fleeModeTop = null;
    }

    /// <summary>Has the bough over the board, a large picture, drawn in advance, so that a level's first frame need not.</summary>
    public static void Prefetch() => Assets.Picture("board_bough");

    protected override Node Build()
    {
        var ceilingY = -HexGrid.TopGap + Constant.GameConfig.squareSize.Y / 2;
        var dark = Ui.Block(Color.Hex(0x170f30));
        blackBg = dark.Require<Graphic>();
        return Ui.Group(
            Ui.Canvas("BlackBg", new(SortLayer.Default, -300), dark),
            Ui.Canvas("BorderLine", new(SortLayer.Default, -50), Rail(-1), Rail(1)).As(out borderLine),
            leftBorder = Border(LeftColider, new(1, WallLength), -Vector2.UnitX).At(-WallX, 0),
            Border(RightColider, new(1, WallLength), Vector2.UnitX).At(WallX, 0),
            new Node("Top", Border(TopColider, new(2 * WallX, 1), Vector2.UnitY).At(0, ceilingY)).At(0, 1).As(out top),
            new Node("Wave", Ui.Art(Ui.Picture("board_bough").At(0, -72))).At(0, 1).As(out wave),
            ballsRoot = new Node("Balls") { IgnoresPointer = true },
            Ui.View(out sightingLine),
            new Node("MoveByEffects").Sorted(SortLayer.Effect, 10).As(out moveByEffects),
            Backstage = new Node("Backstage").Hidden(),
            Create<BallComponent>(),
            Create<DragonFlyManager>(),
            Create<GameEffectsManager>(),
            Create<GameComboManager>());
    }

    protected override void OnCreated()
    {
        Instance = this;
        Screen.Resized += FitBorderLine;
        FitBorderLine();
    }

    protected override void OnDestroyed() => Screen.Resized -= FitBorderLine;

    /// <summary>A solid whose face is at its node, and whose bulk lies outward from there.</summary>
    static Node Border(string name, Vector2 size, Vector2 outward) =>
        new Node(name).Having(new Solid { Layer = BorderLayer, Size = size, Offset = outward * size / 2 });

    static Node Rail(int side) => Ui.Picture("board_wall").High(2 * Screen.Height).At(side * (Screen.DesignSize.X / 2 + 10), 0);

    // On a wider screen, the edges no longer show where shots bounce.
    void FitBorderLine() => borderLine.Active = Screen.Width > Screen.DesignSize.X;
}
