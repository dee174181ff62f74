/*
 * Adds a debug shortcut that clears the recent decoration area.
 */
namespace Zephan.Map;

sealed class MapShortcuts : DebugShortcuts
{
    MapShortcuts() => Add("Clear Recent DecorationArea", () => DecorationDataManager.Instance.ClearRecentDecorationArea());
}
