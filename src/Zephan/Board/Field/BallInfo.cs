namespace Zephan.Board;

/// <summary>One ball as the rules see it: its kind, its place and its state. Its view draws it.</summary>
public sealed partial class BallInfo : IReference
{
    static int lastSerialId;

    /// <summary>Unique in a run, and 0 once the record is released.</summary>
    public int serialId;

    /// <summary>The view; none while it loads.</summary>
    public BallBase? ball;

    public BallData? ballData;
    public AttachmentBase? attachment;

    /// <summary>The last place that the ball had. The launcher's slots are in negative rows.</summary>
    public int row = -1, col = -1;

    /// <summary>What an undo rebuilds the ball as; a kind that changes itself rewrites it.</summary>
    public int ballIndex;

    /// <summary>An <see cref="AttachmentType"/>.</summary>
    public int attachmentIndex;

    /// <summary>Its destruction has been asked for.</summary>
    public bool isDestroyed;

    /// <summary>It has left its square, falling or flying.</summary>
    public bool isFall;

    /// <summary>It has been counted out of the board.</summary>
    public bool isRecycled = true;

    /// <summary>Something that moves has chosen it as its target, and others keep off.</summary>
    public bool isReserved;

    /// <summary>It is turning into another kind or getting a new attachment, and sits turns and matches out.</summary>
    public bool isChanging;

    /// <summary>Cut off from the top, it flies instead of falling.</summary>
    public bool isCanFly;

    /// <summary>It neither falls nor holds others, and nothing destroys it.</summary>
    public bool isCanFloat;

    /// <summary>The destroy queue spares it once.</summary>
    public bool isProtected;

    /// <summary>It never falls.</summary>
    public bool isStable;

    /// <summary>It takes no part in matches.</summary>
    public bool isSilenced;

    /// <summary>Its colour is hidden from the player, so no hint may give it away.</summary>
    public bool isStealthed;

    /// <summary>It cannot be pushed or rotated.</summary>
    public bool isImmovable;

    public BallMoveType curMoveType;

    /// <summary>The skill prop that destroyed it, if one did.</summary>
    public BallData? destroyByBall;

    /// <summary>The colour of the match that is destroying it.</summary>
    public BallColor matchColor;

    /// <summary>The seconds that it still waits in the destroy queue.</summary>
    public float delayDestroyTime;

    /// <summary>Its steps from the start of the last group search that found it.</summary>
    public int breadthFirstDepth;

    public BallInfo() => Listing = new(this);

    /// <summary>None while the ball is off the grid.</summary>
    public Square? FilledSquare
    {
        get;
        set
        {
            field = value;
            if (value is not null)
                (row, col) = (value.Row, value.Col);
        }
    }

    public BallColor Color => ball?.Color ?? ballData?.Color ?? BallColor.NONE;

    public BallColor AnotherColor => ballData?.AnotherColor ?? BallColor.NONE;

    public int Index => ballData?.Index ?? 0;

    public BallType Type => ballData?.Type ?? default;

    public BallPower Power => ballData?.Power ?? BallPower.NONE;

    public string AssetName => ballData?.AssetName ?? "";

    public string DestroyEffectKey => ballData?.DestroyEffectKey ?? "";

    public AttachmentType AttachmentType => (AttachmentType)attachmentIndex;

    /// <summary>The attachment, unless it has stopped acting and only plays its farewell.</summary>
    public AttachmentBase? ActiveAttachment => attachmentIndex != 0 ? attachment : null;

    [System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof(ball))]
    public bool IsValid => ball is not null;

    /// <summary>On the board and staying there.</summary>
    public bool IsAvailable => !HasLeft && row >= 0;

    public bool IsVisible => CheckIsVisible(coverInclude: true);

    public int BallStateIndex => ball?.GetBallStateData() ?? 0;

    public int AttachmentStateIndex => ActiveAttachment?.GetAttachmentStateData() ?? 0;

    /// <summary>The view and the attachment have loaded.</summary>
    public bool CheckInitComplete { get; private set; }

    internal bool HasLeft => isDestroyed || isFall || isRecycled;

    /// <summary>Its node in the level's list of all balls, so that leaving the list needs no search.</summary>
    internal LinkedListNode<BallInfo> Listing { get; }

    public static BallInfo Create()
    {
        var record = ReferencePool.Acquire<BallInfo>();
        (record.serialId, record.isRecycled) = (++lastSerialId, false);
        return record;
    }

    /// <inheritdoc cref="BallBase.CheckIsVisible"/>
    public bool CheckIsVisible(bool coverInclude) => ball?.CheckIsVisible(coverInclude) ?? false;

    public bool HasColor(BallColor color) => color != BallColor.NONE && (Color == color || AnotherColor == color);

    /// <summary>Whether a match of that colour spreads to this ball.</summary>
    public bool Matches(BallColor color) => IsAvailable && !isSilenced && !isChanging && HasColor(color);

    /// <summary>Links the ball and a square both ways.</summary>
    public void Occupy(Square square) => (FilledSquare, square.Busy) = (square, this);

    /// <summary>Undoes that link, leaving alone a square that another ball has taken meanwhile.</summary>
    public void LeaveSquare()
    {
        if (FilledSquare?.Busy == this)
            FilledSquare.Busy = null;
        FilledSquare = null;
    }

    public void ClearAllState() => isImmovable = isProtected = isStable = isSilenced = isStealthed = false;

    public void Clear()
    {
        LeaveSquare();
        ClearAllState();
        serialId = ballIndex = attachmentIndex = breadthFirstDepth = 0;
        row = col = -1;
        (ball, attachment, ballData, destroyByBall) = (null, null, null, null);
        isDestroyed = isFall = isReserved = isChanging = isCanFly = isCanFloat = CheckInitComplete = false;
        (isRecycled, curMoveType, matchColor, delayDestroyTime) = (true, BallMoveType.None, BallColor.NONE, 0);
    }
}
