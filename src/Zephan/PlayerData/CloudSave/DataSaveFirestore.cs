/*
 * Moves the parts' values between the device and one document per user, with every result coming
 * back through a callback. An upload gathers the values first and tells the parts what the cloud
 * took only after the write succeeded. A full download only loads the parts, and the component
 * then puts the values on the device; the team id alone is written to the device here. Init must
 * run before any transfer, because uploads and downloads reach the parts through the component it
 * stores.
 */
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.PlayerData;

/// <summary>The cloud save's talk with the document store: one document per user, named by the user's id.</summary>
public sealed class DataSaveFirestore
{
    public const string IsValidName = "IsValid";

    static readonly DocumentPath UserDatas = DocumentPath.Parse("/Framework/DataSave/UserDatas");

    public IDocumentStore db = Platform.Documents;
    public DataSaveComponent parent = null!;

    static PlayerDataComponent Player => GameManager.PlayerData;

    static bool IsSignedIn => Player.LoginType != LoginType.None;

    static bool HasNetwork => GameManager.Network.CheckApplicationInternetConnection();

    public void Init(DataSaveComponent component) => (db, parent) = (Platform.Documents, component);

    /// <summary>The document of a user id; none for an id that names no document.</summary>
    public static DocumentPath? DocumentOf(string userId) =>
        userId.Length > 0 && !userId.Contains('/') && DocumentPath.TryParse($"{UserDatas}/{userId}", out var path) ? path : null;

    /// <summary>Uploads what changed since the cloud last heard of it.</summary>
    public void SavePlayerDataToDatabase(Action<bool>? done = null) => Upload(part => part.Save(), false, done);

    /// <summary>Uploads every value.</summary>
    public void SaveAllPlayerDataToDatabase(Action<bool>? done = null) => Upload(part => part.SaveAll(), true, done);

    public void GetNowLevelNum(Action<int> callback)
    {
        // The caller ignores a negative level, so -1 ends the comparison without settling it, and
        // a later moment can compare again.
        if (CurrentDocument is not { } path || !HasNetwork)
        {
            Answer(() => callback(-1));
            return;
        }

        Read(path, callback, -1, document =>
        {
            // A deleted document, or one without a readable level, counts as level 1. A device at
            // level 5 then finds 1 < 5 and uploads everything, while a device at level 1 is level
            // with it.
            var level = IsDeleted(document) ? 1
                : DataSaveInfo_Int.ToInt(document!.Get(BaseInfoDataSave.NodeName, BaseInfoDataSave.LevelName)) ?? 1;
            Log.Info("Level" + level);
            callback(level);
        });
    }

    /// <summary>Reads the cloud's values into the parts; <see cref="DataSaveComponent.SetDataToLocal"/> puts them on the device.</summary>
    public void GetPlayerDataFromDatabase(Action<bool> callback)
    {
        if (CurrentDocument is not { } path || !HasNetwork)
        {
            Answer(() => callback(false));
            return;
        }

        Read(path, callback, false, snapshot =>
        {
            var document = snapshot!;
            // This is set even for a document marked as deleted, as long as it has fields. From
            // then on the component's ordinary save sends changes instead of everything.
            if (document.Data is { Count: > 0 })
                Player.SetBool(Key.IsUsingFirestoreDataSave, true);
            // The component reads this flag as soon as the callback arrives, so it must be set
            // before that. The callback's true means only that the read succeeded; this flag tells
            // whether there was progress to take.
            Player.SetBool(Key.HasUIDInServer, !IsDeleted(document) && document.Data is { Count: > 0 });
            if (Player.GetBool(Key.HasUIDInServer))
            {
                foreach (var part in parent.dataSaves)
                {
                    // A part whose name is missing from the document, or holds something other
                    // than a map, keeps the values it had.
                    if (document.Get(part.DataNodeName) is IReadOnlyDictionary<string, object?> map)
                        part.LoadFromFirestore(map);
                }
            }

            callback(true);
        });
    }

    public void GetTeamIdFromDatabase(Action<bool> callback)
    {
        if (!IsSignedIn || CurrentDocument is not { } path || !HasNetwork)
        {
            Log.Info("Get No TeamID");
            Answer(() => callback(false));
            return;
        }

        Read(path, callback, false, document =>
        {
            if (IsDeleted(document))
            {
                callback(false);
                return;
            }

            var teamId = document!.Get(BaseInfoDataSave.NodeName, BaseInfoDataSave.TeamIdName) as string ?? "";
            var item = parent.baseInfoDataSave.TeamId;
            if (teamId.Length > 0)
            {
                // The order matters: Load changes the known value, Set writes that value to the
                // device, and Keep stores it for the next run's comparison.
                item.Load(teamId);
                item.Set();
                parent.baseInfoDataSave.Keep();
                callback(true);
                return;
            }

            // The cloud names no team here, but the device may still hold one. Unless the check
            // says the player was kicked, the device's id stands and goes up to the cloud.
            GameManager.Team.CheckIfKicked(kicked =>
            {
                if (kicked)
                {
                    item.Load("");
                    item.Set();
                }

                // The callback does not wait for this write. If it fails, the known id stays as it
                // was.
                SaveTeamIdToDatabase(Player.GetString(Key.MyTeamID));
                callback(true);
            });
        });
    }

