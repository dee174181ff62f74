namespace Zephan.Core;

/// <summary>Several shots in a row destroyed balls.</summary>
public sealed class ComboTriggerEventArgs : PayloadEvent<ComboTriggerEventArgs, int>
{
    public int ComboTimes => Payload;

    public static ComboTriggerEventArgs Create(int comboTimes) => Carrying(comboTimes);
}
