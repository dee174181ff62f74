using System.Text.Json;

namespace Zephan.Map;

/// <summary>The progress of one area. Its JSON is the saved text, which the cloud save copies unchanged.</summary>
public sealed class DecorationData
{
    /// <summary>The types of a position: nothing yet, or one of its item's styles.</summary>
    public const int Bare = 0, FirstType = 1, LastType = 3;

    public DecorationData()
    {
    }

    public DecorationData(int itemCount) => decorationProgress = [.. new int[itemCount]];

    public int areaId { get; set; }
    public bool hasGetAreaReward { get; set; }

    /// <summary>The type at each position. Positions past its end are bare.</summary>
    public List<int> decorationProgress { get; set; } = [];

    /// <summary>Null for an empty or unreadable text.</summary>
    public static DecorationData? FromJson(string text)
    {
        try
        {
            var record = text.Length == 0 ? null : JsonSerializer.Deserialize<DecorationData>(text);
            record?.decorationProgress = record.decorationProgress?.ConvertAll(KnownType) ?? [];
            return record;
        }
        catch (JsonException error)
        {
            Log.Warning("A saved decoration record is unreadable: {0}", error.Message);
            return null;
        }

        static int KnownType(int type) => type is >= Bare and <= LastType ? type : FirstType;
    }

    public string ToJson() => JsonSerializer.Serialize(this);

    public int GetTargetDecorationType(int position) => position < decorationProgress.Count ? decorationProgress[position] : Bare;

    public bool IsDecorated(int position) => GetTargetDecorationType(position) != Bare;

    public void DoDecoration(int position, int type)
    {
        while (decorationProgress.Count <= position)
            decorationProgress.Add(Bare);
        decorationProgress[position] = type;
    }

    /// <summary>Everything is built, and the reward is still to be collected.</summary>
    public bool CheckDecorations() => !hasGetAreaReward && DecorationDataManager.Instance.CheckTargetDataIsComplete(this);
}
