/*
 * Wraps the dusk scenery of one land in a form; the subclasses fix the land, so the catalogue can
 * add them by type alone.
 */
namespace Zephan.Level;

/// <summary>The form behind a level's board.</summary>
class LevelBackdrop(string land) : AppFramework.Runtime.UIForm
{
    protected override bool IsActiveOnlyWhileShown => true;

    protected override Node Build() => Kit.Form(Create(new DuskScenery(land)));
}

sealed class GameNormalBg() : LevelBackdrop("meadow");

sealed class GameHardBg() : LevelBackdrop("crags");

sealed class GameHeroicBg() : LevelBackdrop("volcano");
