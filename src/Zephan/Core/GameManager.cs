/*
 * Keeps a registry of the game's components, keyed by type, and hands them out through static
 * properties. Boot puts the GameManager on the stage; OnCreated then collects the active
 * components below its node, and OnStarted raises IsInit. The properties read the shared
 * dictionary through Get. Since that dictionary is static, creating another GameManager replaces
 * what the earlier one registered.
 */
namespace Zephan.Core;

/// <summary>The root of the game. It outlives every scene, and any code reaches any component through it.</summary>
public sealed partial class GameManager : Component
{
    /// <summary>
    /// The key is the component's exact runtime class, so asking for a base class finds nothing.
    /// </summary>
    static readonly Dictionary<Type, AppFrameworkComponent> Components = [];

    /// <summary>True from the first frame on.</summary>
    public static bool IsInit { get; private set; }

    /// <summary>
    /// These properties only look up and never create. Despite their types they give null before
    /// OnCreated has run, or when no active component of that class was found.
    /// </summary>
    public static BaseComponent Base => Get<BaseComponent>();
    public static DataTableComponent DataTable => Get<DataTableComponent>();
    public static DataNodeComponent DataNode => Get<DataNodeComponent>();
    public static FsmComponent Fsm => Get<FsmComponent>();
    public static ProcedureComponent Procedure => Get<ProcedureComponent>();
    public static ObjectPoolComponent ObjectPool => Get<ObjectPoolComponent>();
    public static SettingComponent Setting => Get<SettingComponent>();
    public static ResourceComponent Resource => Get<ResourceComponent>();
    public static EventComponent Event => Get<EventComponent>();
    public static SoundComponent Sound => Get<SoundComponent>();
    public static AppFramework.Runtime.UIComponent UI => Get<AppFramework.Runtime.UIComponent>();
    public static SceneComponent Scene => Get<SceneComponent>();
    public static DownloadComponent Download => Get<DownloadComponent>();
    public static LocalizationComponent Localization => Get<LocalizationComponent>();

    public static PlayerDataComponent PlayerData => Get<PlayerDataComponent>();
    public static LevelComponent Level => Get<LevelComponent>();
    public static AdsComponent Ads => Get<AdsComponent>();
    public static TaskComponent Task => Get<TaskComponent>();
    public static ProcessComponent Process => Get<ProcessComponent>();
    public static FirebaseComponent Firebase => Get<FirebaseComponent>();
    public static PurchaseComponent Purchase => Get<PurchaseComponent>();
    public static AttributionComponent Attribution => Get<AttributionComponent>();
    public static DataSaveComponent DataSave => Get<DataSaveComponent>();
    public static TeamComponent Team => Get<TeamComponent>();
    public static NetworkComponent Network => Get<NetworkComponent>();
    public static RobotComponent Robot => Get<RobotComponent>();
    public static ActivityComponent Activity => Get<ActivityComponent>();
    public static NotificationComponent Notification => Get<NotificationComponent>();
    public static EmojiComponent Emoji => Get<EmojiComponent>();
    public static BalloonRiseComponent BalloonRise => Get<BalloonRiseComponent>();
    public static ShareComponent Share => Get<ShareComponent>();
    public static DebuggerComponent Debugger => Get<DebuggerComponent>();

    public static MergeComponent Merge => Get<MergeComponent>();
    public static MergePlayerDataComponent MergePlayerData => Get<MergePlayerDataComponent>();
    public static MergeEnergyComponent MergeEnergy => Get<MergeEnergyComponent>();
    public static MergeTaskComponent MergeTask => Get<MergeTaskComponent>();

    /// <summary>Puts the whole game on the stage, which the host has started and whose services it has opened.</summary>
    public static void Boot() => Stage.Root.Add(Create<GameManager>());

    public void Shutdown()
    {
        // The framework's shutdown is called first, before this node is destroyed.
        GameEntry.Shutdown(ShutdownType.None);
        Node.Destroy();
    }

    // This runs before the hooks of the components below, so they can already reach each other in theirs.
    protected override void OnCreated()
    {
        // Static state outlives an instance, so what an earlier GameManager left is reset before
        // the new components are gathered.
        IsInit = false;
        Components.Clear();
        // A component whose node is inactive now is left out, and activating it later does not
        // register it. Of two with the same class TryAdd keeps the first, where Add would throw.
        foreach (var component in Node.GetAllBelow<AppFrameworkComponent>().Where(component => component.Node.Active))
            Components.TryAdd(component.GetType(), component);
    }

    protected override void OnStarted() => IsInit = true;

    /// <summary>
    /// A missing type yields null, which passes the cast; the exclamation mark only quiets the
    /// compiler, so the caller meets the null. A component that is found always fits the cast, as
    /// its own class is the key.
    /// </summary>
    static T Get<T>() where T : AppFrameworkComponent => (T)Components.GetValueOrDefault(typeof(T))!;
}
