namespace Zephan.Merge;

/// <summary>A beat of the wave in which the generators that can give wiggle.</summary>
public sealed class PropStartIdleEventArgs : PayloadEvent<PropStartIdleEventArgs, int>
{
    public int IdleIndex => Payload;

    public static PropStartIdleEventArgs Create(int idleIndex) => Carrying(idleIndex);
}
