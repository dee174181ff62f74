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
        Add(OutOfLifeMenuManager.FormName, () => new OutOfLifeMenuManager(isFreeLifePanel: false));
        Add(OutOfLifeMenuManager.FreeLifeFormName, () => new OutOfLifeMenuManager(isFreeLifePanel: true));
    }
}
