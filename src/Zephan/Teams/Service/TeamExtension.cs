namespace Zephan.Teams;

/// <summary>Reports to the team service. The feature is closed.</summary>
public static class TeamExtension
{
    public static void ReportTeamChatMessage(this TeamComponent teamComponent, string messageId) { }
}
