using AppFramework.Debugger;

namespace AppFramework.Tests.Debugger;

public sealed class DebuggerManagerTests
{
    readonly DebuggerManager manager = new();
    readonly List<string> trace = [];

    [Fact]
    public void Pages_are_found_and_chosen_by_path_and_only_the_chosen_one_lives()
    {
        var (console, system, operations) = (Page("console"), Page("system"), Page("operations"));
        manager.RegisterDebuggerWindow("Console", console);
        manager.RegisterDebuggerWindow("Information/System", system);
        manager.RegisterDebuggerWindow("Other/Operations", operations, "argument");

        Assert.Equal(["Console", "Information", "Other"], manager.DebuggerWindowRoot.GetDebuggerWindowNames());
        Assert.Same(system, manager.GetDebuggerWindow("Information/System"));
        Assert.Null(manager.GetDebuggerWindow("Information/Environment"));
        Assert.False(manager.SelectDebuggerWindow("Other/Nothing"));

        manager.Update(0, 0);
        Assert.True(manager.SelectDebuggerWindow("Other/Operations"));
        manager.ActiveWindow = true;
        manager.Update(0, 0);
        Assert.Equal(["operations initialised with argument", "console left", "operations entered", "operations updated"],
            trace[^4..]);

        Assert.True(manager.UnregisterDebuggerWindow("Information/System"));
        Assert.False(manager.UnregisterDebuggerWindow("Information/System"));
        manager.Shutdown();
        Assert.Contains("console shut down", trace);
        Assert.Contains("operations shut down", trace);
    }

    [Theory]
    [InlineData("", "Path is invalid.")]
    [InlineData("Console", "Debugger window has been registered.")]
    [InlineData("Console/Inner", "Debugger window has been registered, can not create debugger window group.")]
    [InlineData("Information/", "Path is invalid.")]
    public void A_path_that_is_empty_or_taken_is_refused(string path, string error)
    {
        manager.RegisterDebuggerWindow("Console", Page("console"));

        var refused = Assert.Throws<AppFrameworkException>(() => manager.RegisterDebuggerWindow(path, Page("late")));
        Assert.Equal(error, refused.Message);
        Assert.Throws<AppFrameworkException>(() => manager.RegisterDebuggerWindow("Late", null!));
    }

    TracedPage Page(string name) => new(name, trace);

    sealed class TracedPage(string name, List<string> trace) : IDebuggerWindow
    {
        public void Initialize(params object?[] args) => trace.Add($"{name} initialised with {string.Join(",", args)}");

        public void Shutdown() => trace.Add($"{name} shut down");

        public void OnEnter() => trace.Add($"{name} entered");

        public void OnLeave() => trace.Add($"{name} left");

        public void OnUpdate(float elapseSeconds, float realElapseSeconds) => trace.Add($"{name} updated");

        public void OnDraw() { }
    }
}
