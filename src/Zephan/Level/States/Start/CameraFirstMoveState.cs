namespace Zephan.Level;

/// <summary>Pans from above the level down to its lowest row. A tap hurries it.</summary>
public sealed class CameraFirstMoveState : GameStateBase
{
    /// <summary>World units a second.</summary>
    const float Speed = 1.5f, HurriedSpeed = 5;

    const float ShortestPan = 0.05f;

    /// <summary>The grid is built with this many empty rows below the level's own.</summary>
    const int SpareRows = 5;

    CameraPan? pan;
    bool isBannerAsked;

    public override void OnEnter(IFsm<GameBase> fsm)
    {
        base.OnEnter(fsm);
        CarryQuit(fsm);
        Hud.CatchTaps(OnSpeedUpClick);
        CheckCameraMoveProcess();
        GameManager.Scene.IsMainCameraMove = true;
        isBannerAsked = false;
    }

    public override void OnUpate(IFsm<GameBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        // The banner that names the goal comes once the camera is down. It is asked for in the pan's first step, not as
        // the pan begins: that frame lifts the tips off the whole screen.
        if (!isBannerAsked)
        {
            GamePrePlayBannerManager.Prefetch();
            isBannerAsked = true;
        }

        if (pan is { IsFinished: false })
            pan.Advance(elapseSeconds * (Level.SpeedUp ? HurriedSpeed : Speed));
        else
            ChangeState<GamePreloadState>(fsm);
    }

    public override void OnLeave(IFsm<GameBase> fsm, bool isShutdown)
    {
        pan = null;
        if (!isShutdown)
        {
            // Restarts the effects of the top.
            GameCabinet.Instance.top.Active = false;
            GameCabinet.Instance.top.Active = true;
        }

        GameManager.Scene.IsMainCameraMove = false;
        base.OnLeave(fsm, isShutdown);
    }

    static void OnSpeedUpClick() => Level.SpeedUp = true;

    void CheckCameraMoveProcess()
    {
        var lowestRow = Level.GetSquare(Level.MaxRows - SpareRows - 1, 0);
        var offset = CameraRule.Offset(lowestRow.Position.Y, Camera.Position.Y);
        pan = MathF.Abs(offset) > ShortestPan ? new CameraPan(offset, MathF.Abs(offset), Ease.OutSine) : null;
    }
}
