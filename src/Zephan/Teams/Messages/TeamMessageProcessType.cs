namespace Zephan.Teams;

/// <summary>What a queued change of the message list does.</summary>
public enum TeamMessageProcessType
{
    DoValue = 0,
    ShowPanel = 1,
    HidePanel = 2,
    HideZephanPassMessagePanel = 3,
    HideTeamRankPackageMessagePanel = 4,
    RemovePanel = 5,
    ShowProfanePanel = 6,
}
