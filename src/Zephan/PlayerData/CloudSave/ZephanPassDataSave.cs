using System.Globalization;
using Zephan.Pass;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.PlayerData;

/// <summary>
/// The season pass in the cloud save: its six values, and its claim flags as two texts of 31 entries. A copy from a
/// season that has ended leaves the device's pass as it is.
/// </summary>
public sealed class ZephanPassDataSave : IDataSave
{
    public const string NodeName = "ZP";

    const string ZephanFlagsName = "ZP_G", FreeFlagsName = "ZP_F", EndDateName = "ZP_E", IndexName = "ZP_I";
    const string Claimed = "2", Unclaimed = "1";
    const int rankCount = ZephanPassSeason.LastStage;

    public List<DataSaveInfo> dataSaveInfos = [];

    // The flags as the cloud last took them (kept on the device too), and the flag texts last read from it until they
    // are written.
    readonly bool[] zephanCopy = new bool[rankCount + 1], freeCopy = new bool[rankCount + 1];
    string? heldZephanText, heldFreeText;
    bool dataNotMatch;

    public string DataNodeName => NodeName;

    static PlayerDataComponent Player => GameManager.PlayerData;

    public void Init()
    {
        dataSaveInfos =
        [
            new DataSaveInfo_Int(IndexName, Key.CurrentZephanPassIndex, 1),
            new DataSaveInfo_Int("ZP_TK", Key.TotalZephanPassKeyNum, 0),
            new DataSaveInfo_Int("ZP_MK", Key.MainMenuTotalZephanPassKeyNum, 0),
            new DataSaveInfo_Bool("ZP_A", Key.IsZephanPassActivated, false),
            new DataSaveInfo_Bool("ZP_S", Key.ShowedZephanPassUnlockMenu, false),
            // Absent while no season was ever scheduled, so that a restored player still meets the first unlock.
            new DataSaveInfo_String(EndDateName, Key.ZephanPassEndDate),
        ];
        var copy = CloudCopies.Start(NodeName, dataSaveInfos);
        (KeptFlags(copy, ZephanFlagsName) ?? ReadFlags(ZephanPassSeason.ZephanRewardGet)).CopyTo(zephanCopy, 0);
        (KeptFlags(copy, FreeFlagsName) ?? ReadFlags(ZephanPassSeason.FreeRewardGet)).CopyTo(freeCopy, 0);
        GameManager.DataSave.RegisterDataSave(this);
    }

    public bool CheckModified() =>
        dataSaveInfos.Any(item => item.CheckModified())
        || !ReadFlags(ZephanPassSeason.ZephanRewardGet).SequenceEqual(zephanCopy)
        || !ReadFlags(ZephanPassSeason.FreeRewardGet).SequenceEqual(freeCopy);

    /// <summary>
    /// The changed values, and each flag list that differs from what the cloud took, whole. The copies move on only once
    /// a write has carried them, so a failed one is sent again.
    /// </summary>
    public Dictionary<string, object> Save()
    {
        var map = Collect(item => item.Save());
        var (zephan, free) = (ReadFlags(ZephanPassSeason.ZephanRewardGet), ReadFlags(ZephanPassSeason.FreeRewardGet));
        if (!zephan.SequenceEqual(zephanCopy))
            map[ZephanFlagsName] = Text(zephan);
        if (!free.SequenceEqual(freeCopy))
            map[FreeFlagsName] = Text(free);
        return map;
    }

    public Dictionary<string, object> SaveAll()
    {
        var map = Collect(item => item.SaveAll());
        map[ZephanFlagsName] = Text(ReadFlags(ZephanPassSeason.ZephanRewardGet));
        map[FreeFlagsName] = Text(ReadFlags(ZephanPassSeason.FreeRewardGet));
        return map;
    }

    public void Saved(IReadOnlyDictionary<string, object> written)
    {
        foreach (var item in dataSaveInfos.Where(item => written.ContainsKey(item.dataName)))
            item.Saved(written[item.dataName]);
        if (written.GetValueOrDefault(ZephanFlagsName) is string zephan)
            Parse(zephan).CopyTo(zephanCopy, 0);
        if (written.GetValueOrDefault(FreeFlagsName) is string free)
            Parse(free).CopyTo(freeCopy, 0);
        Keep();
    }

