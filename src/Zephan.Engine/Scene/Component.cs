namespace Zephan.Engine;

/// <summary>A piece of behaviour or looks on a node. Its hooks begin when the node joins the stage.</summary>
public abstract class Component
{
    bool enabled = true, isCreated, isStarted;
    List<Routine>? routines;

    public Node Node { get; private set; } = null!;

    /// <summary>The component's own switch.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (Node is not null)
                RefreshLife();
        }
    }

    /// <summary>Enabled, on a live node.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>How far from its node, in world units, the component still counts as seen by the camera.</summary>
    protected virtual float VisibleReach => 0;

    internal FrameHooks Listed { get; set; }

    internal bool IsSeen { get; private set; }

    /// <summary>A component stands for its node wherever a tree is built.</summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(component))]
    public static implicit operator Node?(Component? component) => component?.Node;

    /// <summary>Makes a component together with its tree, which is named after it and not yet on the stage.</summary>
    public static T Create<T>() where T : Component, new() => Create(new T());

    public static T Create<T>(T component) where T : Component
    {
        var node = component.Build();
        node.Name = component.GetType().Name;
        return node.Attach(component);
    }

    /// <summary>Runs the steps up to their first wait at once. On a node that is not live, nothing runs.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => new(this, steps);

    /// <summary>A routine of one step.</summary>
    public Routine After(Wait wait, Action action)
    {
        return StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return wait;
            action();
        }
    }

    public void StopRoutines()
    {
        routines?.ForEach(static routine => routine.Stop());
        routines?.Clear();
    }

    /// <summary>Takes the component off its node for good.</summary>
    public void Remove()
    {
        Finish();
        Node.ComponentList.Remove(this);
    }

    /// <summary>The tree that <see cref="Create{T}()"/> puts the component on. <see cref="Node"/> is not set yet.</summary>
    protected virtual Node Build() => new();

    /// <summary>At once, when the component is put on its node.</summary>
    protected virtual void OnAttached() { }

    /// <summary>Once, when the node first joins the stage, hidden or not. Parents come before their children.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before the first <see cref="OnFrame"/>.</summary>
    protected virtual void OnStarted() { }

    protected virtual void OnFrame() { }

    /// <summary>After every <see cref="OnFrame"/>, routine and tween of the frame.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnDisabled() { }

    protected virtual void OnDestroyed() { }

    /// <summary>The window was minimised or came back.</summary>
    protected virtual void OnPauseChanged(bool paused) { }

    protected virtual void OnFocusChanged(bool focused) { }

    /// <summary>The node came into the camera's view or left it.</summary>
    protected virtual void OnVisibilityChanged(bool visible) { }

    internal void AttachTo(Node node)
    {
        Node = node;
        OnAttached();
        RefreshLife();
    }

    /// <summary>A copy with the same settings and no life of its own yet.</summary>
    private protected Component Unattached()
    {
        var copy = (Component)MemberwiseClone();
        (copy.isCreated, copy.isStarted, copy.IsRunning, copy.IsSeen, copy.Listed, copy.routines) = (false, false, false, false, 0, null);
        return copy;
    }

    internal void Adopt(Routine routine)
    {
        routines ??= [];
        routines.RemoveAll(static routine => !routine.IsRunning);
        routines.Add(routine);
    }

    internal void RefreshLife()
    {
        if (!isCreated && Node.IsOnStage && !IsDestroyed)
        {
            isCreated = true;
            Diagnostics.Guard(this, static self => self.OnCreated());
        }

        if (!Node.IsLive)
            StopRoutines();

        var shouldRun = enabled && Node.IsLive && !IsDestroyed;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (shouldRun)
        {
            Schedule.Enlist(this, isStarted);
            Diagnostics.Guard(this, static self => self.OnEnabled());
        }
        else
        {
            SetSeen(false);
            Diagnostics.Guard(this, static self => self.OnDisabled());
        }
    }

    internal void Finish()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        RefreshLife();
        StopRoutines();
        if (isCreated)
            Diagnostics.Guard(this, static self => self.OnDestroyed());
    }

    internal void Run(FrameHooks hook)
    {
        if (!isStarted)
        {
            isStarted = true;
            OnStarted();
            if (!IsRunning)
                return;
        }

        if (hook == FrameHooks.Frame)
            OnFrame();
        else if (hook == FrameHooks.LateFrame)
            OnLateFrame();
        else if (hook == FrameHooks.Visibility)
            SetSeen(Camera.View.Grown(new Vector2(VisibleReach)).Contains(Node.WorldPosition));
    }

    /// <summary>The frame hooks that this kind of component overrides: a hook made a delegate is its own override.</summary>
    internal FrameHooks OverriddenHooks() =>
        (IsOverridden(OnStarted) ? FrameHooks.Start : 0) | (IsOverridden(OnFrame) ? FrameHooks.Frame : 0)
        | (IsOverridden(OnLateFrame) ? FrameHooks.LateFrame : 0) | (IsOverridden(OnVisibilityChanged) ? FrameHooks.Visibility : 0);

    internal void TellPause(bool paused) => OnPauseChanged(paused);

    internal void TellFocus(bool focused) => OnFocusChanged(focused);

    void SetSeen(bool seen)
    {
        if (IsSeen == seen)
            return;
        IsSeen = seen;
        Diagnostics.Guard(this, static self => self.OnVisibilityChanged(self.IsSeen));
    }

    static bool IsOverridden(Delegate hook) => hook.Method.DeclaringType != typeof(Component);
}