    public void SaveTeamIdToDatabase(string teamId)
    {
        if (IsSignedIn && CurrentDocument is { } path && HasNetwork)
            db.Merge(path, Map((BaseInfoDataSave.NodeName, Map((BaseInfoDataSave.TeamIdName, teamId)))), written =>
            {
                // The known id moves on only after a successful write, so after a failed one the
                // item still compares with the old value.
                if (!written.Succeeded)
                    return;
                parent.baseInfoDataSave.TeamId.Saved(teamId);
                parent.baseInfoDataSave.Keep();
            });
    }

    /// <summary>Marks a user's document as deleted. The write is made with the user's own credential.</summary>
    public void DeleteAllPlayerData(string userId, Credential? credential, Action<bool> callback)
    {
        if (DocumentOf(userId) is not { } path || credential is null || !HasNetwork)
        {
            Answer(() => callback(false));
            return;
        }

        var auth = Platform.Authentication;
        auth.SignInWithCredential(credential, signedIn =>
        {
            // Nothing is written unless the credential signs in the very user whose document is to
            // be marked.
            if (signedIn.User?.Id != userId)
            {
                Finish(false, "the account cannot be signed in");
                return;
            }

            // Only the marker is sent. Readers recognise it through IsDeleted, and a later full
            // upload replaces the document.
            db.Merge(path, Map((IsValidName, false)), written => Finish(written.Succeeded, written.Error));
        });

        // Both outcomes end here, so the session opened for the deletion is closed before the
        // caller hears the result.
        void Finish(bool deleted, string? error)
        {
            if (auth.CurrentUserId is not null)
                auth.SignOut();
            if (!deleted)
                Log.Warning("Delete all player data fault {0}", error);
            callback(deleted);
        }
    }

    /// <summary>
    /// Worked out anew from the stored user id at each use. Callers capture the path once, so a
    /// request under way keeps its document even if the id changes meanwhile.
    /// </summary>
    static DocumentPath? CurrentDocument => DocumentOf(Player.GetString(Key.UserUID));

    /// <summary>
    /// Only a stored false counts. A missing document, a missing marker or a value of another type
    /// is not a deletion.
    /// </summary>
    static bool IsDeleted(DocumentSnapshot? document) => document?.Get(IsValidName) is false;

    /// <summary>Reads the document; a read that fails is logged and answers <paramref name="failed"/>.</summary>
    void Read<T>(DocumentPath path, Action<T> callback, T failed, Action<DocumentSnapshot?> read) => db.Get(path, reply =>
    {
        if (reply.Succeeded)
        {
            read(reply.Snapshot);
            return;
        }

        Log.Warning("Get TeamID From Server Fail.{0}", reply.Error);
        callback(failed);
    });

    static Dictionary<string, object?> Map(params ReadOnlySpan<(string Name, object? Value)> fields)
    {
        var map = new Dictionary<string, object?>();
        foreach (var (name, value) in fields)
            map[name] = value;
        return map;
    }

    // An answer without a request still comes in a later frame.
    static void Answer(Action callback) => Conditions.Everywhere.Answer(_ => callback());

    /// <summary>
    /// Both kinds of upload pass through here and differ in the values they collect and in whether
    /// the document is read first. There is no network check: the request is made, and its reply
    /// decides the result.
    /// </summary>
    void Upload(Func<IDataSave, Dictionary<string, object>> values, bool isFull, Action<bool>? done)
    {
        if (!IsSignedIn || CurrentDocument is not { } path)
        {
            if (done is not null)
                Answer(() => done(false));
            return;
        }

        // The list is fixed now because Written uses it after the reply; a lazy query would
        // collect again and report values that were never sent. If level 7 is sent and the player
        // reaches 8 meanwhile, the part learns 7, so 8 still counts as changed. Parts with nothing
        // to send are left out.
        var maps = parent.dataSaves.Select(part => (Part: part, Values: values(part))).Where(map => map.Values.Count > 0).ToList();
        // The marker goes with every upload, so a write is made even when no part has changes.
        var document = Map((IsValidName, true));
        foreach (var (part, map) in maps)
            document[part.DataNodeName] = map.ToDictionary(pair => pair.Key, pair => (object?)pair.Value);

        // A full upload needs the marker's present state to choose between replacing and merging.
        // If that read fails, it is reported as a failed write and the document stays untouched.
        if (isFull)
            db.Get(path, reply =>
            {
                // A deleted document keeps its old fields: a full upload over it starts it anew, so none of them returns.
                if (!reply.Succeeded)
                    Written(new WriteReply(reply.Outcome, reply.Error));
                else if (IsDeleted(reply.Snapshot))
                    db.Set(path, document, Written);
                else
                    db.Merge(path, document, Written);
            });
        else
            db.Merge(path, document, Written);

        void Written(WriteReply reply)
        {
            if (reply.Succeeded)
            {
                // Only what reached the cloud counts as known there; a failed write is sent again with the next.
                maps.ForEach(map => map.Part.Saved(map.Values));
                Player.SetBool(Key.LastSaveSucceed, true);
                // After one successful upload the cloud has a base to build on, so the component's
                // ordinary save sends only changes from here on.
                Player.SetBool(Key.IsUsingFirestoreDataSave, true);
                Log.Info("Saved Succeess");
            }
            else
            {
                Log.Warning(
                    "Save PlayerData To Server Fail. task.IsFaulted：{0}，task.IsCanceled：{1}，Excetpion:{2}",
                    reply.Outcome == Outcome.Failed, reply.Outcome == Outcome.Offline, reply.Error);
            }

            done?.Invoke(reply.Succeeded);
        }
    }
}
