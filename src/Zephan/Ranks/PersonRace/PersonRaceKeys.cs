/*
 * Gathers the names under which the race's state is stored. Some of these strings are also written
 * out in FirebaseExtension and PersonRankFirstEnter, so a renamed value must change there too.
 */
namespace Zephan.Ranks;

/// <summary>The saved values and data nodes of the person race.</summary>
static class PersonRaceKeys
{
    public const string CurrentTerm = "PlayerData.CurrentPersonRaceTerm";
    public const string Term = "PersonRankTerm";
    public const string EndTime = "PersonRankEndTime";
    public const string SerialNumber = "PersonRankSerialNumber";
    public const string Finished = "PlayerData.PersonRankFinished";
    public const string IsAdding = "PlayerData.IsAddingPersonRank";
    public const string SyncState = "PersonRankDataSyncState";
}
