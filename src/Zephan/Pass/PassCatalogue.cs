/*
 * Registers the screens and components of the pass, the daily task and the map's tasks, all from
 * the constructor. A name taken from a shared member, such as ZephanPassSeason.Entrance, is also
 * the one used to look the form up, so both sides stay in step.
 */
namespace Zephan.Pass;

/// <summary>The screens of the season pass, the daily task and the map's tasks.</summary>
sealed class PassCatalogue : Catalogue
{
    public PassCatalogue()
    {
        Add<ZephanPassEntrance>(ZephanPassSeason.Entrance);
        Add<ZephanPassUnlockMenu>();
        Add<ZephanPassMainMenu>();
        // The same class is registered twice, here under a name of its own and below without one.
        Add<ZephanPassColumn>("ZephanPassFirstColumn");
        Add<ZephanPassColumn>();
        Add<ZephanPassRewardGetTip>();
        Add<ZephanPassGuideMenu>();
        Add<ZephanPassPurchaseMenu>();
        Add<ZephanPassPopupPurchaseMenu>();
        Add<ZephanPassPopupSlot>();
        Add<ZephanPassPurchaseSuccessMenu>();
        Add<ZephanPassBanner>();
        Add<ZephanPassEndMenu>();
        Add<ZephanPassTaskBar>();
        Add<ZephanPassBankColumn>();

        Add<DailyTaskEntrance>(DailyTaskManager.Entrance);
        Add<DailyTaskBanner>();
        Add<DailyTaskMenu>(DailyTaskManager.Menu);

        Add<MapTaskMenu>(MapTaskBarManager.ListMenu);
        Add<MapTaskColumn>();
        Add<MapTaskUnlockMenu>(MapTaskMenu.InfoMenu);
    }
}
