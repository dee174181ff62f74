/*
 * Plays the glove's punch through one row. The base class's OnShoot calls Begin, which takes the
 * launcher's first square on the aim line and starts the routine there. The routine moves the prop
 * to the row, mirrors it for the right side, winds up, hands the row's balls to the field and ends
 * with Finish. OnReset puts back whatever a routine cut short may have left changed, the faded top
 * panel included.
 */
namespace Zephan.Board;

/// <summary>The glove on its spring, which punches through the row that it is aimed at from the nearer side.</summary>
public sealed class GlovePropBall : SkillPropBall
{
    /// <summary>
    /// The routine waits for these in this order, 0.1 + 0.2 + 0.05 + 0.65, so a punch holds the
    /// turn for about one second.
    /// </summary>
    const float WindUpSeconds = 0.1f, SweepSeconds = 0.2f, ImpactSeconds = 0.05f, RetreatSeconds = 0.65f;
    /// <summary>
    /// Delay added for each square of distance, so that the balls pop in step with the moving
    /// glove.
    /// </summary>
    const float SecondsPerSquare = 0.016f;
    /// <summary>
    /// Columns 0 to 5 are punched from the left, column 6 and beyond from the right.
    /// </summary>
    const int FirstRightCol = 6;

    /// <summary>The top panel fades for a row this near to the top of the screen.</summary>
    const float UnderPanel = 127, FadedPanel = 0.3f;

    Node bodyImage = null!, impact = null!;
    Rig glove = null!;
    Particles trail = null!;
    /// <summary>
    /// Set only between FadePanel and RestorePanel, and null when no panel is faded.
    /// </summary>
    Node? fadedPanel;

    public override void OnReset()
    {
        // A reset can come before the routine has reached its own RestorePanel, and the panel
        // would then stay faded.
        RestorePanel();
        glove.Stop();
        (bodyImage.Active, glove.Node.Active, impact.Active) = (true, false, false);
        // The base releases the wait that OnShoot registered under this ball's hash code.
        base.OnReset();
    }

    /// <summary>
    /// With no square on the line this gives null, and OnShoot then logs an error and destroys the
    /// prop's ball instead of starting a routine.
    /// </summary>
    protected override IEnumerator<Wait>? Begin(BallLauncherManager launcher) =>
        launcher.FirstBallOnLineSquare is { } square ? ShowSkillTransverseEliminationTriggerAnim(square) : null;

    protected override Node BuildProp()
    {
        Ui.Rig("prop_glove", out glove).Hidden();
        glove.Part("wake").Add(Ui.Particles(Fx.SpeedLines, out trail));
        return Ui.Group(
            Ui.Picture("glove_fist").Scaled(0.8f).Turned(90).As(out bodyImage),
            glove,
            Fx.Impact().At(490, 19).Hidden().As(out impact));
    }

    IEnumerator<Wait> ShowSkillTransverseEliminationTriggerAnim(Square startSquare)
    {
        var isLeft = startSquare.Col < FirstRightCol;
        // Measured in screen units from the top edge: with a height of 1000, a row at 873 or
        // higher fades the panel.
        if (Camera.WorldToScreen(startSquare.Position).Y >= Screen.Height - UnderPanel)
            FadePanel();
        // Detaching comes before placing, so that the camera no longer carries the prop once it
        // stands at its row.
        LeaveLauncher();
        (Node.WorldPosition, Body.Scale) = (new(0, startSquare.Position.Y), new(isLeft ? 1 : -1, 1));
        (bodyImage.Active, glove.Node.Active) = (false, true);
        glove.Play("01");
        yield return Wait.Seconds(WindUpSeconds);

        Sweep(startSquare.Row, isLeft);
        yield return Wait.Seconds(SweepSeconds);

        impact.Active = true;
        Fx.Jolt();
        yield return Wait.Seconds(ImpactSeconds);

        trail.Stop();
        yield return Wait.Seconds(RetreatSeconds);

        RestorePanel();
        Finish();
    }

    /// <summary>
    /// Pops the row outward from the punched side; the delays spread the pops although the whole
    /// list is handed over at once.
    /// </summary>
    void Sweep(int row, bool isLeft)
    {
        GameManager.Sound.PlayAudio("SFX_Prop_Glove", SoundPriority);
        var squares = Level.GetRowSquares(row);
        // The near end of the row becomes the hit square, from which the delays below are
        // measured.
        Field.hitSquare = isLeft ? squares[0] : squares[^1];

        var balls = Level.GetRowBallsList(row);
        // The delays use absolute distance and do not depend on this order; it only makes the list
        // given to DestroyBall run from the punched side.
        if (!isLeft)
            balls.Reverse();
        // The + 1 gives even the nearest ball a delay: 0.016 s at the hit square, and (4 + 1) *
        // 0.016 = 0.08 s four columns on.
        foreach (var ball in balls)
            Strike(ball, (Math.Abs(ball.col - Field.hitSquare.Col) + 1) * SecondsPerSquare);
        Field.DestroyBall(balls);
    }

    /// <summary>
    /// Remembers the node that it fades, so that RestorePanel acts on that same one; without a top
    /// group nothing happens.
    /// </summary>
    void FadePanel()
    {
        fadedPanel = UIComponent.Instance.GetUIGroup(UIGroups.Top)?.Node;
        fadedPanel?.Alpha = FadedPanel;
    }

    /// <summary>
    /// May be called repeatedly: clearing the field turns a second call, such as the reset after a
    /// finished routine, into a no-op.
    /// </summary>
    void RestorePanel()
    {
        fadedPanel?.Alpha = 1;
        fadedPanel = null;
    }
}
