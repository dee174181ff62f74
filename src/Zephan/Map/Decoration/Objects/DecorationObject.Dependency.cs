/*
 * Keeps objects that follow another position in step with it. Announce sends an event when a
 * followed object changes; OnBasedObjectChanged in the follower picks out its own base and has
 * Follow load the matching pieces. ListenToBase and StopListeningToBase bracket the subscription,
 * with hasSubscribed as their shared state.
 */
namespace Zephan.Map;

// Pieces that take their style from another position, as a gate does from its fence.
public sealed partial class DecorationObject
{
    bool hasSubscribed;

    /// <summary>The position, counted from 1, whose style this one follows; or 0.</summary>
    public int basedTypeID => dependency.basedTypeID;

    /// <summary>
    /// Read afresh from the saved data at each use, so an edit that has not been saved does not
    /// show here.
    /// </summary>
    DecorationData Saved => DecorationDataManager.Instance.TargetAreaDecorationData(areaID);
    /// <summary>
    /// A base that is still bare counts as the first style, so that a dependent slot has a picture
    /// to load.
    /// </summary>
    int BaseType => Math.Max(Saved.GetTargetDecorationType(basedTypeID - 1), DecorationData.FirstType);

    bool IsDependent(int slot) => slot >= animParents.Length;

    void ListenToBase()
    {
        if (basedTypeID == 0 || hasSubscribed)
            return;

        // OnInit can run again on the same object; the flag keeps it to one subscription.
        hasSubscribed = true;
        GameManager.Event.Subscribe(DecorationObjectChangedEventArgs.EventId, OnBasedObjectChanged);
    }

    void StopListeningToBase()
    {
        StopRoutines();
        if (hasSubscribed)
            GameManager.Event.Unsubscribe(DecorationObjectChangedEventArgs.EventId, OnBasedObjectChanged);
        hasSubscribed = false;
    }

    void Announce(Showing showing)
    {
        if (!dependency.effectOthers || showing.IsShowingAll)
            return;

        // The longest clip among the loaded pieces, or 0 if there are none.
        var seconds = Pieces.Select(piece => piece.Length).DefaultIfEmpty().Max();
        var change = DecorationObjectChangedEventArgs.Create(
            areaID, positionID, showing.Type, showing.IsEnd, seconds, showing.IsViewMode);
        if (showing.AnnouncesAtOnce)
            GameManager.Event.FireNow(this, change);
        else
            GameManager.Event.Fire(this, change);
    }

    void OnBasedObjectChanged(object? sender, GameEventArgs args)
    {
        if (args is not DecorationObjectChangedEventArgs change || change.AreaID != areaID || change.PositionID != basedTypeID)
            return;

        // Drops a wait left from an earlier change, which would otherwise play the pieces at the
        // wrong moment.
        StopRoutines();
        if (!Saved.IsDecorated(positionID - 1))
            return;

        var built = Countdown.From(dependency.otherBasedObjects.Length, () => Glow(isViewMode: false));
        for (var slot = animParents.Length; slot < pieces.Length; slot++)
            Follow(slot, change.AnimationType, change.IsEnd, change.AnimationTime, built);
    }

    /// <summary>
    /// Unless the change is already at its end, the piece stands frozen until the base's animation
    /// time has passed, then plays.
    /// </summary>
    void Follow(int slot, int type, bool isEnd, float delay, Action built) => Fill(slot, layout.Address(type, slot), isEnd, () =>
    {
        if (isEnd)
            built();
        else
            After(Wait.Seconds(delay), () => pieces[slot]?.Play(speed: 1, built));
    });
}
