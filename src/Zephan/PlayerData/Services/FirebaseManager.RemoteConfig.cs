/*
 * Sets up remotely configured values and serves typed reads of them. InitRemoteConfig hands the
 * defaults table to the service; its callback opens the reads and starts the fetch, whose own
 * callback records that it has ended. The typed getters all go through Read, which answers with
 * the caller's default until that first callback has run. Up to then nothing in the table reaches
 * a caller, so the default passed at the call site is what counts.
 */
using System.Runtime.CompilerServices;
using static Zephan.Core.Constant.RemoteConfig;

namespace Zephan.PlayerData;

public sealed partial class FirebaseManager
{
    /// <summary>
    /// The indexer form lets a repeated key silently overwrite the earlier entry, where Add would
    /// throw.
    /// </summary>
    static readonly Dictionary<string, object> Defaults = new()
    {
        [Show_Interstitial_Start_Level] = 20,
        [Show_Interstitial_Rate] = 30,
        [If_Has_Coin_WhenWin] = true,
        [Has_Ads_Boost_Min_Level] = 25,
        [Has_Ads_Step_Min_Level] = 0,
        [If_Skill_Full_Shine] = false,
        [If_Delay_Ball_Elimination] = true,
        [If_Use_AdmobSDK] = true,
        [If_Enhanced_Cannon] = true,
        [Openlevel_Zephanachery] = 22,
        [Openlevel_Team] = 21,
        [Openlevel_Dailytask] = 15,
        [Openlevel_Pinata] = 28,
        [Openlevel_MapTask] = 13,
        [If_BombExplodeSequencely] = false,
        [ShowRateLevel] = 6,
        [GetMove_ByAds] = 5,
        [Open_LevelHelp] = 1,
        [Popup_AdsForCoin] = false,
        [LuxurySpin_ForCoin] = 1,
        [Openlevel_HardLevelPack] = 46,
        [CDFor_CoinBank] = 50,
        [Ads_Id] = "",
        [Admob_Interstitial_AdsIds] = "",
        [Admob_Reward_AdsIds] = "",
        [Close_bettercolor] = false,
        [Level5give1k] = true,
        [Ads_Timeout] = 60,
        [gameplay_speedup] = false,
        [GetMove_ByCoin] = "",
        [Use_Test_Level] = false,
        [Use_Ver2_GameBg] = true,
        [AutoUseFreeProp] = false,
        [UseTypeBDecorationCost] = false,
        [Enable_GPRP] = false,
        [Promotion_Popup] = true,
        [Promotion_StartLevel] = 20,
    };

    public bool IsInitRemoteConfig { get; private set; }

    public bool IsFetchRemoteConfig { get; private set; }

    public void InitRemoteConfig()
    {
        if (IsInitRemoteConfig)
        {
            Log.Warning("RemoteConfig is already init");
            return;
        }
        Platform.RemoteConfig.SetDefaults(Defaults, accepted =>
        {
            // A refusal is only logged. The flag is set and the fetch started either way, so reads
            // go to the service even when it refused the defaults.
            if (accepted)
                Log.Info("RemoteConfig defaults Init Success.");
            else
                Log.Warning("RemoteConfig defaults Init Fail.{0}", "The service refused them.");
            // Set before the fetch starts, so reads are open while it is still running.
            IsInitRemoteConfig = true;
            FetchRemoteConfigDataAsync();
        });
    }

    public void FetchRemoteConfigDataAsync()
    {
        if (IsFetchRemoteConfig)
            return;
        Log.Info("Remote Config Fetching data...");
        Platform.RemoteConfig.FetchAndActivate(outcome =>
        {
            Log.Info(outcome switch
            {
                Outcome.Success => "RemoteConfig Fetch completed successfully!",
                Outcome.Offline => "RemoteConfig Fetch canceled.",
                _ => "RemoteConfig Fetch encountered an error.",
            });
            // Set on each outcome, so an offline or failed fetch also counts as ended and a later
            // call returns at once.
            IsFetchRemoteConfig = true;
        });
    }

    public bool GetBool(string key, bool defaultValue) => Read(key, defaultValue, static k => Platform.RemoteConfig.GetBool(k));

    public long GetLong(string key, long defaultValue) => Read(key, defaultValue, static k => Platform.RemoteConfig.GetLong(k));

    public double GetDouble(string key, double defaultValue) =>
        Read(key, defaultValue, static k => Platform.RemoteConfig.GetDouble(k));

    public string GetString(string key, string defaultValue) =>
        Read(key, defaultValue, static k => Platform.RemoteConfig.GetString(k));

    /// <summary>
    /// The compiler fills in operation with the calling getter's name, so a bad value read by
    /// GetLong is logged as "GetLong" with its key. Only a FormatException turns into the default;
    /// any other exception goes on to the caller.
    /// </summary>
    T Read<T>(string key, T defaultValue, Func<string, T> read, [CallerMemberName] string operation = "")
    {
        try
        {
            return IsInitRemoteConfig ? read(key) : defaultValue;
        }
        catch (FormatException error)
        {
            Log.Error("Firebase RemoteConfig {0} {1} fail.Exception:{2}", operation, key, error.Message);
            return defaultValue;
        }
    }
}
