/*
 * Registers the general forms; the splash and the quit popup pass explicit names, because theirs
 * differ from their class names.
 */
namespace Zephan.UI;

/// <summary>The small forms that belong to no feature.</summary>
sealed class WaitingCatalogue : Catalogue
{
    public WaitingCatalogue()
    {
        Add<SplashLoadingMenuManager>(SplashLoadingMenuManager.AssetName);
        Add<SplashBackdrop>();
        Add<LoadingMenu>();
        Add<NetworkLoadingMenu>();
        Add<WeakHintMenu>();
        Add<FuzzyBoundary>();
        Add<QuitGameManager>("QuitGameMenu");
    }
}
