namespace Zephan.Teams;

/// <summary>Whether the player may ask for lives has to be looked at again.</summary>
public sealed class GreenNotifyCheckEventArgs
    : PayloadEvent<GreenNotifyCheckEventArgs, (DateTime RequestEndTime, int FreeLifeNum)>
{
    public DateTime RequestEndTime =>
        Payload.RequestEndTime == default ? Constant.GameConfig.DateTimeMin : Payload.RequestEndTime;

    public int FreeLifeNum => Payload.FreeLifeNum;

    public static GreenNotifyCheckEventArgs Create(DateTime requestEndTime, int freeLifeNum) =>
        Carrying((requestEndTime, freeLifeNum));
}
