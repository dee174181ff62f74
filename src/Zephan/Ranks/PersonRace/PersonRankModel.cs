namespace Zephan.Ranks;

/// <summary>The table of the person race. The feature is closed.</summary>
public sealed class PersonRankModel
{
    public static PersonRankModel Instance { get; } = new();

    public RankRow LocalPlayerData { get; set; } = new();

    public void SyncPlayerData(int medals, Action<bool>? callback) => callback?.Invoke(false);
}
