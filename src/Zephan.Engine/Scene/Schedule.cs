using System.Reflection;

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

    static readonly (FrameHooks Hook, string Method, List<Component> Members)[] Phases =
    [
        (FrameHooks.Start, "OnStarted", []),
        (FrameHooks.Frame, "OnFrame", []),
        (FrameHooks.LateFrame, "OnLateFrame", []),
        (FrameHooks.Visibility, "OnVisibilityChanged", []),
    ];

    public static void Enlist(Component component, bool isStarted)
    {
        var wanted = HooksOf(component.GetType()) & ~component.Listed & ~(isStarted ? FrameHooks.Start : 0);
        component.Listed |= wanted;
        foreach (var (hook, _, members) in Phases)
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

    static FrameHooks HooksOf(Type type)
    {
        if (HooksByType.TryGetValue(type, out var hooks))
            return hooks;

        var methods = type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic);
        foreach (var (hook, name, _) in Phases)
        {
            foreach (var method in methods)
                hooks |= method.Name == name && method.DeclaringType != typeof(Component) ? hook : 0;
        }

        return HooksByType[type] = hooks;
    }
}
