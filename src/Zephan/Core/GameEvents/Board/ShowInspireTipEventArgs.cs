namespace Zephan.Core;

/// <summary>A shot deserves a word of praise.</summary>
public sealed class ShowInspireTipEventArgs : PayloadEvent<ShowInspireTipEventArgs, string>
{
    public string TipName => Payload;

    public static ShowInspireTipEventArgs Create(string tipName) => Carrying(tipName);
}
