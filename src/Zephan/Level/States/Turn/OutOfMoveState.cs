/*
 * Records the shortage of moves, waits 0.9 seconds, then opens the offer menu and stays until an
 * event answers it. GameContinueEventArgs leads to Continue, which returns to play through Settle;
 * a game over leads to Fail. The listeners only set flags, so an answer that comes during the wait
 * is kept until it ends.
 */
using static Zephan.Level.LevelPlay;

namespace Zephan.Level;

/// <summary>The moves are used up: after a breath, the player may buy more or give the level up.</summary>
public sealed class OutOfMoveState : GameStateBase
{
    const float WaitTime = 0.9f;
    const string TimesNode = "OutOfMoveTimes";

    bool isContinueGame, hasOffered;

    public override void OnEnter(IFsm<GameBase> fsm)
    {
        base.OnEnter(fsm);
        Listen<GameContinueEventArgs>(() => isContinueGame = true);
        ListenForGameOver();
        GameManager.Sound.StopMusic(MusicFadeSeconds);

        // Gems are counted up and other targets down: with 7 of 10 gems collected, 3 are missing,
        // while elsewhere a current count of 3 is itself what is missing.
        var missing = Level.TargetType == LevelTargetType.CollectGems
            ? Level.TotalTargetCount - Level.CurrentTargetCount
            : Level.CurrentTargetCount;
        Parameter[] parameters =
            [new(LevelNum, Player.NowLevel), new("TargetDelta", missing), new("Times", Data.Increment(TimesNode))];
        Record(Constant.AnalyticsEvent.Level_Out_Of_Moves, parameters);
        if (Camera.Position.Y >= 0)
            Record(Constant.AnalyticsEvent.Level_Almost_Win, parameters);
    }

    public override void OnUpate(IFsm<GameBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        if (fsm.CurrentStateTime < WaitTime)
            return;

        // Continuing is asked first, so it wins if both flags are set.
        if (isContinueGame)
            Continue(fsm);
        else if (isGameOver)
            Fail(fsm, GameFailType.Lose);
        else if (!hasOffered)
            OfferMoreMoves();
    }

    public override void OnLeave(IFsm<GameBase> fsm, bool isShutdown)
    {
        isContinueGame = hasOffered = false;
        base.OnLeave(fsm, isShutdown);
    }

    void OfferMoreMoves()
    {
        // Set before the form is requested, as the next update would otherwise request it again.
        hasOffered = true;
        UIComponent.Instance.ShowUIForm("OutOfShotMenu", UIGroups.Popup, _ =>
        {
            UIComponent.Instance.GetUIForm(Hud.ExtraMovesForm, UIGroups.Bottom)?.Hide();
            UIComponent.Instance.ShowBlackBg(interactable: false);
            GameManager.Sound.PlayAudio("SFX_game_over");
        });
    }

    void Continue(IFsm<GameBase> fsm)
    {
        GameManager.Sound.PlayMusic(AllEliminateGame.Music);
        Hud.Cover(false);
        if (fsm.GetData<bool>(LevelKeys.NewTurnStateHasEntered))
        {
            // The last move was lost after the turn had begun. The board has had its turn, but the launcher is empty.
            fsm.SetData(LevelKeys.NewTurnStateHasEntered, false);
            // Makes NewTurnState fill the launcher without running the board's turn again; the
            // flag cleared above lets TurnEndState choose that state.
            fsm.SetData(LevelKeys.IsTurnbackTurn, true);
        }

        Settle(fsm);
    }
}