    /// <summary>Takes the cloud's pass, unless its season is over. Each read judges afresh.</summary>
    public void LoadFromFirestore(IReadOnlyDictionary<string, object?> map)
    {
        (dataNotMatch, heldZephanText, heldFreeText) = (false, null, null);
        if (map.GetValueOrDefault(EndDateName) is string text && DateTime.TryParseExact(
                text, Constant.GameConfig.DefaultDateTimeFormet, CultureInfo.InvariantCulture, DateTimeStyles.None, out var end)
            && end < Clock.Now)
        {
            Log.Warning("Zephan Pass Data Season is not match");
            dataNotMatch = true;
            return;
        }

        foreach (var item in dataSaveInfos.Where(item => map.ContainsKey(item.dataName)))
            item.Load(map[item.dataName]);
        heldZephanText = map.GetValueOrDefault(ZephanFlagsName) as string;
        heldFreeText = map.GetValueOrDefault(FreeFlagsName) as string;
        Keep();
    }

    public void Set()
    {
        if (dataNotMatch)
        {
            dataNotMatch = false;
            return;
        }

        dataSaveInfos.ForEach(item => item.Set());
        // Every pass screen looks the stage up in the table, so a stage from elsewhere must lie on it.
        Player.SetInt(Key.CurrentZephanPassIndex, Math.Clamp(Player.GetInt(Key.CurrentZephanPassIndex, 1), 1, rankCount));
        WriteFlags(ZephanPassSeason.ZephanRewardGet, ref heldZephanText);
        WriteFlags(ZephanPassSeason.FreeRewardGet, ref heldFreeText);
        ZephanPassSeason.ShownKeys = ZephanPassSeason.TotalKeys;
    }

    /// <summary>Keeps the values and flags that the cloud knows on the device, for the next run to compare with.</summary>
    void Keep() => CloudCopies.Keep(NodeName, dataSaveInfos, (ZephanFlagsName, Text(zephanCopy)), (FreeFlagsName, Text(freeCopy)));

    /// <summary>The flags kept on the device as the cloud took them: a list as a write carries it, or none.</summary>
    static bool[]? KeptFlags(IReadOnlyDictionary<string, object?> copy, string name) =>
        copy.GetValueOrDefault(name) is string text && text.Split(',') is { Length: rankCount + 1 } entries
            && entries.All(entry => entry is Claimed or Unclaimed)
            ? [.. entries.Select(entry => entry == Claimed)]
            : null;

    static bool[] ReadFlags(string prefix) => [.. Enumerable.Range(0, rankCount + 1).Select(stage => Player.GetBool(prefix + stage))];

    static string Text(bool[] flags) => string.Join(',', flags.Select(flag => flag ? Claimed : Unclaimed));

    /// <summary>The first 31 entries; one that is no 2 counts as unclaimed, and a short text leaves the rest so.</summary>
    static bool[] Parse(string text)
    {
        var flags = new bool[rankCount + 1];
        foreach (var (stage, entry) in text.Split(',').Take(rankCount + 1).Index())
            flags[stage] = int.TryParse(entry, CultureInfo.InvariantCulture, out var value) && value == 2;
        return flags;
    }

    static void WriteFlags(string prefix, ref string? held)
    {
        if (held is null)
            return;

        foreach (var (stage, entry) in held.Split(',').Take(rankCount + 1).Index())
            Player.SetBool(prefix + stage, int.TryParse(entry, CultureInfo.InvariantCulture, out var value) && value == 2);
        held = null;
    }

    Dictionary<string, object> Collect(Func<DataSaveInfo, object?> value)
    {
        var map = new Dictionary<string, object>();
        foreach (var item in dataSaveInfos)
        {
            if (value(item) is { } given)
                map[item.dataName] = given;
        }

        return map;
    }
}
