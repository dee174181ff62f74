namespace Zephan.Merge;

/// <summary>
/// The view of a prop on the merge board. It follows its model: it rests on its square, follows the finger, glides back
/// and jumps out of generators, answers with small scale animations, and wears the marks that the model asks for.
/// </summary>
public abstract partial class Prop : Component
{
    public const int RestOrder = 10, HoverOrder = 25, MovingOrder = 50, FlyingOrder = 51, GuideOrder = 102;
    public const float BodySize = 136;

    static readonly Color Grey = new(0.7f, 0.7f, 0.7f, 1);

    Sprite sprite = null!;
    PropLogic? m_PropLogic;
    PropMovementState m_MovementState;
    bool m_IsStartPropIdle;
    float m_ShowAnimTime;
    int m_CurSortOrder = RestOrder;
    Action? m_Unsubscribe;
    int m_Id, m_Rank;

    public virtual int Id => m_Id;

    public virtual int Rank => m_Rank;

    /// <summary>The drawn body, which a packing box hides.</summary>
    public Node Body { get; private set; } = null!;

    public PropLogic? Model => m_PropLogic;

    public int CurSortOrder => m_CurSortOrder;

    /// <summary>Coming back to rest from any other state tells the model.</summary>
    public PropMovementState MovementState
    {
        get => m_MovementState;
        private set
        {
            var was = m_MovementState;
            m_MovementState = value;
            if (value == PropMovementState.Static && was != PropMovementState.Static)
                m_PropLogic?.OnSetStatic();
        }
    }

    /// <summary>Generators that can give take part in the idle wave.</summary>
    public bool IsStartPropIdle { get => m_IsStartPropIdle; set => m_IsStartPropIdle = value; }

    /// <summary>The view of a prop row: its kind comes from the first part of the picture's name.</summary>
    public static Prop Spawn(DRProp row, Node layer, Vector2 position)
    {
        Prop view = row.AssetName.Split('_')[0] switch
        {
            "CoinPile" => Create<CoinPile>(),
            "Energy" => Create<Energy>(),
            "Accelerator" => Create<Accelerator>(),
            "GiftPack" => Create<GiftPack>(),
            "StorageBox" => Create<StorageBox>(),
            _ => Create<DefaultProp>(),
        };
        (view.m_Id, view.m_Rank) = (row.Id, GameManager.Merge.GetPropRank(row.Id));
        view.sprite.Show(Picture(row.AssetName));
        view.Node.Name = $"Prop{row.Id}";
        layer.Add(view.Node);
        view.Node.Position = position;
        return view;
    }

    public static string Picture(string assetName) => $"PropAtlas[{assetName}]";

    public virtual void Initialize(PropLogic propLogic)
    {
        m_PropLogic = propLogic;
        var events = GameManager.Event;
        m_Unsubscribe = events.Listen<PropStartIdleEventArgs>(OnPropStartIdle);
        if (propLogic.IsLocked)
            m_Unsubscribe += events.Listen<PropUnlockStateChangeEventArgs>(OnPropStartUnlock);
    }

    public virtual void OnReset()
    {
        m_Unsubscribe?.Invoke();
        m_Unsubscribe = null;
        ClearAnim();
    }

    public virtual void OnRelease()
    {
        OnReset();
        Node.KillTweens();
        (m_IsStartPropIdle, m_ShowAnimTime, m_PropLogic, m_MovementState) = (false, 0, null, PropMovementState.Static);
        ReleaseMarks();
        RecycleEffects();
    }

    /// <summary>Acts on a tap of a selected prop that is neither locked nor held; most props do nothing.</summary>
    public virtual void OnClick() { }

    public void SetGray() => sprite.Tint = Grey;

    public void SetNormal() => sprite.Tint = Color.White;

    /// <summary>Draws the view at an order of the board: a layer of its own for each.</summary>
    public virtual void SetLayer(int sortOrder)
    {
        m_CurSortOrder = sortOrder;
        if (PropsManager.Instance is { } manager && Node.Parent != manager.LayerFor(sortOrder))
            Node.SetParent(manager.LayerFor(sortOrder), keepWorldPlace: true);
    }

    protected override Node Build() => new Node("Prop",
        Ui.Picture(null, out sprite).Sized(BodySize, BodySize).As(out var body)).Sized(BodySize, BodySize);

    protected override void OnAttached() => Body = Node.Children[0];

    void OnPropStartIdle(PropStartIdleEventArgs e)
    {
        if (m_IsStartPropIdle && m_PropLogic is { IsAvailable: true, IsLocked: false })
            ShowCanGenerateAnim(e.IdleIndex);
    }

    void OnPropStartUnlock(PropUnlockStateChangeEventArgs e)
    {
        if (m_PropLogic is not { IsStartUnlock: false, IsLocked: true, IsAvailable: true })
            return;
        if (e.UnlockState == PropUnlockState.StartUnlock)
            HideLockMark();
        else if (e.UnlockState is PropUnlockState.UnlockComplete or PropUnlockState.CancelUnlock)
            SetLockMark(true);
    }
}
