namespace Zephan.Board;

/// <summary>Remembers a ball for later. Records are reused, so a plain reference may by then stand for another ball.</summary>
public readonly struct BallRef(BallInfo record)
{
    readonly int serialId = record.serialId;

    /// <summary>Null once the ball has been released.</summary>
    public BallInfo? Ball => serialId != 0 && record.serialId == serialId ? record : null;

    public static implicit operator BallRef(BallInfo record) => new(record);
}
