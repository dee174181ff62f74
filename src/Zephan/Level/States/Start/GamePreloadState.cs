namespace Zephan.Level;

/// <summary>Makes the effects and the panels before they are needed, so that the first shot does not stutter.</summary>
public sealed class GamePreloadState : GameStateBase
{
    const int BurstsPerColor = 10, EggBursts = 5;

    static readonly Dictionary<BallColor, string> Bursts = new()
    {
        [BallColor.RED] = "FX_NormalballHit_Red",
        [BallColor.YELLOW] = "FX_NormalballHit_Yellow",
        [BallColor.GREEN] = "FX_NormalballHit_Green",
        [BallColor.BLUE] = "FX_NormalballHit_Blue",
        [BallColor.VIOLET] = "FX_NormalballHit_Purple",
    };

    readonly List<ResourceOperationHandle<Node>> asyncOperationHandles = [];

    /// <summary>Forms still to be made, one at a time: made together, they would all arrive in one long frame.</summary>
    readonly Queue<(string Name, UIGroup Group)> formsToMake = [];

    /// <summary>
    /// The won level's sounds, read and set going one a frame while the forms are made: both in the frame that enters the
    /// preload took its step from 3 to 7 ms, beside the effects that it asks for.
    /// </summary>
    readonly Queue<string> soundsToMake = [];

    bool startInitUIComponent;
    int preloadCount;

    public override void OnEnter(IFsm<GameBase> fsm)
    {
        base.OnEnter(fsm);
        CarryQuit(fsm);
        Level.RefreshBallColorsInGame();
        foreach (var color in Level.BallColorDic.Values)
            PreloadDestroyEffect(color);
        foreach (var ballIndex in Level.PreloadObjects ?? [])
            PreloadDestroyEffect(BoardTables.FindBall(ballIndex)?.Color ?? BallColor.NONE);
        if (Level.TargetType == LevelTargetType.Bonus)
            PreloadEffect("Effect_Ball_PaintedEgg", EggBursts);
        if (Level.AllBalls.Any(ball => ball.Power is BallPower.BOMB or BallPower.CountDownBombBall))
            PreloadEffect("bombDestroyEffect", 1);
        foreach (var sound in GameYouWinMenuManager.SoundsMadeAhead)
            soundsToMake.Enqueue(sound);
    }

    public override void OnUpate(IFsm<GameBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        if (asyncOperationHandles.Exists(static handle => !handle.IsDone))
            return;

        if (!startInitUIComponent)
        {
            // The first aim casts across the whole board: its balls are measured in this frame, which shows nothing new.
            Casts.MeasureAhead();
            PreloadForms();
        }
        else if (soundsToMake.TryDequeue(out var sound))
            Sounds.Prepare(sound);
        else if (preloadCount <= 0)
            ChangeState<ShowPreplayBannerState>(fsm);
    }

    public override void OnLeave(IFsm<GameBase> fsm, bool isShutdown)
    {
        if (!isShutdown)
            Hud.StopCatchingTaps();
        asyncOperationHandles.Clear();
        formsToMake.Clear();
        soundsToMake.Clear();
        startInitUIComponent = Level.SpeedUp = false;
        base.OnLeave(fsm, isShutdown);
    }

    void PreloadDestroyEffect(BallColor color)
    {
        if (Bursts.TryGetValue(color, out var burst))
            PreloadEffect(burst, BurstsPerColor);
    }

    void PreloadEffect(string asset, int count) => asyncOperationHandles.AddRange(
        GameManager.ObjectPool.PreloadObjectPool<DestroyBallEffectObject>(
            AllEliminateGame.DestroyEffectPool, asset, GameManager.ObjectPool.Node, count));

    void PreloadForms()
    {
        PreloadUIForm(GameTopPanelManager.FormName, UIGroups.Top);
        PreloadUIForm(BallLauncherManager.FormName, UIGroups.Bottom);
        PreloadUIForm(GameSkillPanelManager.FormName, UIGroups.Bottom);
        PreloadUIForm(Hud.TurnbackButtonForm, UIGroups.Bottom);
        Hud.HideAtOnce();
        if (Level.TargetType == LevelTargetType.Flee)
            PreloadUIForm(Hud.FleeLineForm, UIGroups.Bg);
        UIComponent.Instance.OnInit();
        startInitUIComponent = true;
        MakeNextForm();
    }

    void PreloadUIForm(string name, string groupName)
    {
        if (UIComponent.Instance.GetUIGroup(groupName) is not { } group)
        {
            Log.Error("PreloadUIForm fail - group is null");
        }
        else if (group.GetUIForm(name) is { } open)
        {
            open.OnReset();
            open.OnInit();
        }
        else
        {
            preloadCount++;
            formsToMake.Enqueue((name, group));
        }
    }

    void MakeNextForm()
    {
        if (!formsToMake.TryDequeue(out var next))
            return;

        UIComponent.Instance.CreateUIForm(next.Name, next.Group, form =>
        {
            form.Node.Active = true;
            Made();
        }, Made);

        void Made()
        {
            preloadCount--;
            MakeNextForm();
        }
    }
}
