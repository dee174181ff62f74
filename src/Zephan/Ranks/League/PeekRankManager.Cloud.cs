/*
 * Moves the league's rows between device and cloud. SyncPlayerData adds a win to the own row, then
 * either joins the term through FirstAddPeekRankDataToServer, which takes a serial number first,
 * or goes straight to SavePeekRankDataToServer. GetGroupAllPeekRankDataFromServer reads the group
 * back. The seat is encoded in the serial number, which PeekRankSerial parses into term, group and
 * index, and the data node holds the sync state that the forms read.
 */
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Ranks;

// Counting a won level's medals, the seat in a group, the own row's upload and the group's download.
public sealed partial class PeekRankManager
{
    const string SyncState = "PeekRankDataSyncState";

    readonly RankCloud cloud = new("Activity/PeekRank/RankTerms");

    static void SetState(PersonRankDataSyncState state) => GameManager.DataNode.SetData(SyncState, state);

    /// <summary>Counts a win's medals on the device, then joins the term or uploads the own row.</summary>
    public void SyncPlayerData(int count, Action<bool>? callback)
    {
        // A win without medals changes nothing, and the callback hears false.
        if (count <= 0)
        {
            callback?.Invoke(false);
            return;
        }

        var stored = Model.LocalPlayerData;
        // A new row picks up the present team, seat and face, while medals and rank carry over: 12
        // stored and 3 won give 15.
        var row = PeekRankData.OfPlayer();
        (row.MedalCount, row.Rank) = (stored.MedalCount + count, stored.Rank);
        row.IsZephanPassActivated = Player.GetBool(Key.IsZephanPassActivated);
        Model.LocalPlayerData = row;
        // Up to the unlock level the medals count on the device only, and nothing is uploaded.
        if (Player.NowLevel <= unlockLevel)
            return;

        SetState(PersonRankDataSyncState.IsPushing);
        // Read again because the getter fills in the name from the profile, which the row built
        // above lacks.
        var own = Model.LocalPlayerData;
        // A serial number that cannot be parsed names no seat to write to, so the player joins
        // anew.
        if (!Player.GetBool(Key.PeekRankInited) || PeekRankSerial.Parse(SerialNumber) is null)
            FirstAddPeekRankDataToServer(own.MedalCount, own.Name, false, callback);
        else
            SavePeekRankDataToServer(own, false, callback);
    }

    /// <summary>Takes the term's next number, and with it a seat; then uploads the row there.</summary>
    public void FirstAddPeekRankDataToServer(int medalCount, string name, bool isRobot, Action<bool>? callback)
    {
        // Kept in a local because the number arrives in a later frame, and both the counter and
        // the seat must belong to the same term.
        var term = currentTerm;
        cloud.TakeSerialNumber(term, number =>
        {
            if (number is not { } taken)
            {
                callback?.Invoke(false);
                return;
            }

            var row = PeekRankData.OfPlayer();
            (row.SerialNumber, row.MedalCount, row.Name) = (CaculatePeekRankSerialNumber(term, taken), medalCount, name);
            row.IsZephanPassActivated = Player.GetBool(Key.IsZephanPassActivated);
            Log.Info("PeekRankData inited");
            // A robot's row goes to the cloud only; storing it here would replace the player's own
            // row and seat.
            if (!isRobot)
            {
                Model.LocalPlayerData = row;
                Player.SetString(PeekRankSerial.Key, row.SerialNumber);
            }

            // The callback reports that a seat was taken, not that the upload succeeded, so the
            // upload gets no callback of its own.
            SavePeekRankDataToServer(row, isRobot, null);
            callback?.Invoke(true);
        });
    }

    public void SavePeekRankDataToServer(PeekRankData row, bool isRobot, Action<bool>? callback)
    {
        // The target comes from the row's own serial number and not from currentTerm, so a row is
        // written to the term it joined.
        if (PeekRankSerial.Parse(row.SerialNumber) is not { } seat)
        {
            Log.Warning("personRankData SerialNumber {0} is invalid", row.SerialNumber);
            callback?.Invoke(false);
            return;
        }

        cloud.WriteMember(seat.Term, new GroupSeat(seat.Group, seat.Index), row.ToMember(), reply =>
        {
            if (!reply.Succeeded)
            {
                Log.Warning($"Save PeekRankData To Server Fail. task.IsFaulted {reply.Outcome == Outcome.Failed} task.IsCanceled "
                    + $"{reply.Outcome == Outcome.Offline} Excetpion:{reply.Error}");
                callback?.Invoke(false);
                return;
            }

            // Saved only after the cloud has accepted the row, so it holds the last uploaded count
            // and not the local one.
            if (!isRobot)
                Player.SetInt(Key.PeekRankScore, row.MedalCount);
            callback?.Invoke(true);
        });
    }

    /// <summary>Reads the group of a seat. Nothing comes back on failure, for a missing group or an empty one.</summary>
    public void GetGroupAllPeekRankDataFromServer(string playerSerialNumber, Action<List<PeekRankData>?> callback)
    {
        SetState(PersonRankDataSyncState.IsPulling);
        if (PeekRankSerial.Parse(playerSerialNumber) is not { } seat)
        {
            SetState(PersonRankDataSyncState.Fail);
            // The answer goes through a task and not straight from this call, much as ReadGroup
            // answers in a later frame.
            GameManager.Task.AddDelayTriggerTask(0, () => callback(null));
            return;
        }

        cloud.ReadGroup(seat.Term, seat.Group, read =>
        {
            if (read.Failed)
                Log.Warning("Get Group All PeekRankData From Server Fail.{0}", read.Error);
            else if (read.Members is null)
                Log.Warning("GetGroupAllPeekRankDataFromServer Fail - resultDic is null");

            // A failed read, a missing document and a group without readable members all end here
            // as Fail and null.
            if (read.Members is not { Count: > 0 } members)
            {
                SetState(PersonRankDataSyncState.Fail);
                callback(null);
                return;
            }

            // Set before the callback, so that code run from it already finds Success.
            SetState(PersonRankDataSyncState.Success);
            // The rows come unsorted and with rank 0; placing them is left to the receiver.
            callback([.. members.Select(member => PeekRankData.FromMember(member.Fields))]);
        });
    }

    public static (int group, int index) GetGroupAndIndexByTeamNumber(int playerSerialNumber)
    {
        // Number 120 gives group 3, index 20; 100 gives group 2, index 50; 0 or less gives (0, 0).
        var seat = GroupSeat.Of(playerSerialNumber);
        return (seat.Group, seat.Index);
    }

    public static string CaculatePeekRankSerialNumber(int term, int teamNumber) => PeekRankSerial.Of(term, teamNumber);
}
