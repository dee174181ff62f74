using Key = Zephan.Merge.MergeConstant.PlayerData;

namespace Zephan.Merge;

/// <summary>
/// The tutorial of the merge board: steps that darken all but a window, show a tip and move a finger until the player
/// does what they teach. One runs at a time; others wait in a queue. Each is shown once, by its saved flag.
/// </summary>
public sealed partial class MergeGuide : Component
{
    const float DragPause = 0.18f, DragSeconds = 1, TapWait = 1, FadeSeconds = 0.3f, FadeWait = 0.35f;

    /// <summary>Half the board's window, in canvas units.</summary>
    public static readonly Vector2 BoardHalfSize = new(519, 653);

    CommonGuideImage m_Bg = null!;
    Node m_Finger = null!;
    Rig m_FingerAnim = null!;
    GuideTipBox m_GuideTipBox = null!;
    bool m_IsShowingFingerGuide;
    int m_ShowGuide1Time;
    readonly Queue<DeferredMergeGuide> m_DeferredMergeGuideQueue = [];
    Tween? fingerLoop;
    Action? m_Unsubscribe;

    /// <summary>The guide of the open board, if one is open.</summary>
    public static MergeGuide? Current => MergeMainBoard.Current?.Guide;

    static MergeComponent Board => GameManager.Merge;

    static SettingComponent Setting => GameManager.Setting;

    public bool IsShowingFingerGuide => m_IsShowingFingerGuide;

    /// <summary>The finger, for the journeys that follow it.</summary>
    public Vector2 FingerPosition => m_Finger.WorldPosition;

    public void Init() => m_Unsubscribe ??= GameManager.Event.Listen<PropChangeEventArgs>(OnPropChange);

    /// <summary>Closing the board mid-step also clears what the step shows, so that a parked board reopens clean.</summary>
    public void Shutdown()
    {
        m_Unsubscribe?.Invoke();
        m_Unsubscribe = null;
        m_DeferredMergeGuideQueue.Clear();
        Clear();
    }

    public void Clear()
    {
        fingerLoop?.Kill();
        fingerLoop = null;
        m_IsShowingFingerGuide = false;
        m_Finger.Active = false;
        m_GuideTipBox.OnHide();
        Board.CurMergeGuide = MergeGuideType.None;
        m_Bg.OnReset();
        Node.Active = false;
    }

    public bool FinishMergeGuide(MergeGuideType type)
    {
        if (Board.CurMergeGuide != type)
            return false;

        m_GuideTipBox.OnHide();
        Board.CurMergeGuide = MergeGuideType.None;
        if (!ShowNextMergeGuide())
            Clear();
        if (type == MergeGuideType.Guide1)
            GameManager.Firebase.RecordMessageByEventWithParameter(MergeConstant.MergeConfig.Merge_FirstGuideComplete);
        return true;
    }

    public bool ShowNextMergeGuide()
    {
        while (m_DeferredMergeGuideQueue.TryDequeue(out var next))
        {
            next.mergeGuideAction();
            if (Board.CurMergeGuide != MergeGuideType.None)
                return true;
        }

        return false;
    }

    /// <summary>A finger without a dark layer or a tip, while no step runs.</summary>
    public void ShowFingerGuide(Vector2 startPos, Vector2 endPos)
    {
        if (Board.CurMergeGuide != MergeGuideType.None)
            return;
        m_Bg.Node.Active = false;
        m_GuideTipBox.OnHide();
        ShowFingerGuideAnim(startPos, endPos);
    }

    /// <summary>The window over the whole board.</summary>
    public void SetBlackFocusChessBoard() => SetBlackFocusTarget(PropsManager.Instance!.Board.ToWorld(Vector2.Zero), BoardHalfSize.X, BoardHalfSize.Y);

    /// <summary>Touches inside the window reach the board; the dark part takes the rest.</summary>
    public void SetBlackFocusTarget(Vector2 worldPos, float sliderX, float sliderY)
    {
        Node.Active = true;
        m_Bg.Node.Active = true;
        m_Bg.OnReset();
        m_Bg.OnInit(worldPos, sliderX, sliderY);
        m_Bg.Tint = Palette.Ink.WithAlpha(0.72f);
    }

    /// <param name="startPos">In the world, as is <paramref name="endPos"/>; the same place means a tap.</param>
    void ShowFingerGuideAnim(Vector2 startPos, Vector2 endPos)
    {
        fingerLoop?.Kill();
        Node.Active = true;
        m_IsShowingFingerGuide = true;
        var (from, to) = (Node.ToLocal(startPos), Node.ToLocal(endPos));
        var isTap = Vector2.DistanceSquared(from, to) < 1e-10f;
        m_Finger.Active = true;

        var loop = new Sequence()
            .Call(() =>
            {
                m_Finger.Position = from;
                m_Finger.Alpha = 1;
                m_FingerAnim.Play("02");
            })
            .Wait(Time.Step);
        if (isTap)
            loop.Wait(TapWait);
        else
            loop.Wait(DragPause).Append(m_Finger.MoveTo(to, DragSeconds)).Wait(TapWait);
        loop.Append(m_Finger.FadeTo(0, FadeSeconds)).Wait(FadeWait);
        fingerLoop = loop.Looped().For(m_Finger);
    }

    /// <summary>The layer above the dark part, where a step lifts the prop that it points at.</summary>
    public Node PropLayer { get; private set; } = null!;

    protected override Node Build() => new Node("MergeGuide",
            Ui.View(out m_Bg),
            PropLayer = new Node("Lifted"),
            Ui.View(out m_GuideTipBox),
            Ui.Rig("MergeFinger", out m_FingerAnim).Named("Finger").Hidden().As(out m_Finger))
        .Stretched().Hidden();

    /// <summary>A step that waits for the one running.</summary>
    readonly record struct DeferredMergeGuide(MergeGuideType type, Action mergeGuideAction);
}
