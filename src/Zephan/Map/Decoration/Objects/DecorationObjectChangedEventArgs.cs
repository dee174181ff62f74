/*
 * Carries one change of style from the object that announces it to those that follow it; Create
 * packs the values into a payload tuple and the properties read them back.
 */
namespace Zephan.Map;

/// <summary>An object of an area was built or restyled.</summary>
public sealed class DecorationObjectChangedEventArgs
    : PayloadEvent<DecorationObjectChangedEventArgs,
        (int AreaID, int PositionID, int AnimationType, bool IsEnd, float AnimationTime, bool IsViewMode)>
{
    public int AreaID => Payload.AreaID;

    public int PositionID => Payload.PositionID;

    public int AnimationType => Payload.AnimationType;

    public bool IsEnd => Payload.IsEnd;

    /// <summary>
    /// The seconds a follower waits before it plays its own pieces, unless IsEnd is set.
    /// </summary>
    public float AnimationTime => Payload.AnimationTime;

    public bool IsViewMode => Payload.IsViewMode;

    public static DecorationObjectChangedEventArgs Create(
        int areaId, int positionId, int animationType, bool isEnd, float animationTime, bool isViewMode) =>
        Carrying((areaId, positionId, animationType, isEnd, animationTime, isViewMode));
}
