namespace Zephan.Teams;

/// <summary>The number of stored lives from teammates changed.</summary>
public sealed class FreeLifeNumEventArgs : PayloadEvent<FreeLifeNumEventArgs, int>
{
    public int FreeLifeNum => Payload;

    public static FreeLifeNumEventArgs Create(int freeLifeNum) => Carrying(freeLifeNum);
}
