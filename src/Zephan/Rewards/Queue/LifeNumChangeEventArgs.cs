namespace Zephan.Rewards;

/// <summary>The lives changed; a receiver, if any, is the bar that they flew to.</summary>
public sealed class LifeNumChangeEventArgs
    : PayloadEvent<LifeNumChangeEventArgs, (int ChangeNum, ILifeFlyReceiver? LifeFlyReceiver)>
{
    public int ChangeNum => Payload.ChangeNum;

    public ILifeFlyReceiver? LifeFlyReceiver => Payload.LifeFlyReceiver;

    public static LifeNumChangeEventArgs Create(int changeNum, ILifeFlyReceiver? lifeFlyReceiver = null) =>
        Carrying((changeNum, lifeFlyReceiver));
}
