namespace Zephan.Merge;

/// <summary>
/// The input of the merge board and its selection: a press selects and grabs, a drag moves, a drop moves, pushes aside,
/// merges or stores, and a tap on a prop that was already selected acts. It also beats the idle wave of the
/// generators and shows, now and then, a pair that could merge.
/// </summary>
public sealed partial class PropsManager : Component
{
    readonly Dictionary<int, Node> layers = [];
    SelectedBox m_SelectedBox = null!;
    PropLogic? m_SelectedProp;
    PropLogic? m_LastSelectedProp;
    PropLogic? m_CurGrabProp;
    PropLogic? m_CurUnlockingProp;
    PropLogic? m_CurHoverProp;
    bool m_IsInitialized;
    Action? m_Unsubscribe;

    public static PropsManager? Instance { get; private set; }

    /// <summary>The squares and the props share this space.</summary>
    public Node Board { get; private set; } = null!;

    public PropLogic? LastSelectedProp => m_LastSelectedProp;

    public PropLogic? CurGrabProp => m_CurGrabProp;

    public PropLogic? CurUnlockingProp { get => m_CurUnlockingProp; set => m_CurUnlockingProp = value; }

    /// <summary>Every assignment is announced, also of the same prop.</summary>
    public PropLogic? SelectedProp
    {
        get => m_SelectedProp;
        set
        {
            (m_LastSelectedProp, m_SelectedProp) = (m_SelectedProp, value);
            GameManager.Event.Fire(this, SelectedPropChangeEventArgs.Create());
        }
    }

    public bool IsInitialized => m_IsInitialized;

    /// <summary>The layer of the board that draws at that order, inside the board's own form.</summary>
    public Node LayerFor(int order) => layers[order];

    /// <summary>Ties the manager to the board screen's layers, which the screen builds around the squares.</summary>
    public void Attach(Node board, SelectedBox selectedBox, IReadOnlyDictionary<int, Node> orderedLayers)
    {
        (Board, m_SelectedBox) = (board, selectedBox);
        foreach (var (order, layer) in orderedLayers)
            layers[order] = layer;
    }

    public void OnInit()
    {
        Instance = this;
        m_Unsubscribe = GameManager.Event.Listen<PropChangeEventArgs>(_ => OnPropChange());
        m_IsInitialized = true;
    }

    public void OnReset()
    {
        m_Unsubscribe?.Invoke();
        m_Unsubscribe = null;
        (m_PropIdleTimer, m_IsInitialized, m_IsInputDown, m_startDrag, m_PropIdleCurIndex) = (1, false, false, false, 0);
        (m_SelectedProp, m_LastSelectedProp, m_CurGrabProp, m_CurUnlockingProp, m_CurHoverProp) = (null, null, null, null, null);
        (m_ShowMergeHintTimer, m_PressedSquare) = (ShowMergeHintInterval, null);
        m_ShowMergeHintProps.Clear();
        m_SelectedBox.Hide();
    }

    public void ShowSelectedBox(Vector2 position)
    {
        m_SelectedBox.Node.Position = position;
        m_SelectedBox.Show();
    }

    public void HideSelectedBox() => m_SelectedBox.Hide();

    /// <summary>Takes a prop out of every role before it leaves the board.</summary>
    public void ResetProp(PropLogic prop, bool sendPropEvent)
    {
        if (m_SelectedProp == prop)
        {
            m_SelectedProp = null;
            GameManager.Event.Fire(this, SelectedPropChangeEventArgs.Create());
            m_SelectedBox.Hide();
        }

        if (m_CurGrabProp == prop)
        {
            if (m_startDrag)
                prop.OnDragEnd(null);
            (m_CurGrabProp, m_startDrag) = (null, false);
        }

        if (m_CurUnlockingProp == prop)
        {
            m_CurUnlockingProp = null;
            GameManager.Event.Fire(this, PropUnlockStateChangeEventArgs.Create(prop, PropUnlockState.CancelUnlock));
        }

        if (m_CurHoverProp == prop)
            m_CurHoverProp = null;
        prop.Reset();
        if (sendPropEvent)
            GameManager.Event.FireNow(this, PropChangeEventArgs.Create(PropChangeType.Release));
    }

    public void ReleaseProp(PropLogic prop, bool sendPropEvent)
    {
        ResetProp(prop, sendPropEvent);
        prop.Release();
    }

    /// <summary>A used-up generator turns into another prop, which takes its square and the selection.</summary>
    public void ReplaceProp(int propId, PropLogic replacedProp, MergeSquare fillSquare)
    {
        GameManager.Merge.ReleaseProp(replacedProp, true);
        var prop = GameManager.Merge.GenerateProp(propId, 0, fillSquare.Position, fillSquare, PropMovementState.Static, null, true);
        SelectedProp = prop;
        prop.OnSelected();
    }

    public bool FinishMergeGuide(MergeGuideType type) => MergeGuide.Current?.FinishMergeGuide(type) ?? false;

    /// <summary>The burst of a packing box that a merge broke.</summary>
    /// <summary>The splinters of a packing box, from the board's pool, for as long as they fly.</summary>
    public void ShowBoxBreak(Vector2 position)
    {
        var layer = LayerFor(Prop.MovingOrder);
        GameManager.ObjectPool.Spawn<MergeEffectObject>(BoxBreakEffect.AssetName, MergeEffectObject.BoxBreakPool, layer.ToWorld(position), 0, layer, entry =>
        {
            var burst = entry.Node;
            burst.Require<BoxBreakEffect>().Show();
            Tween.After(BoxBreakEffect.Seconds, () => GameManager.ObjectPool.Unspawn<MergeEffectObject>(MergeEffectObject.BoxBreakPool, burst)).For(burst);
        });
    }

    protected override void OnFrame()
    {
        if (!m_IsInitialized)
            return;

        PollInput();
        BeatIdleWave();
        TickMergeHint();
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }
}
