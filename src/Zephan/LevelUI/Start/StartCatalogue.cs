/*
 * Registers the screens around a level's start while it is constructed: some by type alone, some
 * under a form name, and some with a factory that builds them.
 */
namespace Zephan.LevelUI;

/// <summary>The screens that lead into a level.</summary>
sealed class StartCatalogue : Catalogue
{
    public StartCatalogue()
    {
        Add<LevelStartMenuManager>(LevelStartMenuManager.FormName);
        Add<BoostShopMenuManager>(BoostShopMenuManager.FormName);
        Add<BoostDescriptionMenuManager>(BoostDescriptionMenuManager.FormName);
        Add<BoostRecommendationMenu>();
        Add<ElementDescribeMenu>();
        Add<HowToPlayMenu>();
        Add<GameShowBoostMenuManager>(GameShowBoostMenuManager.FormName);
        Add<WinningStreakChest>();
        Add(BoostBalls.ShineEffect, () => Ui.Group(Ui.Art(Fx.Flash(Palette.Cream, 320), Fx.Glint(Palette.Gold).Scaled(1.8f))));
        // One class serves two names; only the second can offer free lives or a team.
        Add(OutOfLifeMenuManager.FormName, () => new OutOfLifeMenuManager(isFreeLifePanel: false));
        Add(OutOfLifeMenuManager.FreeLifeFormName, () => new OutOfLifeMenuManager(isFreeLifePanel: true));
    }
}
