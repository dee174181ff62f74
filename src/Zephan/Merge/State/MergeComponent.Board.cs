namespace Zephan.Merge;

partial class MergeComponent
{
    public const int RowCount = 9, ColCount = 7;

    /// <summary>The middle square stands at the origin of the board's space.</summary>
    public const int CenterRow = RowCount / 2, CenterCol = ColCount / 2;

    MergeSquare[,]? m_Squares;
    HashSet<PropLogic>? m_AllProps;
    bool m_DeferredSaveAction;
    readonly List<Action> nextStep = [], running = [];
    readonly List<PropLogic> walking = [];

    public bool IsBoardOpen => m_Squares is not null;

    public IReadOnlyCollection<PropLogic> AllProps => m_AllProps ?? [];

    /// <summary>Where square (row, col) stands in the board's space: rows count down from the top.</summary>
    public static Vector2 SquarePosition(int row, int col) => new((col - CenterCol) * MergeSquare.Size, (CenterRow - row) * MergeSquare.Size);

    public void SetSquares(MergeSquare[,] squares) => m_Squares = squares;

    public MergeSquare? GetSquare(int row, int col) =>
        m_Squares is null || row is < 0 or >= RowCount || col is < 0 or >= ColCount ? null : m_Squares[row, col];

    /// <summary>Lays the saved board out, or the variant's first board when none is saved.</summary>
    public void LoadLevel() => LoadPropDistributedMap();

    public PropLogic GenerateProp(int propId, int attachmentId, Vector2 position, MergeSquare square, PropMovementState movementState,
        PropSavedData? savedData, bool saveData)
    {
        var prop = PropLogic.Create(propId, attachmentId);
        (m_AllProps ??= []).Add(prop);
        prop.Initialize(position, square, movementState, savedData);
        if (saveData)
        {
            GameManager.Event.FireNow(this, PropChangeEventArgs.Create(PropChangeType.Generate));
            SavePropDistributedMap(false);
        }

        return prop;
    }

    public void ReleaseProp(PropLogic? prop, bool sendPropEvent)
    {
        if (prop is null)
        {
            Log.Error("ReleaseProp Fail - prop is null");
            return;
        }

        m_AllProps?.Remove(prop);
        if (PropsManager.Instance is { } manager)
            manager.ReleaseProp(prop, sendPropEvent);
        else
            prop.Release();
    }

    /// <summary>Saves what is pending and takes every prop off the board, as the board screen closes.</summary>
    public void Release()
    {
        if (m_DeferredSaveAction)
            SavePropDistributedMap(true);
        foreach (var prop in m_AllProps?.ToList() ?? [])
        {
            PropsManager.Instance?.ResetProp(prop, false);
            prop.Release();
        }

        (m_AllProps, m_Squares, m_CurMergeGuide) = (null, null, MergeGuideType.None);
        nextStep.Clear();
    }

    /// <summary>Runs at the start of the next step of the board, as an asset's load would answer.</summary>
    public void OnNextStep(Action action) => nextStep.Add(action);

    protected override void OnFrame()
    {
        if (m_DeferredSaveAction)
            SavePropDistributedMap(true);
        if (m_AllProps is null)
            return;

        running.Clear();
        running.AddRange(nextStep);
        nextStep.Clear();
        running.ForEach(static action => action());

        // New props join the set outside the walk.
        walking.Clear();
        walking.AddRange(m_AllProps);
        foreach (var prop in walking)
        {
            if (m_AllProps.Contains(prop))
                prop.Update(Time.Delta, Time.Step);
        }
    }

    protected override void OnFocusChanged(bool focused)
    {
        if (focused)
            ReloadPropSavedData();
    }
}
