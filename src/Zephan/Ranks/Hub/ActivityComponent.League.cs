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

            // Rows are read afresh from the save, so a table that was stored never holds a received row itself.
            var stored = PeekRankDataManager.Instance.LocalAllPlayerList;
            var changed = stored is null || stored.Count != rows.Count || !rows.TrueForAll(stored.Contains);
            PeekRankDataManager.Instance.LocalAllPlayerList = rows;
            if (changed)
                GameManager.Event.Fire(this, RankDataChangedEventArgs.Create(RankType.PeekRank));
            callback?.Invoke(true);
        });
    }
}
