namespace Zephan.Teams;

/// <summary>The team service. The feature is closed: the player is in no team.</summary>
public sealed class TeamComponent : AppFrameworkComponent
{
    public TeamInfo? myTeam => null;

    public TeamMemberInfo myMemberInfo { get; } = new();

    public void Init() { }

    public bool CheckInitComplete() => true;

    public void InitTeamInfo() { }

    public void DeleteTeamKeys() => GameManager.PlayerData.DeleteKey(Constant.PlayerData.MyTeamID);

    public void CheckIfKicked(Action<bool> callback) => callback(true);

    public void LeaveCurrentTeam(Action? callback = null) => callback?.Invoke();

    /// <summary>Takes a user out of a team by the ids, for a player who has signed out already.</summary>
    public void LeaveTeam(string teamId, string userId, Action<bool>? callback = null) => callback?.Invoke(true);

    public void UpdateMyDataToTeamAsync(TeamMemberInfo memberInfo, bool isFirstAdd = false, Action<bool>? callback = null) =>
        callback?.Invoke(false);

    public void AddRobotToTeamWithTeamId(string teamId, bool isLeader, Action<bool>? callback, string? robotName) =>
        callback?.Invoke(false);

    public void SendZephanPassActivateNotify() { }
}
