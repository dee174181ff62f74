/*
 * Spends no time of its own: an update calls Settle while bursts are pending, else moves to
 * TurnEndState.
 */
namespace Zephan.Level;

// PLACEHOLDER
/// <summary>Flies the dragonflies of the board.</summary>
public sealed class DragonflyFlyingState : GameStateBase
{
    public override void OnUpate(IFsm<GameBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        if (Field.NeedDestroyBallsCount > 0)
            Settle(fsm);
        else
            ChangeState<TurnEndState>(fsm);
    }
}
