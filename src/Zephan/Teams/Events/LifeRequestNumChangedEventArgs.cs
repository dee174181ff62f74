namespace Zephan.Teams;

/// <summary>The number of teammates who wait for a life changed.</summary>
public sealed class LifeRequestNumChangedEventArgs : PayloadEvent<LifeRequestNumChangedEventArgs, int>
{
    public int NewNum => Payload;

    public static LifeRequestNumChangedEventArgs Create(int newNum) => Carrying(newNum);
}
