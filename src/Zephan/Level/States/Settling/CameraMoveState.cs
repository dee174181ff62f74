/*
 * Works in passes, each of which drops loose balls and then plans a camera move for the lowest
 * ball left. OnEnter plans the first pass, or leaves it to OnUpate if balls have yet to burst.
 * Each update waits for bursts and delayed matches, then plans, advances the pan, repeats the pass
 * or finishes.
 */
namespace Zephan.Level;

/// <summary>
/// Settles the board: lets balls burst and fall and moves the camera after the lowest one, again and again, until a whole
/// pass destroys nothing.
/// </summary>
public sealed class CameraMoveState : SettlingState
{
    const float ShortestMove = 0.01f;
    const float HurriedPace = 3, BriskPace = 1.6f;

    CameraPan? pan;
    bool isPlanned, waitFrame;

    /// <summary>
    /// Scales the time fed to the pan, so a pan of 1.5 seconds takes 0.5 at pace 3. SpeedUp wins
    /// over the data node's setting.
    /// </summary>
    static float Pace => Level.SpeedUp ? HurriedPace : GameManager.DataNode.GetData("gameplay_speedup", false) ? BriskPace : 1;

    public override void OnEnter(IFsm<GameBase> fsm)
    {
        base.OnEnter(fsm);
        ListenForTurnback();
        ListenForBallDestroy();
        ListenForGameOver();
        // The raised flag outlasts the first plan in OnUpate, so one more pass follows it.
        if (Field.NeedDestroyBallsCount > 0)
            isBallDestroy = true;
        else
            GameManager.Scene.IsMainCameraMove = DropBallsAndPlan();
        Field.deferredDetectFallBalls = false;
    }

    public override void OnUpate(IFsm<GameBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        // Bursts are tested on both sides of CheckDelayedMatches, so that those begun during it
        // are waited for too.
        if (LeaveIfInterrupted(fsm) || WaitsForBursts() || !CheckDelayedMatches() || WaitsForBursts())
            return;

        if (!isPlanned)
        {
            GameManager.Scene.IsMainCameraMove = DropBallsAndPlan();
        }
        else if (pan is { IsFinished: false })
        {
            pan.Advance(elapseSeconds * Pace);
        }
        else if (waitFrame || isBallDestroy)
        {
            // Cleared before the pass, so that bursts it causes ask for another one.
            waitFrame = isBallDestroy = false;
            DropBallsAndPlan();
        }
        else
        {
            Finish(fsm);
        }
    }

    public override void OnLeave(IFsm<GameBase> fsm, bool isShutdown)
    {
        (pan, isPlanned, waitFrame) = (null, false, false);
        if (!isShutdown)
            Field.PlayingEffectsCount = 0;
        base.OnLeave(fsm, isShutdown);
    }

    bool WaitsForBursts()
    {
        var bursting = Field.NeedDestroyBallsCount > 0;
        // Stays set after the bursting ends, until the next repeated pass clears it.
        waitFrame |= bursting;
        return bursting;
    }

    bool DropBallsAndPlan()
    {
        Field.DetectNeedFallBalls();
        return CameraMoveProcess();
    }

    /// <summary>Plans the camera's move and says whether there is one.</summary>
    bool CameraMoveProcess()
    {
        (pan, isPlanned) = (null, true);
        // isPlanned is already true here, so returning without a pan lets the state go on to
        // finish.
        if (Level.CheckGameWin())
            return false;

        if (Level.GetLowestBall()?.ball is not { } lowest)
        {
            Log.Warning("lowestBall is invalid");
            return false;
        }

        // Without a fairy, or a square for her, the comparison with null is false and CameraRule
        // applies.
        var offset = Level.TargetType == LevelTargetType.Flee && Field.fairy?.FilledSquare?.Row <= FairyCamera.NearTopRow
            ? FairyCamera.TopY - Camera.Position.Y
            : CameraRule.Offset(lowest.Node.WorldPosition.Y, Camera.Position.Y);
        var distance = MathF.Abs(offset);
        if (distance <= ShortestMove)
            return false;

        // Short moves take relatively longer, so that they do not look like a jolt.
        var seconds = MathF.Pow(distance, distance < 1 ? 0.4f : 0.7f);
        // A distance of 0.25 takes about 0.57 seconds and eases by sine; a distance of 2 takes
        // about 1.62 and eases by quad.
        pan = new CameraPan(offset, seconds, seconds > 1 ? Ease.InOutQuad : Ease.InOutSine);
        return true;
    }
}
