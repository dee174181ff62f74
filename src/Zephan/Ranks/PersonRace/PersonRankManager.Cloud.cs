/*
 * Connects the race to its cloud store, where a term holds groups and a group holds members by
 * index. Joining takes a serial number, turns it into a seat, saves the player's term and end
 * time, and writes the row. Reading goes the other way, rebuilding serial numbers from group and
 * index, and records its progress in the SyncState node, which PersonRankMenu consults before
 * settling.
 */
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Ranks;

// Joining the race, writing the own row and reading the group.
public sealed partial class PersonRankManager
{
    readonly RankCloud cloud = new("Activity/PersonRank/RankTerms");

    static void SetState(PersonRankDataSyncState state) => GameManager.DataNode.SetData(PersonRaceKeys.SyncState, state);

    /// <summary>Takes a serial number from the term's counter, and with it a seat; then writes the row there.</summary>
    public void FirstAddPersonRankDataToServer(int medalCount, string name, bool isRobot, Action<bool>? callback)
    {
        // Read once before the request, so that the number, the saved term and the written row
        // agree even if the calendar moves on before the answer.
        var term = Player.GetInt(PersonRaceKeys.CurrentTerm);
        cloud.TakeSerialNumber(term, serial =>
        {
            // Lowered before the outcome is looked at, so a failed join can be tried again.
            GameManager.DataNode.SetData(PersonRaceKeys.IsAdding, false);
            if (serial is not { } taken)
            {
                callback?.Invoke(false);
                return;
            }

            var row = new PersonRankData
            {
                SerialNumber = taken,
                Name = name,
                MedalCount = medalCount,
                IsZephanPassActivated = Player.GetBool(Key.IsZephanPassActivated),
                PlayerHeadIconIndex = Player.GetInt(Key.UserRecentHeadIconIndex),
            };
            Log.Info("PersonRankData inited");
            // A robot only gets a row in the cloud; the player's own row, seat and term stay
            // untouched.
            if (!isRobot)
            {
                Model.LocalPlayerData = row;
                Player.SetInt(PersonRaceKeys.SerialNumber, taken);
                Player.SetInt(PersonRaceKeys.Term, term);
                // SetEndDate works from this field, so it must be set first.
                personrankTerm = term;
                SetEndDate();
            }

            // The term is passed along because a robot's join leaves the saved one alone.
            SavePersonRankDataToServer(row, isRobot, null, term);
            // True says that a serial number was taken; how the write turns out goes only to the
            // log.
            callback?.Invoke(true);
        });
    }

    /// <summary>Writes a row into its seat of the saved term, which is the term the serial number came from.</summary>
    public void SavePersonRankDataToServer(PersonRankData row, bool isRobot, Action<bool>? callback) =>
        SavePersonRankDataToServer(row, isRobot, callback, Player.GetInt(PersonRaceKeys.Term));

    void SavePersonRankDataToServer(PersonRankData row, bool isRobot, Action<bool>? callback, int term)
    {
        // A row that has not joined carries -1 and has no seat to write to.
        if (row.SerialNumber <= 0)
        {
            Log.Warning("personRankData SerialNumber {0} is invalid", row.SerialNumber);
            callback?.Invoke(false);
            return;
        }

        // Serial number 57, for example, is index 7 of group 2.
        cloud.WriteMember(term, GroupSeat.Of(row.SerialNumber), row.ToMember(), reply =>
        {
            if (!reply.Succeeded)
                Log.Warning($"Save PersonRankData To Server Fail. task.IsFaulted {reply.Outcome == Outcome.Failed} task.IsCanceled "
                    + $"{reply.Outcome == Outcome.Offline} Excetpion:{reply.Error}");
            callback?.Invoke(reply.Succeeded);
        });
    }

    /// <summary>Reads the group of a serial number in a term (the calendar's for -1). Nothing comes back on failure.</summary>
    public void GetGroupAllPersonRankDataFromServer(int serialNumber, Action<List<PersonRankData>?> callback, int pastTerm = -1)
    {
        // Set before the request, so closing the table during a read does not settle on an earlier
        // Success.
        SetState(PersonRankDataSyncState.IsPulling);
        var group = GroupSeat.Of(serialNumber).Group;
        var term = pastTerm != -1 ? pastTerm : Player.GetInt(PersonRaceKeys.CurrentTerm);
        cloud.ReadGroup(term, group, read =>
        {
            if (read.Failed)
                Log.Warning("Get Group All PersonRankData From Server Fail.{0}", read.Error);
            else if (read.Members is null)
                Log.Warning("GetGroupAllPersonRankDataFromServer Fail - resultDic is null");

            // A failed read, a missing document and an empty group all end alike: state Fail and a
            // null list.
            if (read.Members is not { Count: > 0 } members)
            {
                SetState(PersonRankDataSyncState.Fail);
                callback(null);
                return;
            }

            // The state changes before the callback, which may already rely on it. The rows handed
            // over carry no rank yet.
            SetState(PersonRankDataSyncState.Success);
            callback([.. members.Select(member => new PersonRankData(member.Fields, group, member.Index))]);
        });
    }
}
