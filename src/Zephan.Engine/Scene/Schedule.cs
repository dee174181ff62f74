namespace Zephan.Engine;

[Flags]
enum FrameHooks
{
    Start = 1,
    Frame = 2,
    LateFrame = 4,
    Visibility = 8,
}

/// <summary>Who is called in each phase of a frame. A component that does not override a hook costs nothing in its phase.</summary>
static class Schedule
{
    static readonly Dictionary<Type, FrameHooks> HooksByType = [];

    static readonly (FrameHooks Hook, List<Component> Members)[] Phases =
    [
        (FrameHooks.Start, []),
        (FrameHooks.Frame, []),
        (FrameHooks.LateFrame, []),
        (FrameHooks.Visibility, []),
    ];

    public static void Enlist(Component component, bool isStarted)
    {
        var wanted = HooksOf(component) & ~component.Listed & ~(isStarted ? FrameHooks.Start : 0);
        component.Listed |= wanted;
        foreach (var (hook, members) in Phases)
        {
            if ((wanted & hook) != 0)
                members.Add(component);
        }
    }

    /// <summary>Those who join during a phase wait for its next turn; those who stopped running drop out here.</summary>
    public static void Run(FrameHooks hook)
    {
        var members = Phases[BitOperations.Log2((uint)hook)].Members;
        var (count, kept) = (members.Count, 0);
        for (var i = 0; i < count; i++)
        {
            var component = members[i];
            try
            {
                if (component.IsRunning)
                    component.Run(hook);
            }
            catch (Exception exception)
            {
                Diagnostics.Report(exception);
            }

            if (component.IsRunning && hook != FrameHooks.Start)
                members[kept++] = component;
            else
                component.Listed &= ~hook;
        }

        members.RemoveRange(kept, count - kept);
    }

    // A kind of component is asked once. Listing every method of each kind, those it inherits included, took a screen
    // that brings many kinds several milliseconds the first time it opened.
    static FrameHooks HooksOf(Component component)
    {
        var type = component.GetType();
        if (!HooksByType.TryGetValue(type, out var hooks))
            HooksByType[type] = hooks = component.OverriddenHooks();
        return hooks;
    }
}
