/*
 * Holds the area rows and finds the first that meets a condition, or null.
 */
namespace Zephan.Map;

/// <summary>The areas to decorate.</summary>
public sealed class DTDecorateArea
{
    public List<DecorateArea> decorateArea { get; init; } = [];

    public DecorateArea? GetDecorateArea(Predicate<DecorateArea> condition) => decorateArea.Find(condition);
}
