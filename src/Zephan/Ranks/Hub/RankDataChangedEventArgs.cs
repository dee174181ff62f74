namespace Zephan.Ranks;

/// <summary>The table of a ranked event came new from the cloud.</summary>
public sealed class RankDataChangedEventArgs : PayloadEvent<RankDataChangedEventArgs, RankType>
{
    public RankType Rank => Payload;

    public static RankDataChangedEventArgs Create(RankType rankType) => Carrying(rankType);
}
