/*
 * Sets up an attempt at a level: it creates the state machine, seeds the values that the states
 * share, opens music, pools and combo manager, and only then starts the machine in LoadLevelState.
 */
namespace Zephan.Level;

/// <summary>The game mode of every level, whatever its goal.</summary>
public sealed class AllEliminateGame : GameBase
{
    public const string Music = "music_game";
    public const string DestroyEffectPool = "DestroyBallEffectObjectPool";

    public override GameMode GameMode => GameMode.AllEliminate;

    public override void Initialize()
    {
        // A state that others change to, also by a computed type such as SettlingStateType, needs
        // its instance in this list.
        gameFsm = GameManager.Fsm.CreateFsm<GameBase>(this,
            new LoadLevelState(), new CameraFirstMoveState(), new GamePreloadState(), new ShowPreplayBannerState(),
            new ShowBoostState(), new NewTurnState(), new GamePlayingState(), new BallFlyingState(), new CameraMoveState(),
            new FairyMoveState(), new DragonflyFlyingState(), new TurnEndState(), new GameWinState(), new OutOfMoveState(),
            new GameFailState(), new GameTurnbackState());
        // Seeded before Start, so that no state runs without these values.
        gameFsm.SetData(LevelKeys.FirstCameraMove, false);
        gameFsm.SetData(LevelKeys.IsTurnbackTurn, false);
        OnAllEliminateGameInitialize();
        gameFsm.Start<LoadLevelState>();
    }

    static void OnAllEliminateGameInitialize()
    {
        GameManager.Sound.PlayMusic(Music);
        BoardPools.Effects.Open();
        BoardPools.Elves.Open();
        // Skipped when there is no combo manager.
        GameComboManager.Instance?.OnInit();
    }
}
