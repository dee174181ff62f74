/*
 * Passes the person race's cloud calls from FirebaseComponent on to PersonRankManager, which does
 * the work. A join is held back while an earlier one is pending, and a row without a positive
 * serial number is turned away; both refusals answer the callback with false at once. Reads of a
 * group go through unchanged.
 */
namespace Zephan.PlayerData;

// The person race's way to the cloud: one join at a time, and no write for a row without a seat.
public static partial class FirebaseExtension
{
    public static void FirstAddPersonRankDataToServer(
        this FirebaseComponent firebase, int medalCount, string name, bool isRobot, Action<bool>? callback)
    {
        if (GameManager.DataNode.GetData("PlayerData.IsAddingPersonRank", false))
        {
            Log.Info("Is Adding");
            callback?.Invoke(false);
            return;
        }

        // Raised before the request starts; the manager's join lowers the same node when the
        // serial number's answer arrives, whether it succeeded or not.
        GameManager.DataNode.SetData("PlayerData.IsAddingPersonRank", true);
        GameManager.Activity.PersonRank.FirstAddPersonRankDataToServer(medalCount, name, isRobot, callback);
    }

    public static void SavePersonRankDataToServer(this FirebaseComponent firebase, PersonRankData row, bool isRobot, Action<bool>? callback)
    {
        if (row.SerialNumber <= 0)
        {
            Log.Warning("personRankData SerialNumber {0} is invalid", row.SerialNumber);
            callback?.Invoke(false);
            return;
        }

        GameManager.Activity.PersonRank.SavePersonRankDataToServer(row, isRobot, callback);
    }

    public static void GetGroupAllPersonRankDataFromServer(
        this FirebaseComponent firebase, int serialNumber, Action<List<PersonRankData>?> callback, int pastTerm) =>
        GameManager.Activity.PersonRank.GetGroupAllPersonRankDataFromServer(serialNumber, callback, pastTerm);
}
