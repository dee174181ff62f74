using AppFramework.Fsm;
using AppFramework.Procedure;
using AppFramework.Runtime;
using static AppFramework.AppFrameworkLogLevel;

namespace AppFramework.Tests;

public sealed class RootTests : FrameworkTest
{
    static List<string> trace = null!;

    public RootTests() => trace = Trace;

    [Fact]
    public void Modules_run_by_priority_then_age_and_shut_down_in_reverse()
    {
        var first = AppFrameworkEntry.GetModule<IFirstModule>();
        AppFrameworkEntry.GetModule<ISecondModule>();
        AppFrameworkEntry.GetModule<IUrgentModule>();
        Assert.Same(first, AppFrameworkEntry.GetModule<IFirstModule>());

        Step();
        AssertTrace("Urgent First Second");

        GameEntry.Shutdown(ShutdownType.Quit);
        Step();
        AssertTrace("Urgent First Second ~Second ~First ~Urgent");
        Assert.True(Stage.IsQuitting);
        Assert.Null(GameEntry.GetComponent<BaseComponent>());
    }

    [Fact]
    public void A_module_is_asked_for_by_an_interface_that_has_one()
    {
        Throws("You must get module by interface, but 'System.String' is not.", () => AppFrameworkEntry.GetModule<string>());
        Throws("Can not find App Framework module type 'System.Disposable'.", () => AppFrameworkEntry.GetModule<IDisposable>());
    }

    [Fact]
    public void The_first_component_of_a_class_stays_registered()
    {
        var first = Add<DataNodeComponent>();
        Add<DataNodeComponent>();

        Assert.Same(first, GameEntry.GetComponent("DataNodeComponent"));
        Assert.Equal([$"App Framework component type '{first.GetType().FullName}' is already exist."], TakeLogged(Error));
    }

    [Fact]
    public void Pausing_twice_and_resuming_restores_the_speed()
    {
        Base.GameSpeed = 2;
        Base.PauseGame();
        Base.PauseGame();
        Assert.Equal(0, Time.Scale);

        Base.ResumeGame();
        Assert.Equal(2, Time.Scale);
    }

    [Fact]
    public void The_log_and_the_engine_share_one_console_and_fatal_throws()
    {
        Log.Error("Term{0:D8}", 12);
        Log.Error("{not a format}");
        Log.Error(null);
        Stage.Later(() => throw new InvalidOperationException("caught"));
        Step();

        Assert.Equal(["Term00000012", "{not a format}", "null", "caught"], TakeLogged(Error));
        Throws("Out of 3", () => Log.Fatal("Out of {0}", 3));
    }

    [Fact]
    public void The_entrance_procedure_starts_at_the_end_of_the_first_frame()
    {
        var procedures = AddProcedures(entrance: typeof(Launch).FullName!, typeof(Menu).FullName!, typeof(Launch).FullName!);
        Throws("You must initialize procedure first.", () => _ = procedures.CurrentProcedure);

        Step();
        AssertTrace("init:Menu init:Launch enter:Launch");
        Step();
        AssertTrace("leave:Launch:False enter:Menu");
        Step(3);
        Assert.Equal(3 * Time.Step, procedures.CurrentProcedureTime, precision: 5);

        Stage.Stop();
        AssertTrace("leave:Menu:True destroy:Menu destroy:Launch");
    }

    [Theory]
    [InlineData("Nowhere", "Can not find procedure type 'Nowhere'.")]
    [InlineData("AppFramework.Tests.RootTests+Menu", "Entrance procedure is invalid.")]
    public void A_wrong_procedure_name_starts_nothing(string listed, string error)
    {
        AddProcedures(entrance: typeof(Launch).FullName!, listed);
        Step(2);

        AssertTrace("");
        Assert.Equal([error], TakeLogged(Error));
    }

    static ProcedureComponent AddProcedures(string entrance, params string[] all) =>
        Add(new ProcedureComponent { AvailableProcedureTypeNames = all, EntranceProcedureTypeName = entrance });

    internal abstract class TracedModule : AppFrameworkModule
    {
        string Name => GetType().Name.Replace("Module", "");

        public override void Update(float elapseSeconds, float realElapseSeconds) => trace.Add(Name);

        public override void Shutdown() => trace.Add($"~{Name}");
    }

    abstract class TracedProcedure : ProcedureBase
    {
        public override void OnInit(IFsm<IProcedureManager> fsm) => trace.Add($"init:{GetType().Name}");

        public override void OnEnter(IFsm<IProcedureManager> fsm) => trace.Add($"enter:{GetType().Name}");

        public override void OnLeave(IFsm<IProcedureManager> fsm, bool isShutdown) =>
            trace.Add($"leave:{GetType().Name}:{isShutdown}");

        public override void OnDestroy(IFsm<IProcedureManager> fsm) => trace.Add($"destroy:{GetType().Name}");
    }

    sealed class Menu : TracedProcedure;

    sealed class Launch : TracedProcedure
    {
        public override void OnUpate(IFsm<IProcedureManager> fsm, float elapseSeconds, float realElapseSeconds) =>
            ChangeState<Menu>(fsm);
    }
}

interface IFirstModule;

interface ISecondModule;

interface IUrgentModule;

sealed class FirstModule : RootTests.TracedModule, IFirstModule;

sealed class SecondModule : RootTests.TracedModule, ISecondModule;

sealed class UrgentModule : RootTests.TracedModule, IUrgentModule
{
    public override int Priority => 6;
}
