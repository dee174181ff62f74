using AppFramework.Debugger;

namespace Zephan.Core;

/// <summary>
/// The developer overlay: a small window with the frame rate, which opens into pages of the log, of facts about the
/// machine and the level, and of shortcuts for testing. Hidden until switched on.
/// </summary>
public sealed partial class DebuggerComponent : AppFrameworkComponent
{
    /// <summary>In overlay units, y downward from the top left, before the window scale.</summary>
    public static readonly Rect DefaultIconRect = new(new Vector2(10, 10), new Vector2(10 + 60, 10 + 60));

    public static readonly Rect DefaultWindowRect = new(new Vector2(10, 10), new Vector2(10 + 480, 10 + 640));

    public const float DefaultWindowScale = 1.5f;

    const float FpsButtonWidth = 100, FpsButtonHeight = 40, FpsUpdateInterval = 0.5f;

    static readonly Sorting OverlayOrder = new(SortLayer.UI, 5000);

    readonly IDebuggerManager debuggerManager = AppFrameworkEntry.GetModule<IDebuggerManager>();
    readonly ConsoleWindow consoleWindow = new();
    readonly SystemInformationWindow systemInformationWindow = new();
    readonly EnvironmentInformationWindow environmentInformationWindow = new();
    readonly OperationsWindow operationsWindow = new();
    Node canvas = null!;
    DebugGui gui = null!;
    FpsCounter fpsCounter = null!;
    Rect iconRect = DefaultIconRect, windowRect = DefaultWindowRect;
    float windowScale = DefaultWindowScale;

    /// <summary>Whether the overlay is on when the game starts. The hidden control on the map switches it on at any time.</summary>
    public DebuggerActiveWindowType ActiveWindowType { get; init; } = DebuggerActiveWindowType.AlwaysClose;

    /// <summary>While false, nothing is drawn and no page is updated.</summary>
    public bool ActiveWindow
    {
        get => debuggerManager.ActiveWindow;
        set => debuggerManager.ActiveWindow = value;
    }

    /// <summary>The window of pages, rather than the small frame-rate window. Its chosen page is entered as it opens.</summary>
    public bool ShowFullWindow
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (value)
                debuggerManager.DebuggerWindowRoot.OnEnter();
            else
                debuggerManager.DebuggerWindowRoot.OnLeave();
        }
    }

    public Rect IconRect => iconRect;

    public Rect WindowRect => windowRect;

    public float WindowScale => windowScale;

    public IDebuggerWindowGroup DebuggerWindowRoot => debuggerManager.DebuggerWindowRoot;

    /// <summary>The frames a second, as last counted.</summary>
    public float CurrentFps => fpsCounter.CurrentFps;

    public void RegisterDebuggerWindow(string path, IDebuggerWindow debuggerWindow, params object?[] args) =>
        debuggerManager.RegisterDebuggerWindow(path, debuggerWindow, args);

    public bool UnregisterDebuggerWindow(string path) => debuggerManager.UnregisterDebuggerWindow(path);

    public IDebuggerWindow? GetDebuggerWindow(string path) => debuggerManager.GetDebuggerWindow(path);

    public bool SelectDebuggerWindow(string path) => debuggerManager.SelectDebuggerWindow(path);

    public void ResetLayout() => (iconRect, windowRect, windowScale) = (DefaultIconRect, DefaultWindowRect, DefaultWindowScale);

    public static void CopyToClipboard(string content) => Stage.Desktop.Clipboard = content;

    protected override Node Build()
    {
        var root = new Node("Overlay") { AnchorMin = Anchor.TopLeft, AnchorMax = Anchor.TopLeft, Pivot = Anchor.TopLeft };
        gui = new DebugGui(root);
        return new Node("", canvas = Ui.Canvas("DebuggerCanvas", OverlayOrder, root).Hidden());
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        fpsCounter = new FpsCounter(FpsUpdateInterval);
    }

    protected override void OnStarted()
    {
        RegisterDebuggerWindow("Console", consoleWindow, gui);
        RegisterDebuggerWindow("Information/System", systemInformationWindow, gui);
        RegisterDebuggerWindow("Information/Environment", environmentInformationWindow, gui);
        RegisterDebuggerWindow("Other/Operations", operationsWindow, gui);
        ActiveWindow = ActiveWindowType switch
        {
            DebuggerActiveWindowType.AlwaysOpen => true,
            DebuggerActiveWindowType.OnlyOpenWhenDevelopment => IsDevelopmentBuild,
            DebuggerActiveWindowType.OnlyOpenInEditor => Constant.GameConfig.IsEditorMode,
            _ => false,
        };
    }

    protected override void OnFrame() => fpsCounter.Update(Time.Delta, Time.Step);

    protected override void OnLateFrame()
    {
        canvas.Active = ActiveWindow;
        if (!ActiveWindow)
            return;

        gui.Scale = windowScale;
        gui.BeginFrame();
        if (ShowFullWindow)
            DrawFullWindow();
        else
            DrawIcon();
        gui.EndFrame();
    }

    protected override void OnDestroyed() => canvas.Active = false;

#if DEBUG
    const bool IsDevelopmentBuild = true;
#else
    const bool IsDevelopmentBuild = false;
#endif

    void DrawIcon()
    {
        gui.BeginWindow("Icon", ref iconRect, "<b>DEBUGGER</b>");
        var (r, g, b, a) = consoleWindow.SeverestColor;
        var caption = Utility.Text.Format("<color=#{0:x2}{1:x2}{2:x2}{3:x2}><b>FPS: {4:F2}</b></color>", r, g, b, a, fpsCounter.CurrentFps);
        if (gui.Button(caption, FpsButtonWidth, FpsButtonHeight))
            ShowFullWindow = true;
        gui.EndWindow();
    }

    void DrawFullWindow()
    {
        gui.BeginWindow("Window", ref windowRect, "<b>APP FRAMEWORK DEBUGGER</b>");
        DrawGroup(debuggerManager.DebuggerWindowRoot, isRoot: true);
        gui.EndWindow();
    }

    void DrawGroup(IDebuggerWindowGroup group, bool isRoot)
    {
        var names = group.GetDebuggerWindowNames();
        gui.BeginHorizontal();
        var closeWidth = isRoot ? 70 : 0;
        var captions = isRoot ? names : [.. names.Select(name => Utility.Text.Format("<b>{0}</b>", name))];
        var selected = gui.Toolbar(group.SelectedIndex, captions,
            gui.Room - closeWidth - (isRoot ? DebugGui.Spacing : 0));
        if (isRoot && gui.Button("<b>Close</b>", closeWidth))
            ShowFullWindow = false;
        gui.EndHorizontal();

        group.SelectedIndex = selected;
        if (group.SelectedWindow is IDebuggerWindowGroup inner)
            DrawGroup(inner, isRoot: false);
        else
            group.SelectedWindow?.OnDraw();
    }
}
