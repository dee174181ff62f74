/*
 * Sends a FlyingCrystalGlow to each suitable neighbour when the crystal is destroyed with its
 * effect. SendGlows pairs the surrounding squares with TurningPoints and gives each glow its
 * target, colour, start and pivot. The bursting is left to the glows, which strike later and hold
 * no reference to the crystal.
 */
namespace Zephan.Board;

/// <summary>Sends a glow to each neighbour, which bursts that neighbour's whole group.</summary>
public sealed class CrystalBall : BallBase
{
    public const string GlowAsset = "CrystalGlow";

    const float GlowStart = 0.03f;

    /// <summary>Each glow circles between its neighbour and this point, given in rows from the crystal, in reading order.</summary>
    static readonly Vector2[] TurningPoints = [new(-1, 0), new(-0.5f, 0.5f), new(-0.5f, -0.5f), new(0.5f, 0.5f), new(0.5f, -0.5f), new(1, 0)];

    readonly List<BallInfo> affected = [];
    Rig crystal = null!;

    protected override Sorting RestingLayer => Protruding;

    public override void OnInit(int ballStateIndex) => crystal.Idle();

    public override void OnBallDestroy(bool showEffect, bool forceDestroy, BallData? destroyByBall)
    {
        if (showEffect)
            SendGlows(Level.GetSquare(Row, Col));
        base.OnBallDestroy(showEffect, forceDestroy, destroyByBall);
    }

    public override List<BallInfo>? GetAffectedBallsOnActivated() =>
        ballInfo.isSilenced ? null : Level.GetRadiusBallsList(FilledSquare, 1, includeSelf: true, affected);

    protected override Node BuildBody() => Ui.Rig("crystal", out crystal);

    void SendGlows(Square centre)
    {
        // Pairing goes by position, so missing squares must stay in the list as nulls; without
        // them, later neighbours would get the wrong turning points.
        foreach (var (square, turn) in Level.GetSurroundingSquares(centre, 1, includeNull: true).Zip(TurningPoints))
        {
            if (square?.Busy is not { IsAvailable: true, isCanFloat: false } ball)
                continue;

            var start = centre.Position + (square.Position - centre.Position).Unit() * GlowStart;
            // Midway between the neighbour and its turning point: for (-1, 0), that point lies one
            // squareSize.Y from the crystal along the negative x axis.
            var pivot = (centre.Position + turn * Constant.GameConfig.squareSize.Y + square.Position) / 2;
            var glow = new FlyingCrystalGlow(ball, ball.isSilenced ? BallColor.NONE : ball.Color, start, pivot);
            Field.AddNeedFlyingObject(glow, isNeedWait: true);
            BoardPools.Elves.Spawn(GlowAsset, Node.WorldPosition, parent: null, glow.SetElfObject);
        }
    }
}
