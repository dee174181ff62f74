/*
 * Initializes localization, waits for its font, then shows the splash and moves to
 * ProcedureResourcesPreload when the logo animation is complete. OnUpate steps through this by
 * polling, while the callbacks store the splash form or queue a font download.
 */
using AppFramework.Localization;
using FontCheck = AppFramework.Resource.HasAssetResult;

namespace Zephan.Flow;

/// <summary>Readies the words and their font, and shows the splash.</summary>
public sealed class ProcedureMenu : ProcedureBase
{
    /// <summary>The data node with the number of the language whose font is on its way, or 0.</summary>
    public const string HasLanguageDownloading = "HasLanguageDownloading";

    SplashLoadingMenuManager? loadingMenuManager;
    bool startShowSplash;

    public override void OnEnter(ProcedureOwner fsm)
    {
        base.OnEnter(fsm);
        GameManager.Localization.Initialize();
        GameManager.Localization.CheckFontAssetComplete += OnFontChecked;
    }

    public override void OnUpate(ProcedureOwner fsm, float elapseSeconds, float realElapseSeconds)
    {
        // The field stays null until the splash is shown, so the pattern also covers the time
        // before that.
        if (loadingMenuManager is { LogoShowAnimComplete: true })
        {
            ChangeState<ProcedureResourcesPreload>(fsm);
        }
        else if (GameManager.Localization.InitFontComplete && !startShowSplash)
        {
            // Set before the request, since updates go on while the form loads and would ask for
            // it again.
            startShowSplash = true;
            UIComponent.Instance.ShowUIForm(SplashLoadingMenuManager.AssetName, UIGroups.Popup, OnSplashShown);
        }
    }

    public override void OnLeave(ProcedureOwner fsm, bool isShutdown)
    {
        loadingMenuManager = null;
        base.OnLeave(fsm, isShutdown);
    }

    static void OnFontChecked(Language language, FontCheck result)
    {
        // Other results need no download and leave the node untouched.
        if (result != FontCheck.NeedDownload)
            return;

        GameManager.Download.AddDownload(GameManager.Localization.GetFontName(language)!);
        GameManager.DataNode.SetData(HasLanguageDownloading, (int)language);
    }

    void OnSplashShown(UIForm splash)
    {
        loadingMenuManager = (SplashLoadingMenuManager)splash;
        // The launch backdrop goes only once the splash is up, so no bare frame shows between
        // them.
        GameManager.UI.HideUIForm(SplashBackdrop.AssetName, UIGroups.General, releaseTime: 0);
    }
}
