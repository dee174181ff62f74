using System.Text.Json;

namespace Zephan.Map;

/// <summary>Where the objects of an area stand, in canvas units from its middle, as its file in "Data" has it.</summary>
public sealed record DecorationLayout(string CloudTint, ObjectLayout[] Objects)
{
    static readonly Dictionary<int, DecorationLayout> ByArea = [];

    public static DecorationLayout Of(int areaId) => ByArea.GetValueOrDefault(areaId) ?? (ByArea[areaId] = Read(areaId));

    // Read by hand: the decoration lists its pieces as the game starts, and the serializer's first file of a process
    // took some 60 ms of the time before the first screen.
    static DecorationLayout Read(int areaId)
    {
        using var file = JsonDocument.Parse(Assets.Find<string>($"DecorationLayout_{areaId}")!);
        var (root, objects) = (file.RootElement, new List<ObjectLayout>());
        foreach (var item in root.GetProperty("objects").EnumerateArray())
        {
            objects.Add(new ObjectLayout(
                Numbers(item, "at"), item.GetProperty("depth").GetSingle(), Numbers(item, "bounds"), item.GetProperty("zoom").GetSingle(),
                item.GetProperty("styles").GetInt32(), [.. item.GetProperty("slots").EnumerateArray().Select(Piece)],
                item.TryGetProperty("follows", out var follows) ? follows.GetInt32() : 0,
                item.TryGetProperty("bare", out var bare) && bare.ValueKind != JsonValueKind.Null ? Piece(bare) : null)
            {
                AreaId = areaId,
                PositionId = objects.Count + 1,
            });
        }

        return new DecorationLayout(root.GetProperty("cloudTint").GetString()!, [.. objects]);
    }

    static PieceLayout Piece(JsonElement piece) => new(
        Numbers(piece, "at"), Numbers(piece, "pivot"),
        piece.TryGetProperty("idle", out var idle) ? idle.GetString() : null,
        piece.TryGetProperty("dissolves", out var dissolves) && dissolves.GetBoolean());

    static float[] Numbers(JsonElement owner, string name) => [.. owner.GetProperty(name).EnumerateArray().Select(number => number.GetSingle())];

    /// <summary>In drawing order, which is not the order of their positions.</summary>
    public IEnumerable<ObjectLayout> BackToFront() => Objects.OrderByDescending(item => item.Depth);

    /// <summary>Whether another object takes its style from this one.</summary>
    public bool IsFollowed(ObjectLayout item) => Objects.Any(other => other.Follows == item.PositionId);
}

