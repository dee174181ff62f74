/*
 * Guides the player's first bounce shot by moving a hand between two points and drawing the aim
 * line through it each frame. OnInit computes the points from the board, OnShow switches guiding
 * on, and OnUpdate moves the hand until a press on the board hides the form. Presses count only
 * after ShowTip's short delay has set isReady. The aimer's isGuiding flag is raised on show and
 * lowered again in OnReset.
 */
namespace Zephan.LevelUI;

/// <summary>Teaches the bounce: the aim line swings off the right wall onto the board, until the player presses the board.</summary>
public sealed class BounceGuideMenuManager : LauncherGuide
{
    public const string FormName = "BounceGuideMenu";

    const float ReadySeconds = 0.2f, Reach = 0.01f, MoveSpeed = 1.6f;

    Graphic blackBg = null!;
    bool isReady, isGuiding;

    public override string Name => FormName;

    public Vector2 GuideStartPos { get; set; }

    public Vector2 GuideEndPos { get; set; }

    public Vector2 CurrentGuidePos { get; set; }

    /// <summary>The world x of the screen's right edge.</summary>
    static float Wall => Camera.ViewportToWorld(new Vector2(1, 0.5f)).X;

    /// <summary>The slope of an aim from the launcher that reaches that square off the right wall.</summary>
    public static float GetShootPosToDestinationDegree(Square square)
    {
        // The rise divided by the whole sideways path: out to the wall, then back to the square,
        // with the launcher taken as standing at x 0. With the wall at 2 and a square at x 1, 6
        // higher, the path is 2 + 1 = 3, and the code gives 6 / 1.5 / 2 = 2.
        var (wall, from) = (Wall, Launcher?.firstBallSquare?.Position ?? default);
        return MathF.Abs(square.Position.Y - from.Y) / ((wall - MathF.Abs(square.Position.X)) / wall + 1) / wall;
    }

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        if (isInit)
            return;
        isInit = true;
        blackBg.Node.CatchesPointer = false;
        SetText("Guide.Aim to Bounce");
        tip.SetOkButton(false);
        ShowTip();
        if (Launcher?.firstBallSquare is not { } first)
            return;

        var wall = Wall;
        var level = GameManager.Level;
        // The hand's place is halfway to the wall on that aim: for a wall at 2 and a slope of 2, x
        // is 1 and y is 2 above the first ball. Rows past the end of the board are brought back to
        // its last row.
        Vector2 Point(int row, int col) => new(wall / 2,
            first.Position.Y + GetShootPosToDestinationDegree(level.GetSquare(Math.Min(row, level.MaxRows - 1), col)) * wall / 2);
        (GuideStartPos, GuideEndPos) = (Point(19, 7), Point(27, 9));
        CurrentGuidePos = hand.WorldPosition = GuideStartPos;
    }

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        base.OnShow(showSuccessAction, userData);
        ShowBlackBg();
        isGuiding = true;
        Launcher?.ballAimer.isGuiding = true;
    }

    public override void OnCover()
    {
        base.OnCover();
        // Only the form's own flag drops here, so the hand rests while covered; the aimer's flag
        // is left alone until OnReset.
        isGuiding = false;
    }

    public override void OnReveal()
    {
        base.OnReveal();
        isGuiding = true;
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (!isReady || Launcher is not { } launcher)
            return;
        if (IsPressOnBoard())
        {
            OnButtonClick();
            return;
        }
        if (!isGuiding)
            return;

        // Each frame covers a share of the distance left, 8% for a frame of 0.05 s, so the hand
        // slows as it nears the end. It would only creep closer, hence the small Reach that counts
        // as arrival and swaps the ends.
        var t = Math.Clamp(MoveSpeed * elapseSeconds, 0, 1);
        CurrentGuidePos += (GuideEndPos - CurrentGuidePos) * t;
        hand.WorldPosition = CurrentGuidePos;
        if (Vector2.Distance(CurrentGuidePos, GuideEndPos) <= Reach)
            (GuideStartPos, GuideEndPos) = (GuideEndPos, GuideStartPos);
        launcher.ballAimer.ShowAimingLine(CurrentGuidePos, elapseSeconds);
    }

    public override void OnReset()
    {
        // Has to run before the base reset, which clears isInit.
        if (isGuiding || isInit)
            Launcher?.ballAimer.isGuiding = false;
        (isReady, isGuiding) = (false, false);
        blackBg.Node.CatchesPointer = false;
        base.OnReset();
    }

    public void ShowBlackBg() => (blackBg.Tint, blackBg.Node.Active) = (Color.White.WithAlpha(0), true);

    public override void ShowTip()
    {
        tip.OnShow();
        Tween.After(ReadySeconds, () =>
        {
            isReady = true;
            blackBg.Node.CatchesPointer = false;
        }).For(tip);
    }

    protected override Node Build() => Kit.Form(
        Ui.Block(Color.White).Stretched().Where<Graphic>(block => blackBg = block),
        Tip(out tip, "").At(0, -260),
        new Node("Hand", Hand()).As(out hand));
}
