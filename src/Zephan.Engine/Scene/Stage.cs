using System.Collections.Concurrent;

namespace Zephan.Engine;

/// <summary>The running tree. A host starts it, steps it sixty times a second and has <see cref="Painter"/> draw it.</summary>
public static class Stage
{
    static readonly ConcurrentQueue<Action> Posted = [];
    static readonly List<Node> Doomed = [];
    static DateTime pausedAt;

    /// <summary>After everything else in a frame: the moment at which the state is whole and can be saved.</summary>
    public static event Action? FrameEnded;

    /// <summary>The old scene has been destroyed, and the new one is not yet built.</summary>
    public static event Action? SceneUnloaded;

    public static event Action? MemoryRanLow;

    /// <summary>What is added here outlives every change of scene.</summary>
    public static Node Root { get; private set; } = Node.NewRoot();

    /// <summary>What is added here goes with the next change of scene.</summary>
    public static Node Scene { get; private set; } = Root.Add(new Node("Scene"));

    public static IDesktop Desktop { get; private set; } = new NoDesktop();
    public static bool IsPaused { get; private set; }
    public static bool HasFocus { get; private set; } = true;

    /// <summary>The game asked to end. The host finishes the frame and calls <see cref="Stop"/>.</summary>
    public static bool IsQuitting { get; private set; }

    public static void Start(StageSetup setup)
    {
        Stop();
        Content.Open(setup.ContentRoot);
        Clock.Source = setup.Clock;
        Dice.Seed(setup.Seed);
        Time.Reset();
        Screen.Open(setup.WindowSize);
        Camera.Reset();
        Input.Reset();
        Root = Node.NewRoot();
        Scene = Root.Add(new Node("Scene"));
        (Desktop, IsPaused, HasFocus, IsQuitting) = (setup.Desktop, false, true, false);
    }

    /// <summary>One frame.</summary>
    public static void Step()
    {
        Time.Advance();
        RunPosted();
        Schedule.Run(FrameHooks.Start);
        Input.Deliver();
        Schedule.Run(FrameHooks.Frame);
        Routine.ResumeDue(endOfFrame: false);
        Tween.AdvanceAll();
        Schedule.Run(FrameHooks.LateFrame);
        Routine.ResumeDue(endOfFrame: true);
        DestroyDoomed();
        Layout.ArrangeStale();
        Schedule.Run(FrameHooks.Visibility);
        Diagnostics.Guard(FrameEnded);
        StillCollection.Look();
    }

    /// <summary>Destroys the scene, then all that outlives scenes.</summary>
    public static void Stop()
    {
        Scene.DestroyNow();
        foreach (var survivor in Root.Children.ToArray())
            survivor.DestroyNow();
        Tween.KillAll();
        Mixer.StopAll();
        Posted.Clear();
        Doomed.Clear();
    }

    public static void Quit() => IsQuitting = true;

    /// <summary>Runs an action on the main thread at the start of the next frame. Any thread may call this.</summary>
    public static void Later(Action action) => Posted.Enqueue(action);

    /// <summary>
    /// In the next frame, destroys the scene and puts the prefab of that address in its place. For an unknown address the
    /// old scene stays and the callback gets false.
    /// </summary>
    public static void LoadScene(string address, Action<bool> done) => Later(() =>
    {
        var prefab = Assets.Find<Prefab>(address);
        if (prefab is not null)
            Diagnostics.Guard(prefab, ReplaceScene);
        done(prefab is not null);
    });

    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;

        IsPaused = paused;
        if (paused)
            pausedAt = Clock.UtcNow;
        else if (Clock.UtcNow > pausedAt)
            Time.Slept += Clock.UtcNow - pausedAt;
        TellAll(component => component.TellPause(paused));
    }

    public static void SetFocus(bool focused)
    {
        if (HasFocus == focused)
            return;

        HasFocus = focused;
        TellAll(component => component.TellFocus(focused));
    }

    /// <summary>For the host, when the system asks for memory back.</summary>
    public static void ReportLowMemory() => Diagnostics.Guard(MemoryRanLow);

    internal static void Doom(Node node) => Doomed.Add(node);

    static void ReplaceScene(Prefab prefab)
    {
        Scene.DestroyNow();
        Diagnostics.Guard(SceneUnloaded);
        Camera.Reset();
        Scene = Root.Add(new Node("Scene"));
        Scene.SendToBack();
        prefab.Instantiate(Scene);
    }

    static void RunPosted()
    {
        for (var due = Posted.Count; due > 0 && Posted.TryDequeue(out var action); due--)
            Diagnostics.Guard(action);
    }

    static void DestroyDoomed()
    {
        for (var i = 0; i < Doomed.Count; i++)
            Doomed[i].DestroyNow();
        Doomed.Clear();
    }

    static void TellAll(Action<Component> tell)
    {
        foreach (var component in Root.GetAllBelow<Component>().Where(component => component.IsRunning).ToArray())
            Diagnostics.Guard(component, tell);
    }
}
