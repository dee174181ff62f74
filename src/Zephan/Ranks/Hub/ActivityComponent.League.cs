namespace Zephan.Ranks;

// The hub's side of the league: the refresh of its table.
public sealed partial class ActivityComponent
{
    /// <summary>Reads the player's league group into the table, and announces a table that changed.</summary>
    public void GetPeekRankDataFromServer(Action<bool>? callback = null)
    {
        var player = GameManager.PlayerData;
        var serialNumber = player.GetString(PeekRankSerial.Key);
        if (!player.GetBool(Constant.PlayerData.PeekRankInited) || serialNumber.Length == 0)
        {
            Log.Warning("PersonRankMenu.InitializeLocalData() Fail. No PersonRankSerialNumber");
            callback?.Invoke(false);
            return;
        }

        PeekRankManager.GetGroupAllPeekRankDataFromServer(serialNumber, rows =>
        {
            if (rows is not { Count: > 0 })
            {
                callback?.Invoke(false);
                return;
            }

            // The reply comes in the second frame of the table's opening, which draws the whole screen: the table
            // hears of it now, and the rows are stored in the next frame, well before it lays them out. The reply is
            // delivered before the frame's posted actions are run, so one posted from them runs in the frame after.
            callback?.Invoke(true);
            Stage.Later(() => Stage.Later(() => Store(rows)));
        });
    }

    /// <summary>Stores the group as read, and announces a table that changed.</summary>
    void Store(List<PeekRankData> rows)
    {
        // Rows are read afresh from the save, so a table that was stored never holds a received row itself.
        var stored = PeekRankDataManager.Instance.LocalAllPlayerList;
        var changed = stored is null || stored.Count != rows.Count || !rows.TrueForAll(stored.Contains);
        PeekRankDataManager.Instance.LocalAllPlayerList = rows;
        if (changed)
            GameManager.Event.Fire(this, RankDataChangedEventArgs.Create(RankType.PeekRank));
    }
}
