using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Ranks;

/// <summary>
/// The invitation to the day's rush race. Play starts the hour and grants its hour of lives; a race that runs already
/// is never started again. After the day's race it closes itself.
/// </summary>
public sealed class RushRankFirstEnterMenu : RankFirstEnter
{
    static PlayerDataComponent Player => GameManager.PlayerData;

    protected override string Title => "RushRace.Rush Race";

    protected override string Picture => "RushRankFirstEnterPic";

    protected override string Description => "RushRace.Drop the most balls in one hour and beat four rivals!";

    protected override DateTime EndTime =>
        Player.GetBool(Key.RushRankInited) ? Player.GetDateTime(Key.RushRankEndTime) : NextDeadline;

    protected override string[] Processes => [RushRankActivityManager.EnterProcess];

    protected override string? OrnamentNode => null;

    // Until midnight, unless the day's race is over.
    static DateTime NextDeadline => Player.GetBool(Key.RushRankFinished) ? Constant.GameConfig.DateTimeMin : Clock.Now.Date.AddDays(1);

    protected override void OnClickPlayButton()
    {
        if (GameManager.Process.UnregisterAllUnlock())
        {
            HideNow();
            return;
        }

        HideNow();
        if (UIComponent.Instance.GetUIForm("LevelStartMenu", UIGroups.Popup) is LevelStartMenuManager startMenu)
        {
            UIComponent.Instance.HideBlackBg(Popups.DimFade);
            startMenu.Node.Active = false;
            GameManager.Activity.InitRushRank(() =>
            {
                startMenu.InitRushRankBanner();
                startMenu.Node.Active = true;
                startMenu.OnShow();
            });
            return;
        }

        GameManager.Activity.InitRushRank(() => Popups.Open("RushRankMenu"));
    }
}
