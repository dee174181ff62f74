/*
 * Joins the shots that features ask for with a plain one for each form they leave out, sorted to
 * spare the photographer new games.
 */
using Zephan.UI;

namespace Zephan.Tools;

/// <summary>The shots that features ask for, and a plain one of every other form in the catalogues.</summary>
static class ShotList
{
    static readonly string[] LevelNamespaces = ["Zephan.Board", "Zephan.Level", "Zephan.LevelUI"];

    public static List<Shot> All()
    {
        using var game = TestGame.Open();
        var asked = Discovery.All<IShots>().SelectMany(feature => feature.All).ToList();
        var plain = Assets.Prefabs
            .Where(prefab => IsForm(prefab.ComponentType) && !asked.Exists(shot => shot.Form == prefab.Name))
            .Select(prefab => new Shot(prefab.Name) { On = UsualBackdrop(prefab.ComponentType!) });
        // False sorts before true, so shots that share a game come first, grouped by backdrop;
        // mixing backdrops would restart the game at each change.
        return [.. asked.Concat(plain).OrderBy(shot => (!shot.SharesGame, shot.On))
            .ThenBy(shot => shot.Name, StringComparer.Ordinal)];
    }

    static bool IsForm(Type? type) =>
        typeof(UIForm).IsAssignableFrom(type) || typeof(AppFramework.Runtime.UIForm).IsAssignableFrom(type);

    static Backdrop UsualBackdrop(Type form) => LevelNamespaces.Contains(form.Namespace) ? Backdrop.Level : Backdrop.Map;
}
