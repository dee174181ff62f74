namespace Zephan.Merge;

/// <summary>Merge energy was added (positive) or spent (negative).</summary>
public sealed class EnergyNumChangeEventArgs : PayloadEvent<EnergyNumChangeEventArgs, int>
{
    public int ChangeNum => Payload;

    public static EnergyNumChangeEventArgs Create(int changeNum) => Carrying(changeNum);
}
