namespace Zephan.Merge;

/// <summary>One square of the merge board. It lights up while the prop on it is wanted by a task.</summary>
public sealed class MergeSquare : Component
{
    public const float Size = 138;

    Node m_HighlightImage = null!;
    int m_Row, m_Col;
    PropLogic? m_FilledProp;
    State m_State;
    bool m_IsReserved;

    public enum State
    {
        Normal = 0,
        TaskMatch = 1,
    }

    public int Row => m_Row;

    public int Col => m_Col;

    /// <summary>Emptying the square also ends its reservation.</summary>
    public PropLogic? FilledProp
    {
        get => m_FilledProp;
        set
        {
            m_FilledProp = value;
            if (value is null)
                m_IsReserved = false;
        }
    }

    /// <summary>Promised to a prop that is still on its way, so that nothing else is put there.</summary>
    public bool IsReserved { get => m_IsReserved; set => m_IsReserved = value; }

    public State CurrentState => m_State;

    /// <summary>Where a prop on this square stands, in the board's own space.</summary>
    public Vector2 Position => Node.Position;

    public static MergeSquare Create(int row, int col)
    {
        var square = Create<MergeSquare>();
        (square.m_Row, square.m_Col) = (row, col);
        square.Node.Name = $"Square{row}_{col}";
        return square;
    }

    public void Initialize()
    {
        (m_FilledProp, m_IsReserved) = (null, false);
        m_State = State.TaskMatch;
        SetNormalState();
    }

    public void SetNormalState()
    {
        if (m_State == State.Normal)
            return;
        m_HighlightImage.Active = false;
        m_State = State.Normal;
    }

    public void SetTaskMatchState()
    {
        if (m_State == State.TaskMatch)
            return;
        m_HighlightImage.Active = true;
        m_State = State.TaskMatch;
    }

    /// <summary>A tap that selects the prop; on a prop that was selected before the press, it also acts.</summary>
    public void OnClick()
    {
        if (m_FilledProp is not { IsPetrified: false, MovementState: PropMovementState.Static, Prop: not null } prop)
            return;

        prop.OnSelected();
        if (PropsManager.Instance?.LastSelectedProp == prop)
            prop.OnClick();
    }

    /// <summary>The board draws every square's ground in one picture; a square holds only its highlight.</summary>
    protected override Node Build() => new Node("Square", Ui.Picture("merge_square_task").Sized(Size, Size).Hidden().As(out m_HighlightImage))
        .Sized(Size, Size).Blocking();
}
