using System.Text.Json;

namespace Zephan.Map;

/// <summary>Where the objects of an area stand, in canvas units from its middle, as its file in "Data" has it.</summary>
public sealed record DecorationLayout(string CloudTint, ObjectLayout[] Objects)
{
    static readonly Dictionary<int, DecorationLayout> ByArea = [];

    public static DecorationLayout Of(int areaId) => ByArea.GetValueOrDefault(areaId) ?? (ByArea[areaId] = Read(areaId));

    static DecorationLayout Read(int areaId)
    {
        var layout = JsonSerializer.Deserialize<DecorationLayout>(
            Assets.Find<string>($"DecorationLayout_{areaId}")!, JsonSerializerOptions.Web)!;
        return layout with
        {
            Objects = [.. layout.Objects.Select((item, index) => item with { AreaId = areaId, PositionId = index + 1 })],
        };
    }

    /// <summary>In drawing order, which is not the order of their positions.</summary>
    public IEnumerable<ObjectLayout> BackToFront() => Objects.OrderByDescending(item => item.Depth);

    /// <summary>Whether another object takes its style from this one.</summary>
    public bool IsFollowed(ObjectLayout item) => Objects.Any(other => other.Follows == item.PositionId);
}
