using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Teams;

/// <summary>
/// The player's team and every team operation on the cloud's documents: the gate, the list of open teams, the search,
/// creating, joining and leaving, the own member record, removing members, and the message side. Every operation
/// returns at once and answers on the main thread in a later frame.
/// </summary>
public sealed partial class TeamComponent : AppFrameworkComponent
{
    /// <summary>The value that the probe document holds when the team data can be reached.</summary>
    public const long ProbeMarker = Zephan.CloudSide.CloudPaths.ProbeValue;

    /// <summary>How many open teams the join list offers.</summary>
    public const int RandomTeamNum = 20;

    /// <summary>The days after the day of its fetch that the list of open teams is kept.</summary>
    public const int TeamListCacheDays = 3;

    public Dictionary<string, TeamInfo> searchTeamInfos = [];
    public Dictionary<string, TeamInfo> randomTeamInfos = [];
    public List<TeamMessage> teamMessageList = [];
    public List<TeamMessage> myTeamMessageList = [];
    public List<string> deletedMessageList = [];
    public List<string> unHelpedMessageList = [];

    /// <summary>Listener registrations by name, which the team area stops when the connection returns.</summary>
    public Dictionary<string, IDisposable?> listeners = [];

    /// <summary>The player's team; a record with an empty id while the player has none.</summary>
    public TeamInfo myTeam { get; private set; } = null!;

    public TeamMemberInfo myMemberInfo { get; private set; } = null!;

    TeamMessageQueryManager messageQueryManager = new();

    public bool TeamNetworkConnection;
    public bool listenerSet;
    public bool teamInfoInited;
    public bool myTeamInfoGotFromCloud;

    /// <summary>
    /// The saved team's document could not be read at the last start of the team state: the team is kept, but the
    /// team area has nothing to show for it until a later read succeeds.
    /// </summary>
    public bool MyTeamReadFailed { get; private set; }
    public int teamCount;
    public readonly string databaseName = TeamPaths.DatabaseName;

    bool isInit;

    static PlayerDataComponent Player => GameManager.PlayerData;

    static IDocumentStore Db => Platform.Documents;

    static bool IsSignedIn => Player.LoginType != LoginType.None;

    static string SavedTeamId => Player.GetString(Key.MyTeamID);

    internal static bool HasSavedTeam => Player.HasKey(Key.MyTeamID) && SavedTeamId.Length > 0;

    static bool IsPastGate => Player.NowLevel >= GameManager.Firebase.GetLong(Constant.RemoteConfig.Openlevel_Team, 21);

    public TeamMessageQueryManager MessageQueryManager => messageQueryManager;

    public bool CheckInitComplete() => isInit;

    /// <summary>Start-up, once: empty records, then the account's team id from the cloud save, then the team.</summary>
    public void Init()
    {
        Log.Info("Start Init Team");
        Reset();
        teamInfoInited = false;
        myTeamInfoGotFromCloud = false;
        GameManager.DataSave.GetTeamIdFromDatabase(_ => InitTeamInfo());
        isInit = true;
    }

    /// <summary>(Re)loads the team state: behind the gate, the saved team with its listeners, or the list of open teams.</summary>
    public void InitTeamInfo()
    {
        Log.Info("Going to InitTeamInfo");
        MyTeamReadFailed = false;
        StopAllListeners();
        Reset();
        LoadDeletedMessages();
        if (!IsPastGate || !IsSignedIn)
            return;

        if (Player.HasKey(Key.MyTeamID) && SavedTeamId.Length == 0)
            Player.DeleteKey(Key.MyTeamID);
        teamInfoInited = true;
        if (!GameManager.Event.Check(PlayerDataChangeEventArgs.EventId, OnPlayerDataChanged))
            GameManager.Event.Subscribe(PlayerDataChangeEventArgs.EventId, OnPlayerDataChanged);
        TakeBackUnfinishedFounding();
        TakeBackUnfinishedJoin();

        if (!HasSavedTeam)
        {
            Fire(HasTeamStatusChangedEventArgs.Create(false));
            CheckAndLoadTeamInfoList();
            return;
        }

        // The team's own area is a tap away, whether or not the map was built before the team was known.
        var teamId = SavedTeamId;
        Fire(HasTeamStatusChangedEventArgs.Create(true));
        TeamMainMenu.Prefetch();
        ReadTeam(teamId, (read, team) =>
        {
            if (SavedTeamId != teamId)
                return;
            if (team is not null)
            {
                myTeam = team;
                TeamMainMenu.PrefetchBadge(team.IconIndex);
                lastReadTeam = team.ToMap();
                myTeamInfoGotFromCloud = true;
                Fire(MyTeamInfoGotEventArgs.Create());
                Player.SetString(TeamKeys.MyTeamName, team.TeamName);
                GetMyMemberInfo(SetListeners);
            }
            else if (read)
            {
                // Only a read that reached the cloud and found no document says that the team is gone.
                DeleteTeamKeys();
            }
            else
            {
                MyTeamReadFailed = true;
            }
        });
    }

