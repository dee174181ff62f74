namespace Zephan.Merge;

/// <summary>The queue of props that wait for the board changed; the way says where they came from.</summary>
public sealed class AdditionalPropAddEventArgs : PayloadEvent<AdditionalPropAddEventArgs, (bool IsAdd, string ChangeWay)>
{
    public bool IsAdd => Payload.IsAdd;

    /// <summary>"Shop", "Task" or "Reward".</summary>
    public string ChangeWay => Payload.ChangeWay;

    public static AdditionalPropAddEventArgs Create(bool isAdd, string changeWay) => Carrying((isAdd, changeWay));
}
