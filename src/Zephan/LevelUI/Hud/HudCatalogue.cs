namespace Zephan.LevelUI;

/// <summary>The screens that open a level, stand over it and celebrate it.</summary>
sealed class HudCatalogue : Catalogue
{
    public HudCatalogue()
    {
        Add<GameTipsMenu>(GameTipsMenu.FormName);
        Add<GamePrePlayBannerManager>(GamePrePlayBannerManager.FormName);
        Add<GameTopPanelManager>(GameTopPanelManager.FormName);
        Add<ScoreBarManager>(ScoreBarManager.FormName);
        Add<GameFlyStar>();
        Add<GameSettlementMenu>();
        Add<GameYouWinMenuManager>(GameYouWinMenuManager.FormName);
    }
}
