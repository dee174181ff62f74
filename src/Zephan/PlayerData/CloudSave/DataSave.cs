using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Unicode;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.PlayerData;

/// <summary>A snapshot of the values of the last cloud save, kept on the device as JSON.</summary>
public sealed class DataSave
{
    // Names in every script are written as they are; markup stays escaped.
    static readonly JsonSerializerOptions Json = new() { IncludeFields = true, Encoder = JavaScriptEncoder.Create(UnicodeRanges.All) };

    /// <summary>The member names and the saved values they stand for, in the snapshot's order.</summary>
    internal static readonly (string Member, string Key)[] Numbers =
    [
        ("LV", Key.NowLevel), ("CO", Key.CoinNum), ("ST", Key.RealStarNum), ("P1", Key.BombPropNum),
        ("P2", Key.TransverseEliminationPropNum), ("P3", Key.WildCardPropNum), ("P4", Key.StraightPunchPropNum),
        ("B1", Key.Boost1Num), ("B2", Key.Boost2Num), ("B3", Key.Boost3Num), ("TB", Key.TurnbackPropNum),
    ];

    public int LV, CO, ST, P1, P2, P3, P4, B1, B2, B3, TB;
    public string NM = "";

    /// <summary>The device's values now.</summary>
    public DataSave()
    {
        var player = GameManager.PlayerData;
        (LV, CO, ST) = (player.NowLevel, player.GetInt(Key.CoinNum), player.GetInt(Key.RealStarNum));
        (P1, P2, P3, P4) = (player.GetInt(Key.BombPropNum), player.GetInt(Key.TransverseEliminationPropNum),
            player.GetInt(Key.WildCardPropNum), player.GetInt(Key.StraightPunchPropNum));
        (B1, B2, B3, TB) = (player.GetInt(Key.Boost1Num), player.GetInt(Key.Boost2Num), player.GetInt(Key.Boost3Num),
            player.GetInt(Key.TurnbackPropNum));
        NM = player.GetString(Key.UserName);
    }

    [JsonConstructor]
    public DataSave(int lv, int co, int st, int p1, int p2, int p3, int p4, int b1, int b2, int b3, int tb, string nm) =>
        (LV, CO, ST, P1, P2, P3, P4, B1, B2, B3, TB, NM) = (lv, co, st, p1, p2, p3, p4, b1, b2, b3, tb, nm);

    internal int[] Values => [LV, CO, ST, P1, P2, P3, P4, B1, B2, B3, TB];

    public string ToJson() => JsonSerializer.Serialize(this, Json);

    public static DataSave? FromJson(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<DataSave>(json, Json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Writes the values back to the device, and keeps them as the snapshot.</summary>
    public void SaveIt()
    {
        var player = GameManager.PlayerData;
        player.NowLevel = LV;
        foreach (var ((_, key), value) in Numbers.Skip(1).Zip(Values.Skip(1)))
            player.SetInt(key, value);
        player.SetString(Key.UserName, NM);
        player.SetString(Key.LastSavedPlayerData, ToJson());
    }
}
