namespace Zephan.Flow;

/// <summary>A guide that lifts one button of the bottom bar over its mask, and ends when that is tapped.</summary>
sealed record MapTabGuide(string Process, string ShownFlag, int Area, string Term)
{
    public const string Form = "CommonGuideMenu";

    public static readonly MapTabGuide SignIn = new(
        "AutoShowMapLoginGuide", Constant.PlayerData.HasShownMapLoginGuide, MapAreaManager.SettingsArea,
        "Settings.You can save your game data in Settings!");

    public static readonly MapTabGuide Team = new(
        "AutoShowTeamGuide", Constant.PlayerData.HasShownTeamGuide, MapAreaManager.TeamArea, "Team.Join a team to get free lives!");

    // PLACEHOLDER
    public bool TryShow() => false;
}