    /// <summary>Reads the probe document and answers its marker, or -1 when it cannot be read.</summary>
    public void TestNetwork(Action<int> callback)
    {
        myTeam.TeamId = SavedTeamId;
        Log.Info("myTeam {0}", myTeam.TeamId);
        Db.Get(TeamPaths.Probe, reply =>
        {
            var value = reply.Succeeded && DocumentFields.ToWhole(reply.Snapshot?.Get("test")) is { } marker ? marker : -1;
            Log.Info("getTask.Result {0}", value);
            callback(value);
        });
    }

    /// <summary>Whether a probe answer means that the team data can be reached.</summary>
    public static bool IsProbeAnswer(int value) => value == ProbeMarker;

    protected override void OnFrame()
    {
        if (isInit)
            messageQueryManager.Update();
    }

    void Reset()
    {
        myMemberInfo = new TeamMemberInfo();
        myTeam = new TeamInfo();
        (searchTeamInfos, randomTeamInfos) = ([], []);
        listeners = [];
        (teamMessageList, myTeamMessageList, deletedMessageList, unHelpedMessageList) = ([], [], [], []);
        messageQueryManager = new TeamMessageQueryManager();
    }

    // The first entry is the team to which the other, locally deleted, chat lines belong.
    void LoadDeletedMessages()
    {
        deletedMessageList = [.. Player.GetStringArray(TeamKeys.DeletedMessageIDList).Where(id => id.Length > 0)];
        if (deletedMessageList.Count == 0)
        {
            deletedMessageList.Add(myTeam.TeamId);
        }
        else if (deletedMessageList[0] != myTeam.TeamId)
        {
            deletedMessageList = [myTeam.TeamId];
            Player.SetStringArray(TeamKeys.DeletedMessageIDList, [.. deletedMessageList]);
        }
    }

    /// <summary>
    /// Keeps a chat line deleted on this device. The list may have been loaded before the player joined the team, and
    /// then its first entry names no team or another one, which the next start would take for a stale list.
    /// </summary>
    public void RememberDeletedMessage(string messageId)
    {
        if (deletedMessageList.Count == 0)
            deletedMessageList.Add(myTeam.TeamId);
        else if (deletedMessageList[0].Length == 0)
            deletedMessageList[0] = myTeam.TeamId;
        else if (deletedMessageList[0] != myTeam.TeamId)
            deletedMessageList = [myTeam.TeamId];
        deletedMessageList.Add(messageId);
        Player.SetStringArray(TeamKeys.DeletedMessageIDList, [.. deletedMessageList]);
    }

    void OnPlayerDataChanged(object? sender, GameEventArgs e)
    {
        if (e is PlayerDataChangeEventArgs { IsNameChanged: true } && HasSavedTeam)
            UpdateOnNameChanged();
    }

    /// <summary>The player's new name goes into the own member record.</summary>
    public void UpdateOnNameChanged()
    {
        myMemberInfo.MemberName = Player.GetString(Key.UserName);
        UpdateMyDataToTeamAsync(myMemberInfo);
    }

    void Fire(GameEventArgs e) => GameManager.Event.Fire(this, e);
}
