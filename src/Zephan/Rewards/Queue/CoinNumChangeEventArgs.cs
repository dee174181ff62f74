namespace Zephan.Rewards;

/// <summary>The coins changed; a receiver, if any, is the bar that they flew to.</summary>
public sealed class CoinNumChangeEventArgs
    : PayloadEvent<CoinNumChangeEventArgs, (int ChangeNum, ICoinFlyReceiver? CoinFlyReceiver)>
{
    public int ChangeNum => Payload.ChangeNum;

    public ICoinFlyReceiver? CoinFlyReceiver => Payload.CoinFlyReceiver;

    public static CoinNumChangeEventArgs Create(int changeNum, ICoinFlyReceiver? coinFlyReceiver = null) =>
        Carrying((changeNum, coinFlyReceiver));
}
