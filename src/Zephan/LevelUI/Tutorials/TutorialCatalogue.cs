namespace Zephan.LevelUI;

/// <summary>The guides to the launcher in the first levels.</summary>
sealed class TutorialCatalogue : Catalogue
{
    public TutorialCatalogue()
    {
        Add<ShootGuideManager>(ShootGuideManager.FormName);
        Add<ChangeBallGuideManager>(ChangeBallGuideManager.FormName);
        Add<BounceGuideMenuManager>(BounceGuideMenuManager.FormName);
    }
}
