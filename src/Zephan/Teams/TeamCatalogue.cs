/*
 * Registers the team screens and list rows with the base catalogue, all from the constructor. Some
 * entries are added by type alone, others also under a name that the class itself holds as a
 * constant, so a name changed there changes here too.
 */
namespace Zephan.Teams;

/// <summary>The screens of the teams, and the rows of their lists.</summary>
sealed class TeamCatalogue : Catalogue
{
    public TeamCatalogue()
    {
        Add<TeamBaseMenu>();
        Add<UnlockTeamMenu>();
        Add<JoinTeamMenu>();
        Add<TeamMainMenu>();
        Add<TeamInfoMenu>();
        Add<EditTeamInfo>(EditTeamInfo.FormName);
        Add<ChooseLogoMenu>();
        Add<ChangeTeamMenu>();
        Add<TeamKickOutPopupMenuManager>(TeamKickOutPopupMenuManager.FormName);
        Add<LeaveTeamConfirm>();

        Add<TeamPanelManager>(TeamPanelManager.AssetName);
        Add<TeamLogoColumnManager>(TeamLogoColumnManager.AssetName);
        // One class serves two names. Its constructor needs isOwn, so a factory is given, and the
        // name asked for decides the flag.
        Add(TeamMemberPanelManager.AssetName, () => new TeamMemberPanelManager(isOwn: false));
        Add(TeamMemberPanelManager.OwnAssetName, () => new TeamMemberPanelManager(isOwn: true));
        Add<TeamChatMessagePanelManager>(TeamChatMessagePanelManager.AssetName);
        Add<TeamMessagePanelManager>(TeamMessagePanelManager.AssetName);
        Add<ZephanPassMessagePanelManager>(ZephanPassMessagePanelManager.AssetName);
        Add<TeamTextMessage>(TeamTextMessage.AssetName);
    }
}
