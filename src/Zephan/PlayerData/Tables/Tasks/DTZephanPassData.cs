namespace Zephan.PlayerData;

/// <summary>The stages of the season pass.</summary>
public sealed class DTZephanPassData
{
    const int LastStage = 30, KeysPerBonusStage = 10;

    public List<ZephanPassData> zephanPassDatas { get; init; } = [];

    public List<ZephanPassData> GetZephanPassDatas() => zephanPassDatas;

    /// <summary>The keys needed to reach a stage, which may lie beyond the last of the table.</summary>
    public int GetTotalTargetKey(int index) =>
        zephanPassDatas.Take(Math.Min(index, LastStage) + 1).Sum(stage => stage.TargetNum)
        + KeysPerBonusStage * Math.Max(0, index - LastStage);
}
