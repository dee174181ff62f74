namespace Zephan.Teams;

/// <summary>The saved player values and run-time data nodes that only the teams use.</summary>
static class TeamKeys
{
    public const string MyTeamName = "PlayerData.MyTeamName";
    public const string MyTeamIconID = "PlayerData.MyTeamIconID";
    public const string IsMute = "PlayerData.IsMute";
    public const string MessageIDList = "PlayerData.MessageIDList";
    public const string DeletedMessageIDList = "PlayerData.DeletedMessageIDList";
    public const string LastUpdateLevel = "PlayerData.LastUpdateLevel";
    public const string MergeTeamListDate = "PlayerData.MergeTeamListDate";
    public const string HasShownUnlockMenuTeamGuide = "PlayerData.HasShownUnlockMenuTeamGuide";
    public const string HasShownUnlockTeamMenu = "PlayerData.HasShownUnlockTeamMenu";
    public const string FirstJoinATeam = "PlayerData.FirstJoinATeam";

    /// <summary>The team of a join whose member record may be written while the device has not saved the team yet.</summary>
    public const string JoiningTeamID = "PlayerData.JoiningTeamID";

    /// <summary>The team being founded, from before its document is written until its price is taken.</summary>
    public const string FoundingTeamID = "PlayerData.FoundingTeamID";

    public const string IsGettingTeamList = "IsGettingTeamList";
    public const string IsTeamLeaderBefore = "IsTeamLeaderBefore";
    public const string TmpTeamID = "TmpTeamID";
    public const string NextTeamId = "NextTeamId";
    public const string NextTeamName = "NextTeamName";
    public const string NextTeamIconIndex = "NextTeamIconIndex";
    public const string TeamIconIndex = "TeamIconIndex";
    public const string ConfirmKickOutButtonClicked = "ConfirmKickOutButtonClicked";
    public const string ShowRankPanelAnimIng = "PlayerData.ShowRankPanelAnimIng";
}
