using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Teams;

sealed class TeamShortcuts : DebugShortcuts
{
    TeamShortcuts()
    {
        Add("Clear Request CD", ClearRequestCooldown);
        Add("Add Team Robot", AddRobot);
    }

    /// <summary>Lets the player ask the team for lives again at once.</summary>
    static void ClearRequestCooldown()
    {
        GameManager.PlayerData.DeleteKey(Key.RequestEndTime);
        GameManager.Event.Fire(null, GreenNotifyCheckEventArgs.Create(
            GameManager.PlayerData.GetDateTime(Key.RequestEndTime), FreeLifeStringPrasing.Instance.GetFreeLivesNum()));
    }

    /// <summary>Asks for a sample member in the player's team (the cloud refuses it: a member writes only itself).</summary>
    static void AddRobot()
    {
        var teamId = GameManager.PlayerData.GetString(Key.MyTeamID);
        GameManager.Robot.GetRobotName(name => GameManager.Team.AddRobotToTeamWithTeamId(teamId, false, null, name));
    }
}
