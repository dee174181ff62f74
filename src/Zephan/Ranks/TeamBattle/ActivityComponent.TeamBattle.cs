using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Ranks;

// The hub's side of the team battle: what the level, the map and the forms ask of it, and the pull of its tables.
public sealed partial class ActivityComponent
{
    public bool CheckTeamRankIsOpen() => TeamRankManager.IsOpen();

    public void SyncTeamRankPlayerData(int count, Action<bool>? callback) => TeamRankManager.SyncPlayerData(count, callback);

    public void SendTeamRankRewards() => TeamRankManager.SendRewards();

    public void PurchaseTeamRankPackageSuccess(TeamRankPackageType type) => TeamRankManager.PurchaseTeamRankPackageSuccess(type);

    /// <summary>
    /// Reads the own team's members and the group's teams from the cloud into the model. Both reads start at once and
    /// answer in either order; a changed team table is announced.
    /// </summary>
    /// <param name="teamTableDelivered">Told whether the team table came.</param>
    public void GetTeamRankDataFromServer(Action<bool>? teamTableDelivered = null)
    {
        var player = GameManager.PlayerData;
        var serialNumber = player.GetString(Key.TeamRankSerialNumber);
        if (!player.HasKey(Key.MyTeamID) || serialNumber.Length == 0)
        {
            teamTableDelivered?.Invoke(false);
            return;
        }

        var model = TeamRankModel.Instance;
        TeamRankManager.GetAllMyTeamRankDataFromServer(serialNumber, members =>
        {
            if (members is null || serialNumber != player.GetString(Key.TeamRankSerialNumber))
                return;

            model.LocalTeamRankPersonDatas = members;

            // Shields whose write failed are still on the device, and the next write carries them: keep the greater count.
            var stored = model.LocalTeamPersonData;
            if (members.Find(row => row.UUID == player.GetString(Key.UserUID)) is { } mine)
            {
                model.LocalTeamPersonData = new TeamRankPersonData
                {
                    MedalCount = Math.Max(mine.MedalCount, stored.MedalCount),
                    IsDeleted = mine.IsDeleted,
                };
            }

            TeamRankManager.MergeEmptyTeamMemberData();
        });

        TeamRankManager.GetGroupAllTeamRankDataFromServer(serialNumber, teams =>
        {
            if (teams is null || serialNumber != player.GetString(Key.TeamRankSerialNumber))
            {
                teamTableDelivered?.Invoke(false);
                return;
            }

            // Rows are read afresh from the save, so a table that was stored never holds a received row itself.
            var stored = model.LocalTeamRankDatas;
            var changed = stored is null || stored.Count != teams.Count || !teams.TrueForAll(stored.Contains);
            model.LocalTeamRankDatas = teams;
            if (teams.Find(row => row.IsSelf()) is { } mine)
                model.MyTeamRankData = mine;
            else
                player.DeleteKey("MyTeamRankData");

            if (changed)
                GameManager.Event.Fire(this, RankDataChangedEventArgs.Create(RankType.TeamRank));
            teamTableDelivered?.Invoke(true);
        });
    }
}
