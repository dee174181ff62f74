/*
 * Queues the decoration intro and the guides for signing in and for teams. Once one of them is
 * queued, the level start menu stays shut for this visit. The guide methods report whether they
 * queued anything, and OnEnter tries the team guide only if the sign-in guide did not.
 */
using static Zephan.Core.Constant.GameConfig;
using static Zephan.Flow.OpenLevels;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Flow;

// The first look at decorating, at signing in and at teams.
public sealed partial class ProcedureExecuteProcess
{
    const int DecorationIntroLevel = 6;

    void RegisterShowDecorationMenuProcess(int priority)
    {
        // A player who has already decorated area 1 or 2 needs no intro, so the flag is set before
        // it is read below.
        if (HasDecorated(areaId: 1) || HasDecorated(areaId: 2))
            Player.SetBool(Key.HasShowNDecorationGuide, true);

        var intro = new AutoPopup("AutoShowDecorationIntro", nameof(DecorationIntro))
        {
            StillDue = () => UI.CurrentPopup is null && !Queue.GetLockProcessInfo().IsValid,
            Opening = () => Queue.UnregisterAllUnlock(),
            HasDim = false,
        };
        if (HasReached(DecorationIntroLevel) && !Saved(Key.HasShowNDecorationGuide))
            RegisterClaimingVisit(intro, priority);

        static bool HasDecorated(int areaId) =>
            DecorationDataManager.Instance.TargetAreaDecorationData(areaId).GetTargetDecorationType(0) == DecorationData.FirstType;
    }

    bool RegisterShowLoginGuideProcess(int priority) => HasReached(UnlockLoginGuide) && Player.LoginType == LoginType.None
        && Register(MapTabGuide.SignIn, priority);

    bool RegisterShowTeamGuideProcess(int priority) => HasReached(OpenLevels.Team) && !Player.HasKey(Key.MyTeamID)
        && Register(MapTabGuide.Team, priority);

    bool Register(MapTabGuide guide, int priority)
    {
        if (Saved(guide.ShownFlag) || !UIComponent.IsInCatalogue(MapTabGuide.Form))
            return false;

        // Claimed on queueing, so the level menu stays shut even if TryShow later finds a popup
        // open and gives up.
        autoShowLevelMenu = false;
        Register(guide.Process, priority, guide.TryShow);
        return true;
    }
}
