namespace Zephan.Merge;

/// <summary>A prop came onto the merge board, left it, was sold, or came back from a sale.</summary>
public sealed class PropChangeEventArgs : PayloadEvent<PropChangeEventArgs, PropChangeType>
{
    public PropChangeType PropChangeType => Payload;

    public static PropChangeEventArgs Create(PropChangeType changeType) => Carrying(changeType);
}
