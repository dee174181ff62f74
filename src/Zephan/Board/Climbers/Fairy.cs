namespace Zephan.Board;

/// <summary>The fairy of a flee level. She hovers on a square and holds nothing up; the level is won when she reaches the top row.</summary>
public sealed class Fairy : BallBase
{
    const float PresentedScale = 1.5f, GrowSeconds = 0.5f;
    const string Rest = "01_1", Flight = "01_2", TakeOff = "02_1", Curtsy = "02_2", Bump = "03", Win = "05";

    static readonly Emitter Dust = new()
    {
        Pictures = ["pop_spark"],
        Colors = [Palette.Gold, Palette.Cream],
        Rate = 12,
        Life = (0.5f, 0.9f),
        Speed = (10, 50),
        Radius = (14, 40),
        Size = (18, 34),
        EndSize = 0.1f,
        Gravity = 120,
        StaysInWorld = true,
        Glows = true,
    };

    Rig anim = null!;
    Node trailEffect = null!;
    bool isHitBall;

    protected override Sorting RestingLayer => new(SortLayer.Effect, 1);

    /// <summary>The row that she has to get above. Crowded out of her square by a shot, she makes do with one a little lower.</summary>
    public int RowToBeat(Square from) => from.Busy is { isDestroyed: false } ball && ball != ballInfo ? from.Row + 2 : from.Row;

    public override void OnInit(int ballStateIndex)
    {
        (ballInfo.isCanFloat, Field.fairy) = (true, this);
        if (FilledSquare is { } square)
            Level.CurrentTargetCount = square.Row;
        isHitBall = trailEffect.Active = false;
        anim.Play(Rest, loop: true);
    }

    public override void OnMoveStart(BallMoveType ballMoveType)
    {
        base.OnMoveStart(ballMoveType);
        if (ballMoveType != BallMoveType.Fly)
            return;
        Play(TakeOff, then: Flight);
        GameManager.Sound.PlayAudio("SFX_fairyFly");
    }

    public override void OnMoveEnd(BallMoveType ballMoveType)
    {
        base.OnMoveEnd(ballMoveType);
        isHitBall = false;
    }

    public override void SetNormalLayer()
    {
        base.SetNormalLayer();
        // This also calls off a presentation that has not begun to grow yet.
        Node.KillTweens();
        if (Node.Scale.X > 1)
            Node.ScaleTo(1, GrowSeconds);
        anim.Play(Rest, loop: true);
    }

    public override void SetLayer(SortLayer layer, int sortOrder)
    {
        base.SetLayer(layer, sortOrder);
        if (layer != SortLayer.UI)
            return;
        anim.Play(TakeOff);
        Node.ScaleTo(PresentedScale, GrowSeconds).Delayed(GrowSeconds).Then(() => Play(Curtsy, then: Rest));
    }

    public override void ShowHitAnim(Square reachSquare, float radius, float speedRatio) { }

    /// <summary>She bumps into the balls that end her climb.</summary>
    public void ShowHitBallAnim()
    {
        if (!isHitBall && !Level.CheckGameWin())
            Play(Bump, then: Rest);
        isHitBall = true;
    }

    public void ShowWinAnim()
    {
        Node.ScaleTo(PresentedScale, GrowSeconds);
        Node.MoveTo(Camera.Position, GrowSeconds, Space.World).Then(() =>
        {
            trailEffect.Active = true;
            anim.Play(Win);
            GameManager.Sound.PlayAudio("SFX_FairyWin");
        });
    }

    protected override Node BuildBody()
    {
        var rig = Ui.Rig("fairy", out anim);
        anim.Part("wake").With(Ui.Particles(Dust), Sparkles.Trail(Palette.Gold).Hidden().As(out trailEffect));
        return rig;
    }

    void Play(string clip, string then)
    {
        anim.Play(clip);
        anim.Queue(then, loop: true);
    }
}
