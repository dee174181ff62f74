namespace Zephan.Board;

/// <summary>Has no colour until a neighbour pops. Then it becomes a plain ball of that colour, and may make a match of its own.</summary>
public sealed class ColorChangeBall : BallBase
{
    const float ChangeSeconds = 0.42f;

    Rig anim = null!;
    BallColor color;

    public override BallColor Color => color;

    public override void OnInit(int ballStateIndex) => anim.Idle();

    public override void OnReset()
    {
        color = BallColor.NONE;
        base.OnReset();
    }

    public override void OnAroundBallDestroy(BallColor matchColor, BallColor ballColor)
    {
        // Read first: the same pop may break the ice that silences the ball.
        var wasSilenced = ballInfo.isSilenced;
        base.OnAroundBallDestroy(matchColor, ballColor);
        var taken = matchColor == BallColor.NONE ? ballColor : matchColor;
        if (wasSilenced || taken == BallColor.NONE || !IsAvailable || ballInfo.isChanging)
            return;

        (color, ballInfo.isChanging, ballInfo.ballIndex) = (taken, true, BallIndexes.Plain(taken));
        Field.delayCheckMatchBalls.Add(ballInfo);
        StartRoutine(ChangeBallProcess());
    }

    public override void OnStartFall(bool isFly) =>
        (color, ballInfo.isChanging, ballInfo.ballIndex) = (BallColor.NONE, false, BallIndexes.ColorChange);

    protected override Node BuildBody() => Ui.Rig("colorless", out anim);

    IEnumerator<Wait> ChangeBallProcess()
    {
        anim.Play("change");
        anim.Queue("idle", loop: true);
        Paint.Splash(Node.WorldPosition, color);
        Chorus.Play("SFX_colorChange");
        yield return Wait.Seconds(ChangeSeconds);

        if (IsAvailable)
            ballInfo.TurnPlain(color, keepsAttachment: true);
    }
}
