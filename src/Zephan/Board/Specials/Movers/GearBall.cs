/*
 * Turns the ring of neighbours as a task of the new turn. OnNewTurnBegin clears isRotateComplete
 * and registers StartRotation, and the field asks the flag whether the task is done. StartRotation
 * either moves the ring, with EndRotation setting the flag after the slides, or sets it at once. A
 * path that left the flag cleared would leave the task unfinished.
 */
namespace Zephan.Board;

/// <summary>The ship's wheel, which turns its six neighbours one step clockwise at every turn on screen.</summary>
public sealed class GearBall : BallBase
{
    const int TaskPriority = 10;
    const float TurnSeconds = 0.5f, RestSeconds = 0.1f, TurnDegrees = -60;

    Node wheel = null!;
    bool isRotateComplete = true;

    /// <summary>Its handles lie over its neighbours.</summary>
    protected override Sorting RestingLayer => new(SortLayer.Ball, 4400);

    public override void OnInit(int ballStateIndex) => ballInfo.isImmovable = true;

    public override void OnReset()
    {
        // A tween still running would go on turning the wheel after its rotation is set to 0.
        wheel.KillTweens();
        (wheel.Rotation, isRotateComplete) = (0, true);
        base.OnReset();
    }

    public override void OnNewTurnBegin()
    {
        if (!CheckIsVisible(coverInclude: false))
            return;
        isRotateComplete = false;
        Field.RegisterNewTurnTask(TaskPriority, StartRotation, () => isRotateComplete);
    }

    public override void OnStartFall(bool isFly) => Field.DestroyBall(ballInfo);

    protected override Node BuildBody() => Ui.Group(Ui.Picture("ship_wheel").As(out wheel), Ui.Picture("ship_wheel_hub"));

    void StartRotation()
    {
        // Checked again here because the ball may have gone or changed its view since the task was
        // registered.
        if (ballInfo.ball == this && IsAvailable && CheckCanRotate())
            RotateSelf(EndRotation);
        else
            isRotateComplete = true;
    }

    /// <summary>Whether all six neighbours are within the grid.</summary>
    bool CheckCanRotate() => FilledSquare is not null && Level.GetSurroundingSquares(FilledSquare, 1).Count == 6;

    void RotateSelf(Action callback)
    {
        var ring = Array.ConvertAll(Enum.GetValues<Direction>(), direction => Level.GetDirectionSquare(FilledSquare!, direction));
        // The balls are all read from their squares before the first one slides, so a slide that
        // changes a square cannot alter which ball moves next. Place 0 goes to 1, and place 5
        // wraps round to 0.
        foreach (var (place, ball) in Array.ConvertAll(ring, square => square.Busy).Index())
            ball?.SlideTo(ring[(place + 1) % ring.Length], BallMoveType.Rotate, TurnSeconds);

        wheel.RotateBy(TurnDegrees, TurnSeconds);
        Chorus.Play("SFX_wheelTurn");
        // Comes 0.6 seconds after the start, 0.1 after the slides end.
        Field.Later(TurnSeconds + RestSeconds, callback);
    }

    void EndRotation()
    {
        isRotateComplete = Field.deferredDetectFallBalls = true;

        // The fairy may have been turned with the ring.
        if (Level.TargetType == LevelTargetType.Flee)
            Level.CurrentTargetCount = Field.fairy?.Row ?? 0;
    }
}
