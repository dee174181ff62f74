namespace Zephan.Map;

/// <summary>What there is to build, in all areas.</summary>
public sealed class DTDecorateItem
{
    public List<DecorateItem> decorateItem { get; init; } = [];

    public DecorateItem? GetDecorateItem(Predicate<DecorateItem> condition) => decorateItem.Find(condition);

    public List<DecorateItem> GetDecorateItems(int areaId) => decorateItem.FindAll(item => item.Belong == areaId);
}
