namespace Zephan.Rewards;

/// <summary>The coins bank has finished its animation.</summary>
public sealed class CoinsBankAnimCompleteEventArgs : PayloadEvent<CoinsBankAnimCompleteEventArgs, bool>
{
    public bool CoinsBankAnimComplete => Payload;

    public static CoinsBankAnimCompleteEventArgs Create(bool coinsBankAnimComplete) => Carrying(coinsBankAnimComplete);
}
