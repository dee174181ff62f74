namespace Zephan.Ranks;

/// <summary>
/// The simulated opponents: kept in the saved text "PlayerData.LocalRobots", named from the name table, and brought up
/// to date when the device's clock has been confirmed against the network's.
/// </summary>
public sealed class RobotComponent : AppFrameworkComponent
{
    public const string SaveKey = "PlayerData.LocalRobots";
    const string NamesAddress = "RandomNamesConfig";
    const float MadeUpNameShare = 0.07f;
    const int LoadTimeOut = 60, HighestMadeUpNumber = 1000;

    List<RobotPlayerBase> robotPlayers = [];
    RandomNamesConfig robotNames = new();
    bool isInit, isUpdatingScore;

    public IReadOnlyList<RobotPlayerBase> RobotPlayers => robotPlayers;

    static PlayerDataComponent Player => GameManager.PlayerData;

    public void Init()
    {
        robotPlayers = [];
        if (Player.HasKey(SaveKey) && Player.GetString(SaveKey) != "{}")
            LoadLocalRobots();
        isInit = true;
    }

    public bool CheckInitComplete() => isInit;

    /// <summary>Reads the saved opponents. Text that cannot be read is no opponents, with a warning.</summary>
    public void LoadLocalRobots()
    {
        robotPlayers = SerializeTools.ListFromJson<RobotPlayerBase>(Player.GetString(SaveKey));
        UpdateRobotsScore(LoadTimeOut);
    }

    public void SaveLocalRobots() => Player.SetString(SaveKey, SerializeTools.ListToJson(robotPlayers));

    public void AddRobotByType(RobotType robotType, int robotNum)
    {
        if (robotType != RobotType.RushRobot)
            return;

        for (var i = 0; i < robotNum; i++)
            GetRobotName(name =>
            {
                robotPlayers.Add(new RushRobotPlayer(name));
                SaveLocalRobots();
            });
    }

    /// <summary>A name from the table, now and then a made-up one; the table is loaded when first needed.</summary>
    public void GetRobotName(Action<string> callback)
    {
        if (Dice.Rules.Range(0f, 10f) <= MadeUpNameShare * 10)
            callback(MadeUpName());
        else if (robotNames.RandomNames.Count > 0)
            callback(robotNames.GetRandomName());
        else
            LoadRandomNames(loaded => callback(loaded ? robotNames.GetRandomName() : MadeUpName()));
    }

    public void LoadRandomNames(Action<bool> callback) => GameUtility.LoadAssetAsync<string>(NamesAddress, text =>
    {
        robotNames = System.Text.Json.JsonSerializer.Deserialize<RandomNamesConfig>(text) ?? new();
        callback(robotNames.RandomNames.Count > 0);
    }, () =>
    {
        Log.Error("load {0} dataTable fail", NamesAddress);
        callback(false);
    });

    /// <summary>The rush race's opponents, the latest first.</summary>
    public List<RushRobotPlayer> GetRushRobotPlayers() =>
        [.. robotPlayers.OfType<RushRobotPlayer>().Where(robot => robot.RobotPlayerType == RobotType.RushRobot).Reverse()];

    /// <summary>Brings every opponent up to now, once the network's time confirms the clock. Told whether it ran.</summary>
    public void UpdateRobotsScore(int timeOutTime, Action<bool>? onCompleted = null)
    {
        if (isUpdatingScore)
        {
            onCompleted?.Invoke(false);
            return;
        }

        isUpdatingScore = true;
        GameManager.Network.CheckNetworkTime(confirmed =>
        {
            if (confirmed)
            {
                Log.Info("Check NetworkTime True, Start to UpdateScore");
                foreach (var robot in robotPlayers.Where(robot => robot.RobotPlayerType == RobotType.RushRobot))
                    robot.CheckTimeAfterLoad();
                SaveLocalRobots();
            }

            isUpdatingScore = false;
            onCompleted?.Invoke(confirmed);
        }, timeOutTime);
    }

    public void RemoveRobotByType(RobotType robotType)
    {
        robotPlayers.RemoveAll(robot => robot.RobotPlayerType == robotType);
        SaveLocalRobots();
    }

    public RobotPlayerBase? GetRobotByRobotID(int id) => robotPlayers.Find(robot => robot.RobotID == id);

    public void RemoveAllRobots()
    {
        robotPlayers.Clear();
        SaveLocalRobots();
    }

    public void RemoveRobot(RobotPlayerBase robotPlayer)
    {
        robotPlayers.Remove(robotPlayer);
        SaveLocalRobots();
    }

    public void RemoveDeadRobots()
    {
        robotPlayers.RemoveAll(robot => robot.isDead);
        SaveLocalRobots();
    }

    static string MadeUpName() => $"User{Dice.Rules.Range(0, HighestMadeUpNumber)}";
}
