namespace Zephan.LevelUI;

/// <summary>The menus and buttons by which a player pauses, prolongs or leaves a level.</summary>
sealed class LevelMenuCatalogue : Catalogue
{
    public LevelMenuCatalogue()
    {
        Add<GamePauseMenuManager>("GamePauseMenu");
        Add<QuitLevelMenuManager>(QuitLevelMenuManager.FormName);
        Add<QuitLevelRetentionMenu>();
        Add<OutOfShotMenu>();
        Add<OutOfMoveMenuManager>("OutOfMoveMenu");
        Add<SkillPropShopMenuManager>("SkillPropShopMenu");
        Add<SkillPropAdMenuManager>("SkillPropAdMenu");
        Add<TurnbackButtonManager>(Hud.TurnbackButtonForm);
        Add<LimitStepRewardAdsBtn>(Hud.ExtraMovesForm);
    }
}
