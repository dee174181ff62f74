/*
 * Keeps two colours: ballColor, which Color reports and which follows the launcher at once, and
 * shownColor, the one last drawn. A new launcher ball and a change of visibility both lead to
 * OnChangeVisible, which redraws only when the ball is visible and the two differ.
 */
namespace Zephan.Board;

/// <summary>The crowned ball, which always has the colour of the ball that is ready to be shot.</summary>
public sealed class RingBall : BallBase
{
    const string Bubble = "ball_bubble";

    Sprite picture = null!;
    Node glowEffect = null!;
    UIVisible visibility = null!;
    BallColor ballColor, shownColor;

    public override BallColor Color => ballColor;

    protected override Sorting RestingLayer => Protruding;

    public override void OnReset()
    {
        // The picture goes back to the bubble along with shownColor; if they disagreed, a needed
        // redraw could be skipped.
        ballColor = shownColor = BallColor.NONE;
        picture.Show(Bubble);
        glowEffect.Active = false;
        base.OnReset();
    }

    public override void OnShootBallChange(BallInfo shootBall)
    {
        // Off screen only this value moves on: after red and then blue, the ball comes into view
        // with a single change to blue.
        ballColor = shootBall.Color;
        OnChangeVisible(visibility.IsVisible);
    }

    public override void OnBallDestroy(bool showEffect, bool forceDestroy, BallData? destroyByBall)
    {
        var effect = ballColor == BallColor.NONE ? BoardTables.None : BallBurst.KeyOf(ballColor);
        if (showEffect)
            Field.ShowDestroyEffect(effect, ballData.DestroySoundKey, Node.WorldPosition, destroyByBall: destroyByBall);
        Field.ReleaseBall(ballInfo);
    }

    protected override Node BuildBody() => Ui.Group(
        Ui.Picture(Bubble, out picture).Scaled(0.88f).At(0, -5).Having(visibility = new() { OnChangeVisibleCallback = OnChangeVisible }),
        Ui.Picture("ball_crown"),
        Fx.Glint(Fx.Gold).Hidden().As(out glowEffect));

    /// <summary>A change made off screen is shown when the ball comes into view.</summary>
    void OnChangeVisible(bool visible)
    {
        if (visible && shownColor != ballColor)
            PlayRingChangeAnim();
    }

    void PlayRingChangeAnim()
    {
        // Set before the drawing, so that a later visibility callback with the same colour does
        // not replay the glow.
        shownColor = ballColor;
        picture.Show(ballColor == BallColor.NONE ? Bubble : OrdinaryBall.PictureOf(ballColor));
        glowEffect.Replay();
    }
}
