namespace Zephan.Merge;

/// <summary>A locked generator started unlocking, finished, or stopped because it left the board.</summary>
public sealed class PropUnlockStateChangeEventArgs
    : PayloadEvent<PropUnlockStateChangeEventArgs, (PropLogic PropLogic, PropUnlockState UnlockState)>
{
    public PropLogic PropLogic => Payload.PropLogic;

    public PropUnlockState UnlockState => Payload.UnlockState;

    public static PropUnlockStateChangeEventArgs Create(PropLogic propLogic, PropUnlockState state) => Carrying((propLogic, state));
}
